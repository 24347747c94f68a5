namespace Tervanholt.ContentBuild;

/// <summary>Turns a score into finished samples: balanced, placed in a room, levelled and limited.</summary>
public static class Mixdown
{
    const float TuneDecibels = -20;
    const float EffectDecibels = -15;
    const float Knee = 0.5f;
    const float Ceiling = 0.67f;
    const float Silence = 0.001f;
    const float EndFadeSeconds = 0.03f;

    /// <summary>The score's samples, one array to a channel: two for a tune and one for an effect.</summary>
    public static float[][] Render(Score score)
    {
        var channels = Balance(score);
        for (var channel = 0; score.room > 0 && channel < channels.Length; channel++)
            AddRoom(channels[channel], new Reverb(channel), score);

        var gain = score.isMusic ? TuneGain(channels) : EffectGain(channels[0], score.level);
        foreach (var samples in channels)
            Limit(samples, gain);
        return score.loops ? channels : [.. channels.Select(samples => Finish(samples, score))];
    }

    /// <summary>Each layer is first made as loud as the others, so its written level alone sets the mix.</summary>
    static float[][] Balance(Score score)
    {
        var length = Signal.Samples(score.seconds ?? score.layers.Max(layer => layer.end) + Reverb.TailSeconds);
        float[][] channels = score.isMusic ? [new float[length], new float[length]] : [new float[length]];
        var samples = new float[length];
        foreach (var layer in score.layers)
        {
            layer.Render(samples, score.loops);
            var loudness = score.isMusic ? Loudness.Overall(samples) : Loudness.Loudest(samples);
            var gain = layer.gain / Math.Max(loudness, Silence);
            for (var channel = 0; channel < channels.Length; channel++)
                Add(channels[channel], samples, gain * layer.ShareOf(channel, channels.Length));
        }
        return channels;
    }

    static void Add(float[] mix, float[] samples, float gain)
    {
        for (var i = 0; i < mix.Length; i++)
            mix[i] += samples[i] * gain;
    }

    static void AddRoom(float[] samples, Reverb reverb, Score score)
    {
        // A loop starts with its own ending still in the air.
        for (var i = score.loops ? Signal.Samples(Reverb.TailSeconds) : 0; i > 0; i--)
            reverb.Next(samples[^((i - 1) % samples.Length + 1)]);

        for (var i = 0; i < samples.Length; i++)
            samples[i] += reverb.Next(samples[i]) * score.room;
    }

    static float TuneGain(float[][] channels) => Signal.Gain(TuneDecibels) / channels.Average(Loudness.Overall);

    /// <summary>A sharp click would have to be crushed to reach its loudness, so there the peak decides.</summary>
    static float EffectGain(float[] samples, float level) =>
        Signal.Gain(level)
        * Math.Min(Signal.Gain(EffectDecibels) / Loudness.Loudest(samples), 1 / Signal.Peak(samples));

    static void Limit(Span<float> samples, float gain)
    {
        foreach (ref var sample in samples)
            sample = AudioOutput.Limit(sample * gain, Knee, Ceiling);
    }

    static float[] Finish(float[] samples, Score score)
    {
        if (score.seconds is null)
            samples = samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Silence) + 1)];
        Signal.FadeOut(samples, Math.Min(Signal.Samples(EndFadeSeconds), samples.Length / 4));
        return samples;
    }
}
