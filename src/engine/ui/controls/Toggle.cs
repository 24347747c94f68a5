namespace Tervanholt.Engine;

/// <summary>A control that a click switches on or off.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    public readonly AuthoredEvent<bool> onValueChanged = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? checkmark;

    /// <summary>A change raises <see cref="onValueChanged"/>, also when it comes from code.</summary>
    public bool isOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            checkmark?.SetActive(value);
            onValueChanged.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isInteractable)
            isOn = !isOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        checkmark?.SetActive(isOn);
    }
}
