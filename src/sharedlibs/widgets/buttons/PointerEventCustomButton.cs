namespace Tervanholt.Toolkit;

/// <summary>A button that also reports every press and release, whether or not it is interactable.</summary>
public sealed class PointerEventCustomButton : CustomButton
{
    public event Action? onPointerDown;
    public event Action? onPointerUp;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onPointerUp?.Invoke();
    }
}
