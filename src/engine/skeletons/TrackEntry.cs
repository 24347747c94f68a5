namespace Tervanholt.Engine;

/// <summary>One animation that plays, or waits its turn, on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation? animation, bool loop) => (this.animation, this.loop) = (animation, loop);

    /// <summary>Raised once the entry has left its track, for the next in the queue or for a replacement.</summary>
    public event Action? ended;

    /// <summary>None for a queued entry that empties the track.</summary>
    public SkeletonAnimation? animation { get; }

    public bool loop { get; }

    /// <summary>Seconds since the entry began to play.</summary>
    public float time { get; internal set; }

    internal TrackEntry? next { get; private set; }

    /// <summary>The <see cref="time"/> at which <see cref="next"/> takes over.</summary>
    internal float handoverTime { get; private set; }

    internal void Enqueue(TrackEntry entry, float delay)
    {
        if (next is not null)
            next.Enqueue(entry, delay);
        else
            (next, handoverTime) = (entry, delay > 0 ? delay : NextCompletion());
    }

    internal void End() => ended?.Invoke();

    float NextCompletion()
    {
        var duration = animation?.duration ?? 0;
        return loop && duration > 0 ? duration * (MathF.Floor(time / duration) + 1) : MathF.Max(duration, time);
    }
}
