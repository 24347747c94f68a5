namespace Tervanholt.Gameplay;

/// <summary>The panels of buttons that unfold together. Two expanders may share a panel.</summary>
public sealed class ToggleButtonGroupExpander : Component
{
    public List<ToggleButtonGroupArea> toggleButtonGroupAreas = [];

    public void ExpandAreas()
    {
        foreach (var area in toggleButtonGroupAreas.Existing())
            area.ExpandArea();
    }

    public void CollapseAreas()
    {
        foreach (var area in toggleButtonGroupAreas.Existing())
            area.CloseArea();
    }

    public void CollapseArea(int index) => toggleButtonGroupAreas[index].CloseArea();

    /// <summary>Closes another's panels and opens these. The shared ones stay as they are.</summary>
    public void TakeOverFrom(ToggleButtonGroupExpander previous)
    {
        foreach (var area in previous.toggleButtonGroupAreas.Except(toggleButtonGroupAreas))
            area.OrNull()?.CloseArea();
        ExpandAreas();
    }
}
