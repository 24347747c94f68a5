namespace Tervanholt.ContentBuild;

/// <summary>The two resonances of the mouth, in hertz, by which a vowel is told from the others.</summary>
public readonly record struct Vowel(float low, float high);

/// <summary>A small singing voice whose mouth moves through its vowels during the note.</summary>
public sealed class VowelVoice(params Vowel[] vowels) : Voice
{
    const float HighestFrequency = 5000;
    const float ResonanceWidth = 0.22f;
    const float BreathSeconds = 0.02f;
    const float BreathFrequency = 1800;

    readonly float[] lows = [.. vowels.Select(vowel => vowel.low)];
    readonly float[] highs = [.. vowels.Select(vowel => vowel.high)];

    /// <summary>The strength of the "h" that the note starts with.</summary>
    public float breath { get; init; }

    protected override void Render(Note note, Span<float> samples)
    {
        var phases = Phases(note, samples.Length);
        for (var harmonic = 1; harmonic * note.highestFrequency < HighestFrequency; harmonic++)
        {
            var level = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                if (i % ControlStep == 0)
                    level = LevelOf(harmonic, note, TimeOf(i));
                samples[i] += level * Signal.Sine(phases[i] * harmonic);
            }
        }
        AddBreath(NoiseFor(note), samples);
    }

    float LevelOf(int harmonic, Note note, float time)
    {
        var frequency = note.FrequencyAt(time) * harmonic;
        var share = time / note.seconds;
        var mouth = Resonance(frequency, Signal.Along(lows, share))
            + 0.7f * Resonance(frequency, Signal.Along(highs, share));
        // The chest keeps the fundamental sounding whatever the mouth does.
        return harmonic == 1 ? 0.35f + 0.5f * mouth : mouth / MathF.Pow(harmonic, 0.8f);
    }

    static float Resonance(float frequency, float centre)
    {
        var distance = (frequency - centre) / (centre * ResonanceWidth);
        return 1 / (1 + distance * distance);
    }

    void AddBreath(Random random, Span<float> samples)
    {
        var smoothing = Signal.Smoothing(BreathFrequency);
        var air = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            air += (Signal.Noise(random) - air) * smoothing;
            samples[i] += breath * air * MathF.Exp(-TimeOf(i) / BreathSeconds);
        }
    }
}
