namespace Tervanholt.Engine;

/// <summary>The numbered tracks of one skeleton. A higher track overrides the lower ones in whatever it keys.</summary>
public sealed class AnimationState(SkeletonData data)
{
    readonly List<TrackEntry?> tracks = [];

    /// <summary>At 0 the pose stands still, but is still applied.</summary>
    public float timeScale { get; set; } = 1;

    /// <summary>What plays on a track; none when it is empty.</summary>
    public TrackEntry? GetCurrent(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation at once, in place of the track's current one and its queue.</summary>
    public TrackEntry SetAnimation(int track, SkeletonAnimation animation, bool loop)
    {
        var entry = new TrackEntry(animation, loop);
        Replace(track, entry);
        return entry;
    }

    /// <summary>Like the other form; a name that the skeleton lacks is logged and changes nothing.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        if (data.FindAnimation(animationName) is { } animation)
            return SetAnimation(track, animation, loop);

        Log.Error($"Skeleton '{data.name}' has no animation '{animationName}'");
        return null;
    }

    /// <summary>
    /// Queues an animation behind the track's last one. A delay above 0 counts from that one's start; 0 waits until
    /// it, or its current loop, completes. On an empty track the animation starts at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, SkeletonAnimation animation, bool loop, float delay = 0)
    {
        if (GetCurrent(track) is not { } current)
            return SetAnimation(track, animation, loop);

        var entry = new TrackEntry(animation, loop);
        current.Enqueue(entry, delay);
        return entry;
    }

    public void SetEmptyAnimation(int track) => Replace(track, null);

    /// <summary>Queues the emptying of a track; the delay counts as for <see cref="AddAnimation"/>.</summary>
    public void AddEmptyAnimation(int track, float delay = 0) =>
        GetCurrent(track)?.Enqueue(new TrackEntry(null, loop: false), delay);

    public void Update(float seconds)
    {
        // All clocks move first, so that what an end callback starts on another track begins at 0.
        foreach (var entry in tracks)
            entry?.time += seconds * timeScale;
        for (var track = 0; track < tracks.Count; track++)
            FollowQueue(track);
    }

    /// <summary>Poses the skeleton. Whatever no track keys goes back to the setup pose.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.ClearAnimatedState();
        foreach (var entry in tracks)
            entry?.animation?.Apply(skeleton, entry.time, entry.loop);
        skeleton.UpdateWorldTransform();
    }

    void FollowQueue(int track)
    {
        while (tracks[track] is { next: { } next } current && current.time >= current.handoverTime)
        {
            next.time = current.time - current.handoverTime;
            Replace(track, next is { animation: null, next: null } ? null : next);
        }
    }

    void Replace(int track, TrackEntry? entry)
    {
        while (tracks.Count <= track)
            tracks.Add(null);

        var previous = tracks[track];
        tracks[track] = entry;
        previous?.End();
    }
}
