namespace Tervanholt.Engine;

/// <summary>A named movement of a skeleton, made of timelines.</summary>
public sealed class SkeletonAnimation : Asset
{
    readonly ITimeline[] timelines;

    public SkeletonAnimation(string name, float duration, params IEnumerable<ITimeline> timelines)
    {
        this.name = name;
        this.duration = duration;
        this.timelines = [.. timelines];
    }

    /// <summary>In seconds; 0 for a still pose.</summary>
    public float duration { get; }

    /// <summary>The attachments that the animation asks skins for.</summary>
    public IEnumerable<SkinKey> attachmentKeys =>
        timelines.OfType<AttachmentTimeline>().SelectMany(timeline => timeline.attachmentKeys);

    /// <summary>Poses what the timelines key and leaves the rest as it is.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        time = loop ? Maths.Repeat(time, duration) : MathF.Min(time, duration);
        foreach (var timeline in timelines)
            timeline.Apply(skeleton, time);
    }
}

/// <summary>Drives one property of one bone or slot over time.</summary>
public interface ITimeline
{
    void Apply(Skeleton skeleton, float time);
}
