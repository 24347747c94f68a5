namespace Tervanholt.ContentBuild;

/// <summary>One sine in a tone: its multiple of the pitch, its strength, and its seconds to die down.</summary>
public readonly record struct Overtone(float ratio, float level, float decay = float.PositiveInfinity);

/// <summary>A struck, plucked or blown instrument, made of overtones that each die away at their own rate.</summary>
public sealed class ToneVoice(params Overtone[] overtones) : Voice
{
    const float HighestFrequency = 11000;
    const float Inaudible = 0.0002f;
    const float DecayReference = 500;
    const float DropSeconds = 0.018f;

    /// <summary>Extra turns that the pitch makes as it falls at the strike, like a slack drum skin.</summary>
    public float drop { get; init; }

    protected override void Render(Note note, Span<float> samples)
    {
        var phases = Phases(note, samples.Length);
        for (var i = 0; drop > 0 && i < phases.Length; i++)
            phases[i] += drop * (1 - MathF.Exp(-TimeOf(i) / DropSeconds));

        // Low notes ring for longer than high ones, as they do on real bars and strings.
        var ring = MathF.Pow(DecayReference / note.highestFrequency, 0.3f);
        foreach (var overtone in overtones)
        {
            // The higher an overtone, the softer, so that no note is shrill.
            var height = note.highestFrequency * overtone.ratio / HighestFrequency;
            var level = overtone.level * (1 - height * height);
            var fade = MathF.Exp(-1 / (overtone.decay * ring * Signal.SampleRate));
            for (var i = 0; i < samples.Length && level > Inaudible; i++, level *= fade)
                samples[i] += level * Signal.Sine(phases[i] * overtone.ratio);
        }
    }
}
