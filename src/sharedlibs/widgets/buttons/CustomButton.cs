/*
 * Passes pointer events to the base button while interactable, and turns them into its own events
 * while not. Ordinary looks are reported from ShowState, after the base has applied them; a press
 * on a disabled button does not go through there, so OnPointerDown reports it directly.
 * ButtonTransitionAsset restyles the button from these reports.
 */
namespace Tervanholt.Toolkit;

/// <summary>The looks of a button, as it reports them.</summary>
public enum ButtonSelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Disabled = 3,
    DisabledPressed = 4,
}

/// <summary>
/// The game's push button: it has a label, reports its looks, and answers a click even when disabled.
/// </summary>
public class CustomButton : Button
{
    public readonly AuthoredEvent<ButtonSelectionState> onStateChanged = new();
    public readonly AuthoredEvent onDisabledClick = new();

    public Label? buttonLabel { get; set; }

    public void SetLabelText(string label) => buttonLabel.OrNull()?.text = label;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (isInteractable)
            base.OnPointerDown(pointer);
        else
            onStateChanged.Invoke(ButtonSelectionState.DisabledPressed);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // When disabled, showing the current state again reports it to the listeners, which ends
        // the DisabledPressed look.
        if (isInteractable)
            base.OnPointerUp(pointer);
        else
            ShowState(selectionState, instant: false);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (isInteractable)
            base.OnPointerClick(pointer);
        else
            onDisabledClick.Invoke();
    }

    protected override void ShowState(SelectionState state, bool instant)
    {
        base.ShowState(state, instant);
        // Nothing here checks for a change, so showing the same state twice reports it twice.
        onStateChanged.Invoke(state switch
        {
            SelectionState.Highlighted => ButtonSelectionState.Highlighted,
            SelectionState.Pressed => ButtonSelectionState.Pressed,
            SelectionState.Disabled => ButtonSelectionState.Disabled,
            _ => ButtonSelectionState.Normal,
        });
    }
}
