namespace Tervanholt.ContentBuild;

/// <summary>The arithmetic that the whole synthesiser shares.</summary>
public static class Signal
{
    public const int SampleRate = AudioOutput.SampleRate;

    /// <summary>Fed to filters so that silence never decays into denormal numbers, which are very slow.</summary>
    public const float Hum = 1e-9f;

    const int SineSteps = 8192;

    static readonly float[] SineTable =
        [.. Enumerable.Range(0, SineSteps).Select(step => MathF.Sin(MathF.Tau * step / SineSteps))];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Sine(double turns) => SineTable[(long)(turns * SineSteps) & (SineSteps - 1)];

    public static float Noise(Random random) => random.NextSingle() * 2 - 1;

    /// <summary>How far a one-pole low-pass filter moves towards its input with each sample.</summary>
    public static float Smoothing(float frequency) => 1 - MathF.Exp(-MathF.Tau * frequency / SampleRate);

    /// <summary>The value at a share of the way along evenly spaced points.</summary>
    public static float Along(ReadOnlySpan<float> points, float share)
    {
        var place = Math.Clamp(share, 0, 1) * (points.Length - 1);
        var index = (int)place;
        return float.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref var sample in samples)
            sample *= gain;
    }

    public static void FadeIn(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[i] *= (float)i / length;
    }

    public static void FadeOut(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[^(i + 1)] *= (float)i / length * i / length;
    }
}
