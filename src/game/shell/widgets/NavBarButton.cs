namespace Tervanholt.Gameplay;

/// <summary>One button of a <see cref="NavBar"/>.</summary>
public class NavBarButton : Component
{
    public ToggleButton toggleButton = null!;

    public virtual void Init() => toggleButton.onValueChanged.SetListener(OnButtonChangedState);

    public void SetIsOn(bool isOn) => toggleButton.isOn = isOn;

    /// <summary>For a button that does more than light up.</summary>
    protected virtual void OnButtonChangedState(bool isOn) { }
}
