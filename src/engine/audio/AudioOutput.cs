using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>
/// Adds up everything that is playing. A sound device pulls the result with <see cref="Mix"/>; without one, sounds run
/// on in silence with the real clock.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    const int SilentBlockFrames = 512;

    /// <summary>Where the sum begins to be squeezed, so that many sounds at once do not crackle.</summary>
    const float Knee = 0.8f;

    static readonly Lock gate = new();
    static readonly List<Playback> playbacks = [];
    static readonly float[] silentBlock = new float[SilentBlockFrames * Channels];
    static double owedFrames;

    /// <summary>Raised on the main thread whenever a source starts a clip.</summary>
    public static event Action<AudioSource, AudioClip>? started;

    /// <summary>Raised with every block of the output, on the thread that mixed it, with or without a device.</summary>
    public static event Action<ReadOnlySpan<float>>? mixed;

    /// <summary>Set by a host for as long as it pulls the output.</summary>
    public static bool hasDevice { get; set; }

    /// <summary>
    /// Whether compressed sounds are decoded ahead on a thread of their own, so that mixing never waits for them. A
    /// host that must hear the same on every run turns it off: they are then decoded as they are mixed.
    /// </summary>
    public static bool decodesAhead { get; set; } = true;

    /// <summary>Fills a block with the next samples, left and right in turn. Safe on any thread.</summary>
    public static void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            foreach (var playback in playbacks)
                playback.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));
            RemoveFinished();
        }
        foreach (ref var sample in samples)
            sample = Limit(sample, Knee, ceiling: 1);
        mixed?.Invoke(samples);
    }

    /// <summary>Leaves a sample alone up to the knee, and bends anything greater to stay under the ceiling.</summary>
    public static float Limit(float sample, float knee, float ceiling)
    {
        var excess = MathF.Abs(sample) - knee;
        var headroom = ceiling - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    internal static Playback? Start(AudioSource source, AudioClip clip, float? oneShotVolume)
    {
        if (ClipReader.Open(clip) is not { } reader)
            return null;

        var playback = new Playback(source, reader, oneShotVolume);
        lock (gate)
            playbacks.Add(playback);
        started?.Invoke(source, clip);
        return playback;
    }

    /// <summary>Stands in for a missing device. Samples are only worked out while someone listens.</summary>
    internal static void Advance(double realSeconds)
    {
        if (hasDevice)
            return;

        owedFrames += realSeconds * SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (mixed is null)
        {
            Skip(frames);
            return;
        }
        for (; frames > 0; frames -= SilentBlockFrames)
            Mix(silentBlock.AsSpan(0, Math.Min(frames, SilentBlockFrames) * Channels));
    }

    /// <summary>Ends every sound at once.</summary>
    internal static void Reset()
    {
        lock (gate)
        {
            playbacks.ForEach(playback => playback.Dispose());
            playbacks.Clear();
        }
        owedFrames = 0;
    }

    static void Skip(int frames)
    {
        lock (gate)
        {
            foreach (var playback in playbacks)
                playback.Skip(frames);
            RemoveFinished();
        }
    }

    static void RemoveFinished()
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            if (!playbacks[i].isOver)
                continue;
            playbacks[i].Dispose();
            playbacks.RemoveAt(i);
        }
    }
}
