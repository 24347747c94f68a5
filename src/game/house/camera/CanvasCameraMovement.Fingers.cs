/*
 * Turns pointer events into targets for the camera's position and size, which Update then
 * approaches smoothly. A drag must begin here before its moves count, since OnDrag ignores a
 * pointer that is neither the pan nor the zoom finger. Each drag also leaves its step in velocity,
 * from which Update coasts once no pan finger is left.
 */
namespace Tervanholt.Gameplay;

// Following the fingers: the first one pans, the second one zooms, and any further one is ignored.
public sealed partial class CanvasCameraMovement : IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Finger? panFinger;
    Finger? zoomFinger;

    /// <summary>Switching the controls off also lets go of the fingers that are down.</summary>
    public bool controlsEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                DropFingers();
        }
    } = true;

    float unitsPerPixel => 2 * camera.orthographicSize / Screen.height;

    public void OnPointerDown(PointerEvent pointer) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Checked only here: switching the controls off drops both fingers, so their later drags
        // find no match.
        if (!controlsEnabled)
            return;

        var finger = new Finger(pointer.pointerId, pointer.position);
        if (panFinger is null)
            panFinger = finger;
        else if (enableZoom && zoomFinger is null && finger.id != panFinger.Value.id)
            zoomFinger = finger;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Measured before TryTrack overwrites the finger's old position, which the change in
        // spread depends on.
        var spreadBefore = Spread();
        if (!TryTrack(pointer))
            return;

        if (!movingToFocusedPosition)
            onCameraMoved.Invoke();
        // With an orthographic size of 5 on a screen 1000 pixels high, a pixel is 0.01 units, so
        // fingers spreading from 200 to 300 pixels take 1 off the target size. A single finger
        // instead restores the size from before a focus move.
        if ((panFinger, zoomFinger) is ({ } first, { } second))
            Zoom(unitsPerPixel * (Spread() - spreadBefore), (first.position + second.position) / 2);
        else
            SetTargetSize(focusedOnPosition ? sizeBeforeFocus : smoothedCameraSize.rawValue);

        focusedOnPosition = false;
        var step = unitsPerPixel * pointer.delta * freeAxes;
        MoveSceneBy(step);
        velocity = step.LimitedTo(maxVelocityMagnitude);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // When the pan finger lifts, the zoom finger takes over the panning.
        if (pointer.pointerId == panFinger?.id)
            (panFinger, zoomFinger) = (zoomFinger, null);
        else if (pointer.pointerId == zoomFinger?.id)
            zoomFinger = null;

        // A finger that came to rest before it lifted has not flicked the scene.
        if (pointer.delta == Vector2.Zero)
            velocity = Vector2.Zero;
    }

    /// <summary>For event bindings, which may carry anything.</summary>
    public void BeginDrag(object? eventData) => Forward(eventData, OnBeginDrag);

    /// <inheritdoc cref="BeginDrag"/>
    public void Drag(object? eventData) => Forward(eventData, OnDrag);

    /// <inheritdoc cref="BeginDrag"/>
    public void EndDrag(object? eventData) => Forward(eventData, OnEndDrag);

    static void Forward(object? eventData, Action<PointerEvent> handler)
    {
        if (eventData is PointerEvent pointer)
            handler(pointer);
    }

    bool TryTrack(PointerEvent pointer)
    {
        var moved = new Finger(pointer.pointerId, pointer.position);
        if (moved.id == panFinger?.id)
            panFinger = moved;
        else if (moved.id == zoomFinger?.id)
            zoomFinger = moved;
        else
            return false;
        return true;
    }

    float Spread() => (panFinger?.position - zoomFinger?.position)?.Length() ?? 0;

    // Zooming in drifts the view towards the point between the fingers.
    void Zoom(float change, Vector2 pinchPoint)
    {
        SetTargetSize(smoothedCameraSize.rawValue - change);
        // Runs from -1 to 1 on each axis, with 0 at the middle. A pinch at three quarters of the
        // width gives 0.5, so a change of 1 moves the camera's target 0.5 units to that side.
        var offCenter = Vector2.Clamp(pinchPoint / Screen.size, Vector2.Zero, Vector2.One) * 2 - Vector2.One;
        MoveSceneBy(-offCenter * change * freeAxes);
    }

    void SetTargetSize(float size) => smoothedCameraSize.rawValue = Maths.Clamp(size, minCameraSize, maxCameraSize);

    void DropFingers() => panFinger = zoomFinger = null;

    readonly record struct Finger(int id, Vector2 position);
}
