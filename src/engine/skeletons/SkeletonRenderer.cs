namespace Tervanholt.Engine;

/// <summary>Shows a skeleton in the world, with its origin at the object's position.</summary>
public sealed class SkeletonRenderer : Renderer, ISkeletonView
{
    SkeletonPlayback? m_Playback;

    public SkeletonData data { get; set; } = null!;

    /// <summary>Loops on track 0 from the start.</summary>
    public SkeletonAnimation? startingAnimation { get; set; }

    public Color color { get; set; } = Color.White;
    public Skeleton skeleton => playback.skeleton;
    public AnimationState animationState => playback.state;
    public override Rect localBounds => skeleton.GetBounds();

    SkeletonPlayback playback => m_Playback ??= new SkeletonPlayback(data, startingAnimation);

    public Vector3 WorldPositionOf(Bone bone) => sceneObject.ToWorld(bone.worldPosition.WithZ(0));

    public override void Draw(Painter painter) => skeleton.Draw(painter, color);

    protected override void OnEnabled() => playback.Play();

    protected override void OnDisabled() => m_Playback?.Pause();
}
