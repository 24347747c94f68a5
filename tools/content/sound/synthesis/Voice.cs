namespace Tervanholt.ContentBuild;

/// <summary>An instrument: it turns a note into samples that rise from silence and return to it.</summary>
public abstract class Voice
{
    /// <summary>Samples between two looks at whatever changes slowly, such as the pitch.</summary>
    protected const int ControlStep = 16;

    const float VibratosPerSecond = 5.4f;
    const float VibratoOnset = 0.35f;

    /// <summary>Seconds from silence to full strength.</summary>
    public float attack { get; init; } = 0.002f;

    /// <summary>Seconds that the sound rings on after the note has ended.</summary>
    public float release { get; init; } = 0.06f;

    /// <summary>Depth in semitones of the vibrato that a held note grows.</summary>
    public float vibrato { get; init; }

    public float[] Play(Note note)
    {
        var samples = new float[Signal.Samples(note.seconds + release)];
        Render(note, samples);
        Signal.FadeIn(samples, Signal.Samples(Math.Min(attack, note.seconds / 2)));
        Signal.FadeOut(samples, Signal.Samples(release));
        if (Signal.Peak(samples) is > 0 and var peak)
            Signal.Scale(samples, 1 / peak);
        return samples;
    }

    protected abstract void Render(Note note, Span<float> samples);

    protected static float TimeOf(int sample) => (float)sample / Signal.SampleRate;

    /// <summary>Seeded from the note, so that every build makes the same sound.</summary>
    protected static Random NoiseFor(Note note) => new((int)note.pitches.Sum());

    /// <summary>The turns that the fundamental has made by each sample.</summary>
    protected double[] Phases(Note note, int length)
    {
        var phases = new double[length];
        var step = 0.0;
        for (var i = 1; i < length; i++)
        {
            if (i % ControlStep == 1)
                step = note.FrequencyAt(TimeOf(i), VibratoAt(TimeOf(i))) / Signal.SampleRate;
            phases[i] = phases[i - 1] + step;
        }
        return phases;
    }

    float VibratoAt(float time) =>
        vibrato * Math.Min(time / VibratoOnset, 1) * Signal.Sine(time * VibratosPerSecond);
}
