namespace Tervanholt.ContentBuild;

/// <summary>Air, brushes and crunches: noise heard through a band round the note's pitch.</summary>
public sealed class NoiseVoice : Voice
{
    const float HighestFrequency = 11000;

    /// <summary>The width of the band as a share of its frequency.</summary>
    public float width { get; init; } = 1;

    /// <summary>The strength at evenly spaced moments of the sound.</summary>
    public required float[] shape { get; init; }

    /// <summary>Seconds between random changes of strength; 0 for smooth noise.</summary>
    public float grain { get; init; }

    protected override void Render(Note note, Span<float> samples)
    {
        var random = NoiseFor(note);
        var grainLength = Signal.Samples(grain);
        BandFilter first = new(), second = new();
        float tuning = 0, strength = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
                tuning = BandFilter.Tuning(Math.Min(note.FrequencyAt(TimeOf(i)), HighestFrequency));
            if (grainLength > 0 && i % grainLength == 0)
                strength = MathF.Pow(random.NextSingle(), 3);

            var band = second.Pass(first.Pass(Signal.Noise(random) * strength, tuning, width), tuning, width);
            samples[i] = band * Signal.Along(shape, (float)i / samples.Length);
        }
    }

    /// <summary>A state-variable band-pass filter, which stays stable while its frequency sweeps.</summary>
    struct BandFilter
    {
        float bandState;
        float lowState;

        public static float Tuning(float frequency) => MathF.Tan(MathF.PI * frequency / Signal.SampleRate);

        public float Pass(float input, float tuning, float width)
        {
            var band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + width));
            bandState = 2 * band - bandState;
            lowState += 2 * tuning * band;
            return band;
        }
    }
}
