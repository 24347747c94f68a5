namespace Tervanholt.Gameplay;

/// <summary>Reports at most one swipe per press, and keeps a press on its object from becoming a drag.</summary>
public sealed class PointerSwipeDetector : Component,
    IPointerDownHandler, IPointerMoveHandler, IPotentialDragHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>The vector points backwards, from where the pointer is to where it was.</summary>
    public readonly AuthoredEvent<(PointerEvent pointer, Vector3 swipe)> onSwipe = new();

    /// <summary>The world distance between two samples that makes a swipe.</summary>
    public float swipeThreshold = 1;

    int lastSwipePointerId;
    Vector2 lastWorldPos;

    public bool CanSwipe { get; set; }

    public void OnPointerDown(PointerEvent pointer) =>
        (lastWorldPos, CanSwipe, lastSwipePointerId) = (sceneObject.position.XY(), true, pointer.pointerId);

    public void OnPointerMove(PointerEvent pointer)
    {
        if (!CanSwipe || !pointer.held || pointer.pointerId != lastSwipePointerId)
            return;

        var swipe = lastWorldPos - pointer.worldPosition;
        lastWorldPos = pointer.worldPosition;
        if (swipe.Length() < swipeThreshold)
            return;

        onSwipe.Invoke((pointer, swipe.WithZ(0)));
        CanSwipe = false;
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.RefuseDrag();

    public void OnBeginDrag(PointerEvent pointer) => pointer.RefuseDrag();

    public void OnDrag(PointerEvent pointer) => pointer.RefuseDrag();
}
