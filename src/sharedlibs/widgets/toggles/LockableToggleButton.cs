namespace Tervanholt.Toolkit;

/// <summary>A toggle button that can be locked: switched off, with a locked look in place of both its views.</summary>
public sealed class LockableToggleButton : ToggleButton
{
    public SceneObject lockedObject = null!;

    bool m_Locked;

    public bool locked
    {
        get => m_Locked;
        set
        {
            if (isLive && value != m_Locked)
                SetLocked(value);
            else
                m_Locked = value;
        }
    }

    public Label? lockedObjectLabel => lockedObject.GetInChildren<Label>();

    public void SetLocked(bool value)
    {
        m_Locked = value;
        lockedObject.SetActive(value);
        Set(isOn && !value, sendEvents: true);
    }

    public override void SetLabels(string onLabel, string offLabel)
    {
        base.SetLabels(onLabel, offLabel);
        lockedObjectLabel?.text = offLabel;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetLocked(m_Locked);
    }

    // Enabling, and every change in the group, redraws the toggle; none of them may bring a locked one's views back.
    protected override void UpdateGraphics()
    {
        if (m_Locked || toggleButtonMode == ToggleButtonMode.Sprite)
        {
            selectedView?.SetActive(!m_Locked);
            deselectedView?.SetActive(!m_Locked);
        }

        if (!m_Locked)
            base.UpdateGraphics();
    }
}
