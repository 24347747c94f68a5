namespace Tervanholt.Engine;

/// <summary>
/// One sounding of a clip. A one-shot keeps the pitch it began with and never loops; a source's own clip follows the
/// source in both.
/// </summary>
sealed class Playback(AudioSource source, ClipReader reader, float? oneShotVolume) : IDisposable
{
    /// <summary>The most that the gain moves in one frame: a jump in volume, or a sudden stop, would click.</summary>
    const float GainStep = 1 / (0.01f * AudioOutput.SampleRate);

    readonly float startPitch = source.pitch;
    double position;
    float? gain;
    volatile bool stopping;
    volatile bool ended;

    public bool isPlaying => !stopping && !ended;

    /// <summary>True once nothing more will be heard of it.</summary>
    public bool isOver => ended;

    bool loops => oneShotVolume is null && source.loop;

    float speed => Math.Max(oneShotVolume is null ? source.pitch : startPitch, 0);

    float targetGain => stopping ? 0 : source.volume * (oneShotVolume ?? 1) * (source.output?.gain ?? 1);

    public void Stop() => stopping = true;

    public void Dispose() => reader.Dispose();

    public void AddTo(Span<Vector2> frames)
    {
        // A sound waits in silence for its beginning to be decoded, so that it is heard from its first frame.
        if (!reader.isReady)
        {
            ended |= stopping;
            return;
        }

        var (target, step, looping) = (targetGain, speed, loops);
        var level = gain ?? target;
        for (var i = 0; i < frames.Length && !ended; i++)
        {
            level += Math.Clamp(target - level, -GainStep, GainStep);
            frames[i] += Sample(looping) * level;
            Move(step, looping);
        }
        gain = level;
        ended |= stopping && level == 0;
    }

    /// <summary>Moves on as if the frames had been heard.</summary>
    public void Skip(double frames)
    {
        if (reader.isReady)
            Move(frames * speed, loops);
        ended |= stopping;
    }

    // A frame that is not decoded yet is silence, rather than holding up every other sound in the mix.
    Vector2 Sample(bool looping)
    {
        var frame = (int)position;
        if (!reader.TryRead(frame, out var current))
            return Vector2.Zero;

        var next = Vector2.Zero;
        if (frame + 1 < reader.frames)
            reader.TryRead(frame + 1, out next);
        else if (looping)
            reader.TryRead(0, out next);
        return Vector2.Lerp(current, next, (float)(position - frame));
    }

    void Move(double frames, bool looping)
    {
        position += frames;
        if (position < reader.frames)
            return;
        position %= reader.frames;
        ended |= !looping;
    }
}
