namespace Tervanholt.Engine;

/// <summary>
/// Turns the pointer events of its object into events that templates and code can bind. It takes every kind, so
/// nothing bubbles past it.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly AuthoredEvent<PointerEvent> onPointerDown = new();
    public readonly AuthoredEvent<PointerEvent> onPointerUp = new();
    public readonly AuthoredEvent<PointerEvent> onPointerClick = new();
    public readonly AuthoredEvent<PointerEvent> onBeginDrag = new();
    public readonly AuthoredEvent<PointerEvent> onDrag = new();
    public readonly AuthoredEvent<PointerEvent> onEndDrag = new();

    public void OnPointerDown(PointerEvent pointer) => onPointerDown.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => onPointerUp.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => onPointerClick.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => onDrag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag.Invoke(pointer);
}
