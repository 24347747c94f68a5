namespace Tervanholt.Toolkit;

/// <summary>Keeps at most one of its toggle buttons on. Its members are the enabled ones, in scene order.</summary>
public sealed class ToggleButtonGroup : Component
{
    const int NoMember = -1;

    /// <summary>Raised with the index of the member that turned on, or with -1.</summary>
    public readonly AuthoredEvent<int> onMemberChanged = new();

    readonly List<ToggleButton> toggles = [];

    /// <summary>Whether every member may be off at once.</summary>
    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<ToggleButton> ActiveToggles => toggles;
    public int toggleCount => toggles.Count;

    public void RegisterToggle(ToggleButton toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        toggles.Sort(static (a, b) => PlaceOf(a.sceneObject).SequenceCompareTo(PlaceOf(b.sceneObject)));
    }

    public void UnregisterToggle(ToggleButton toggle) => toggles.Remove(toggle);

    public void NotifyToggleOn(ToggleButton toggle)
    {
        SwitchOffAllBut(toggle, sendEvents: true);
        onMemberChanged.Invoke(toggles.IndexOf(toggle));
    }

    public void NotifyToggleOff()
    {
        if (allowSwitchOff)
            onMemberChanged.Invoke(NoMember);
    }

    public bool AnyTogglesOn() => toggles.Exists(static toggle => toggle.isOn);

    public void SetToggleOn(int toggleIndex, bool sendEvents)
    {
        if (toggles.ElementAtOrDefault(toggleIndex) is not { } toggle)
            return;

        // Outside the group, the member has nobody to report to.
        if (!sendEvents)
            toggle.group = null;
        toggle.Set(true, sendEvents);
        if (!sendEvents)
            toggle.group = this;
        SwitchOffAllBut(toggle, sendEvents: false);
    }

    public void SetAllTogglesOff()
    {
        var allowed = allowSwitchOff;
        allowSwitchOff = true;
        SwitchOffAllBut(null, sendEvents: true);
        allowSwitchOff = allowed;
        onMemberChanged.Invoke(NoMember);
    }

    public void HideAllToggles() => Hide(static _ => true);

    public void HideUninteractableToggles() => Hide(static toggle => !toggle.interactable);

    public ToggleButton GetToggleButtonByIndex(int index) => toggles[index];

    public void SetToggleAllLabels(int toggleIndex, string labelText) =>
        toggles.ElementAtOrDefault(toggleIndex)?.SetAllLabels(labelText);

    static int[] PlaceOf(SceneObject? member) => member is null ? [] : [.. PlaceOf(member.parent), member.siblingIndex];

    void SwitchOffAllBut(ToggleButton? spared, bool sendEvents)
    {
        foreach (var toggle in toggles.FindAll(toggle => toggle != spared))
            toggle.Set(false, sendEvents);
    }

    void Hide(Predicate<ToggleButton> condition)
    {
        foreach (var toggle in Enumerable.Reverse(toggles.FindAll(condition)))
            toggle.sceneObject.SetActive(false);
    }
}
