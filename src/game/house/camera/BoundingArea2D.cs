namespace Tervanholt.Gameplay;

/// <summary>The area that a camera's view stays in: a collider's bounds, or two corners.</summary>
[Authored]
public sealed class BoundingArea2D
{
    public bool useBoundingCollider;
    public Collider? boundingCollider;
    public Vector2 minBounds;
    public Vector2 maxBounds;

    public Vector2 boundingAreaMin => area.min;
    public Vector2 boundingAreaMax => area.max;

    public Rect area =>
        useBoundingCollider && boundingCollider.Exists() ? boundingCollider.bounds : Rect.Between(minBounds, maxBounds);

    /// <summary>The nearest camera position whose view lies inside an area. Too large a view is centred.</summary>
    public static Vector2 KeepViewInside(Rect area, Vector2 position, float orthographicSize)
    {
        var view = 2 * orthographicSize * new Vector2(Screen.aspect, 1);
        return Rect.Around(area.center, Vector2.Max(area.size - view, Vector2.Zero)).ClosestPoint(position);
    }
}
