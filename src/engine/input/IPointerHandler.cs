namespace Tervanholt.Engine;

/// <summary>A component that hears pointer events of some kind.</summary>
public interface IPointerHandler;

/// <summary>Hears a press on its object.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on its object, wherever the pointer is by then.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that ended on its object without becoming a drag.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a pointer arrive over its object or a descendant.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Hears a pointer leave its object and all its descendants.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a pointer move over its object, held or not.</summary>
public interface IPointerMoveHandler : IPointerHandler
{
    void OnPointerMove(PointerEvent pointer);
}

/// <summary>Hears the press that may become a drag of its object.</summary>
public interface IPotentialDragHandler : IPointerHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

/// <summary>Hears a press pass the drag threshold.</summary>
public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Hears each movement of a drag. Only an object with one of these is dragged.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Hears the end of a drag.</summary>
public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
