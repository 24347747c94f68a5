namespace Tervanholt.Gameplay;

/// <summary>Scrolls the camera while something is being dragged and a finger is near an edge of the screen.</summary>
public sealed class CameraEdgeScroller : Component
{
    const float SmoothingTime = 0.1f;

    public Camera camera = null!;
    public DragCounter? dragCounter;

    /// <summary>The width of each edge zone, as a fraction of the screen.</summary>
    public float scrollDetectionArea = 0.1f;

    public bool horizontal = true;
    public bool vertical;
    public Collider? boundingCollider;

    /// <summary>In world units a second.</summary>
    public float moveSpeed = 1;

    readonly SmoothedVector2 moveAmount = new(SmoothingTime);

    protected override void OnEnabled() => moveAmount.UpdateWithoutSmoothing(Vector2.Zero);

    protected override void Update()
    {
        moveAmount.UpdateValue(ScrollDirection() * moveSpeed * Time.deltaTime);
        var cameraObject = camera.sceneObject;
        cameraObject.localPosition += moveAmount.smoothedValue.WithZ(0);
        if (!boundingCollider.Exists())
            return;

        // Within its parent, as the panning keeps it: a bar lifts the view by moving the parent, which stays.
        var position = cameraObject.localPosition;
        var inside = BoundingArea2D.KeepViewInside(boundingCollider.bounds, position.XY(), camera.orthographicSize);
        cameraObject.localPosition = inside.WithZ(position.Z);
    }

    // Fingers at opposite edges cancel each other out.
    Vector2 ScrollDirection()
    {
        if (!dragCounter.Exists() || !dragCounter.anyObjectsBeingDragged)
            return Vector2.Zero;

        var (towardsMinimum, towardsMaximum) = (Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < Pointers.touches.Count; i++)
        {
            var place = Pointers.touches[i].position / Screen.size;
            var pull = new Vector2(horizontal ? Pull(place.X) : 0, vertical ? Pull(place.Y) : 0);
            (towardsMinimum, towardsMaximum) = (Vector2.Min(towardsMinimum, pull), Vector2.Max(towardsMaximum, pull));
        }

        return towardsMinimum + towardsMaximum;
    }

    float Pull(float place) => place <= scrollDetectionArea ? -1 : place > 1 - scrollDetectionArea ? 1 : 0;
}
