namespace Tervanholt.Engine;

/// <summary>
/// Shows a skeleton on a canvas. Unless it is fitted into the rectangle, a pixel of its art is a canvas unit and its
/// origin is at the pivot.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonView
{
    SkeletonPlayback? m_Playback;

    public SkeletonData data { get; set; } = null!;

    /// <summary>Loops on track 0 from the start.</summary>
    public SkeletonAnimation? startingAnimation { get; set; }

    /// <summary>The area of the skeleton's space to fit into the rectangle. What lies outside is still drawn.</summary>
    public Rect? focus { get; set; }

    /// <summary>Fits whatever is shown into the rectangle; for icons of single parts.</summary>
    public bool fitsAttachments { get; set; }

    public Skeleton skeleton => playback.skeleton;
    public AnimationState animationState => playback.state;

    SkeletonPlayback playback => m_Playback ??= new SkeletonPlayback(data, startingAnimation);

    public Vector3 WorldPositionOf(Bone bone) =>
        sceneObject.ToWorld(Vector2.Transform(bone.worldPosition, SkeletonToLocal()).WithZ(0));

    protected override void Draw(Painter painter, Color tint)
    {
        painter.transform = SkeletonToLocal() * painter.transform;
        skeleton.Draw(painter, tint);
    }

    protected override void OnEnabled() => playback.Play();

    protected override void OnDisabled() => m_Playback?.Pause();

    Matrix3x2 SkeletonToLocal()
    {
        if ((fitsAttachments ? skeleton.GetBounds() : focus) is not { width: > 0, height: > 0 } area)
            return Matrix3x2.CreateScale(Sprite.PixelsPerUnit);

        var room = rect.size / area.size;
        return Matrix3x2.CreateTranslation(-area.center) * Matrix3x2.CreateScale(MathF.Min(room.X, room.Y))
            * Matrix3x2.CreateTranslation(rect.localRect.center);
    }
}
