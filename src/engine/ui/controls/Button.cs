/*
 * Raises its event on a click, but only if the control is interactable at that moment.
 */
namespace Tervanholt.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public readonly AuthoredEvent onClick = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (isInteractable)
            onClick.Invoke();
    }
}
