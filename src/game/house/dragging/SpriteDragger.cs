namespace Tervanholt.Gameplay;

/// <summary>
/// Lets one pointer at a time carry a world object. Every drag that began ends exactly once, even when dragging is
/// switched off or the object goes away meanwhile.
/// </summary>
public sealed class SpriteDragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float SmoothingTime = 0.05f;

    /// <summary>Raised at every attempt, also one that is refused.</summary>
    public readonly SpriteDraggerEvent onDraggingPreBegin = new();

    public readonly SpriteDraggerEvent onDraggingBegan = new();
    public readonly SpriteDraggerEvent onDrag = new();

    /// <summary>Raised just before the end, for whatever must move the object before it is dropped.</summary>
    public readonly SpriteDraggerEvent onDraggingPreEnd = new();

    public readonly SpriteDraggerEvent onDraggingEnded = new();
    public Vector2Parameter? draggingOffset;

    /// <summary>The object's origin goes to the pointer, instead of the grabbed point staying under it.</summary>
    public bool jumpToPointer;

    public bool draggingEnabled = true;

    readonly SmoothedVector2 smoothedDragPosition = new(SmoothingTime);
    PointerEvent? carrier;
    Vector2 pointerPosition;
    Vector2 initialOffset;

    public int pointerId { get; private set; }
    public bool beingDragged => carrier is not null;

    Vector2 target =>
        ToWorld(pointerPosition) + (jumpToPointer ? Vector2.Zero : initialOffset) + (draggingOffset?.value ?? default);

    public void OnBeginDrag(PointerEvent pointer)
    {
        onDraggingPreBegin.Invoke(new DragInfo(this, pointer));
        if (IsCarriedBy(pointer))
            return;
        if (!draggingEnabled || beingDragged)
        {
            pointer.RefuseDrag();
            return;
        }

        (carrier, pointerId, pointerPosition) = (pointer, pointer.pointerId, pointer.position);

        // Measured from where the pointer is now, so that nothing jumps as the drag starts.
        initialOffset = sceneObject.position.XY() - ToWorld(pointer.position);
        smoothedDragPosition.UpdateWithoutSmoothing(sceneObject.position.XY());
        onDraggingBegan.Invoke(new DragInfo(this, pointer));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!draggingEnabled)
            return;

        if (IsCarriedBy(pointer))
        {
            pointerPosition = pointer.position;
            smoothedDragPosition.UpdateValue(target);
        }

        onDrag.Invoke(new DragInfo(this, pointer));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // The object is let go where it is shown.
        if (IsCarriedBy(pointer))
            End(pointer);
    }

    protected override void LateUpdate()
    {
        if (!beingDragged)
            return;

        // The camera may be scrolling under a finger that rests, so the target is worked out in every frame.
        smoothedDragPosition.UpdateValue(target);
        MoveTo(smoothedDragPosition.smoothedValue);
    }

    protected override void OnDisabled()
    {
        if (carrier is not null)
            End(carrier);
    }

    static Vector2 ToWorld(Vector2 screenPoint) => Camera.main?.ScreenToWorld(screenPoint) ?? screenPoint;

    bool IsCarriedBy(PointerEvent pointer) => beingDragged && pointer.pointerId == pointerId;

    void MoveTo(Vector2 point) => sceneObject.position = point.WithZ(sceneObject.position.Z);

    void End(PointerEvent pointer)
    {
        carrier = null;
        onDraggingPreEnd.Invoke(new DragInfo(this, pointer));
        onDraggingEnded.Invoke(new DragInfo(this, pointer));
    }
}
