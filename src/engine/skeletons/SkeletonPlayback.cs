namespace Tervanholt.Engine;

/// <summary>A view's skeleton together with its tracks, posed once a frame while the view is enabled.</summary>
sealed class SkeletonPlayback
{
    static readonly ActiveSet<SkeletonPlayback> playing = new();

    public SkeletonPlayback(SkeletonData data, SkeletonAnimation? startingAnimation)
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        if (startingAnimation is not null)
            state.SetAnimation(0, startingAnimation, loop: true);
        state.Apply(skeleton);
    }

    public Skeleton skeleton { get; }
    public AnimationState state { get; }

    /// <summary>Runs between the updates and the late updates.</summary>
    public static void PoseAll()
    {
        foreach (var playback in playing)
            playback.Pose();
    }

    public void Play() => playing.Add(this);

    public void Pause() => playing.Remove(this);

    void Pose()
    {
        try
        {
            state.Update(Time.deltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"The end of an animation of {skeleton.data}");
        }
        state.Apply(skeleton);
    }
}
