namespace Tervanholt.ContentBuild;

/// <summary>Measures how strong a sound seems: deep bass counts for less and treble for more.</summary>
public static class Loudness
{
    const float WindowSeconds = 0.1f;
    const float BassFrequency = 70;
    const float TrebleFrequency = 1700;
    const float TrebleLift = 0.7f;
    const float PauseShare = 0.05f;

    /// <summary>The weighted amplitude of the loudest moment, by which a short sound is judged.</summary>
    public static float Loudest(float[] samples) => MathF.Sqrt(Powers(samples).Max());

    /// <summary>The weighted amplitude over the whole sound, leaving out its pauses.</summary>
    public static float Overall(float[] samples)
    {
        var powers = Powers(samples);
        var pause = powers.Max() * PauseShare;
        return MathF.Sqrt(powers.Where(power => power >= pause).Average());
    }

    static float[] Powers(float[] samples)
    {
        var window = Signal.Samples(WindowSeconds);
        var powers = new float[samples.Length / window + 1];
        float bassSmoothing = Signal.Smoothing(BassFrequency), middleSmoothing = Signal.Smoothing(TrebleFrequency);
        float bass = 0, middle = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i] + Signal.Hum;
            bass += (sample - bass) * bassSmoothing;
            middle += (sample - middle) * middleSmoothing;
            var heard = sample - bass + TrebleLift * (sample - middle);
            powers[i / window] += heard * heard / window;
        }
        return powers;
    }
}
