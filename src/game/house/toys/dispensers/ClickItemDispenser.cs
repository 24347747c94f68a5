/*
 * Passes pointer presses and releases on to authored events, whatever the flag says, and lets a
 * click start the inherited random dispense, without waiting for it, while dispenseOnClick is on.
 */
namespace Tervanholt.Gameplay;

/// <summary>A dispenser that a tap works.</summary>
public sealed class ClickItemDispenser : ItemDispenser, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly AuthoredEvent onPointerDown = new();
    public readonly AuthoredEvent onPointerUp = new();
    public bool dispenseOnClick = true;

    public void OnPointerDown(PointerEvent pointer) => onPointerDown.Invoke();

    public void OnPointerUp(PointerEvent pointer) => onPointerUp.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (dispenseOnClick)
            DispenseItem().Forget();
    }
}
