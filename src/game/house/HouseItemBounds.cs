namespace Tervanholt.Gameplay;

/// <summary>The area of a house inside which dropped items and characters come to rest.</summary>
public sealed class HouseItemBounds : Component
{
    public Collider houseBounds { get; set; } = null!;

    public bool Contains(Vector3 point) => houseBounds.Contains(point.XY());

    /// <summary>The point itself when it is inside; else the nearest place at which the whole thing fits.</summary>
    public Vector3 PullInside(Vector3 point, SceneObject thing, Collider? shape) => Contains(point)
        ? point
        : AdjustPointToBeFullyInBounds(point.XY(), houseBounds.ClosestPoint(point.XY()), thing, shape).WithZ(point.Z);

    /// <summary>Moves a point of the boundary inwards by as much as the thing reaches beyond its pivot.</summary>
    public static Vector2 AdjustPointToBeFullyInBounds(
        Vector2 destination, Vector2 closest, SceneObject thing, Collider? shape)
    {
        if (!shape.Exists())
            return closest;

        var below = Vector2.Min(shape.bounds.min - thing.position.XY(), Vector2.Zero);
        var above = Vector2.Max(shape.bounds.max - thing.position.XY(), Vector2.Zero);
        var excess = destination - closest;
        return closest - new Vector2(Overhang(excess.X, below.X, above.X), Overhang(excess.Y, below.Y, above.Y));
    }

    static float Overhang(float excess, float below, float above)
    {
        const float Rounding = 1e-4f;
        return excess > Rounding ? above : excess < -Rounding ? below : 0;
    }
}
