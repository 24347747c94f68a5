namespace Tervanholt.Gameplay;

/// <summary>Measures colliders of any kind.</summary>
public static class Collider2DExtensions
{
    /// <summary>In the collider's own space. A circle answers with its radius on both axes.</summary>
    public static Vector2 GetSize(this Collider collider) =>
        collider is CircleCollider circle ? new Vector2(circle.radius) : collider.localBounds.size;
}
