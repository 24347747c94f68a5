namespace Tervanholt.Gameplay;

/// <summary>Lays the wheel's segments out along an arc of the largest circle that fits its rectangle.</summary>
public sealed class UnlockWheel : UIComponent
{
    const float FullTurn = 360;

    /// <summary>The direction from the centre to the pointer.</summary>
    public Vector2 offsetDir = Vector2.UnitY;

    /// <summary>From 0 to 1, moves each segment anticlockwise to where the one before it stood.</summary>
    public float rotationOffset;

    /// <summary>The fraction of the circle that the segments cover.</summary>
    public float CircleUsagePercent = 0.5f;

    /// <summary>Clockwise. Only with an even number does a spin end with its prize at the pointer.</summary>
    public List<UnlockWheelSegment> segments = [];

    public float segmentRadiusHeightRatio = 0.35f;
    public float widthAdjust = 1;

    public IReadOnlyList<UnlockWheelSegment> WheelSegments => segments;
    public Vector3 center => sceneObject.position;

    /// <summary>In world units.</summary>
    public float GetRadius() => RadiusWithin(rect.size * sceneObject.worldScale.XY());

    public float GetNonScaledRadius() => RadiusWithin(rect.size);

    // Late, because a step refills the segments and resets the offset after the update, and both must show together.
    protected override void LateUpdate()
    {
        if (segments.Count == 0)
            return;

        var share = CircleUsagePercent / segments.Count;
        var firstPlace = Math.Max(0, segments.Count / 2 - 1) + rotationOffset;
        var toPointer = offsetDir.Normalized() * GetRadius();
        for (var i = 0; i < segments.Count; i++)
        {
            var (segment, angle) = (segments[i], (firstPlace - i) * share * FullTurn);
            segment.sceneObject.position = center + toPointer.Rotated(angle).WithZ(0);
            segment.sceneObject.localRotation = angle;
            segment.SetWidth(widthAdjust * GetNonScaledRadius() * MathF.Tau * share);
            segment.SetHeight(GetNonScaledRadius() * segmentRadiusHeightRatio);
        }
    }

    static float RadiusWithin(Vector2 size) => MathF.Min(size.X, size.Y) / 2;
}
