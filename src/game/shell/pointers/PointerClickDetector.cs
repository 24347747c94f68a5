namespace Tervanholt.Gameplay;

/// <summary>
/// Reports a clean tap: pressed and released by one pointer that neither dragged nor left in between.
/// </summary>
public sealed class PointerClickDetector : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public readonly AuthoredEvent<PointerEvent> onClick = new();

    int? pressingPointerId;

    public void OnPointerDown(PointerEvent pointer) => pressingPointerId = pointer.pointerId;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.dragging || pointer.pointerId != pressingPointerId)
            return;

        pressingPointerId = null;
        onClick.Invoke(pointer);
    }

    public void OnPointerExit(PointerEvent pointer) => pressingPointerId = null;
}
