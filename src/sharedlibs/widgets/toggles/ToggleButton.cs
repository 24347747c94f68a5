namespace Tervanholt.Toolkit;

/// <summary>How a toggle button shows its state.</summary>
public enum ToggleButtonMode
{
    /// <summary>One view shows while it is on, another while it is off.</summary>
    SceneObject,

    /// <summary>One image's sprite is overridden while it is on.</summary>
    Sprite,
}

/// <summary>An on/off button, which may belong to a group that keeps at most one member on.</summary>
public class ToggleButton : Component
{
    public readonly AuthoredEvent<bool> onValueChanged = new();
    public ToggleButtonMode toggleButtonMode;

    /// <summary>A button on either view flips the toggle. In sprite mode this one holds the label.</summary>
    public SceneObject? selectedView;

    public SceneObject? deselectedView;
    public Sprite? selectedSprite;
    public Image? spriteModeImage;
    public string selectedLabelText = "";
    public string deselectedLabelText = "";

    ToggleButtonGroup? m_Group;
    bool m_IsOn;

    public bool isOn
    {
        get => m_IsOn;
        set
        {
            if (isLive)
                Set(value, sendEvents: true);
            else
                m_IsOn = value;
        }
    }

    /// <summary>Setting it joins the group silently, without leaving the list of a former one.</summary>
    public ToggleButtonGroup? group
    {
        get => m_Group;
        set
        {
            m_Group = value;
            if (isLive)
                value?.RegisterToggle(this);
        }
    }

    public bool interactable
    {
        get => selectedButton?.interactable != false && deselectedButton?.interactable != false;
        set
        {
            selectedButton?.interactable = value;
            deselectedButton?.interactable = value;
        }
    }

    public Button? selectedButton => selectedView?.Get<Button>();
    public Button? deselectedButton => deselectedView?.Get<Button>();
    public Label? selectedButtonLabel => selectedView?.GetInChildren<Label>();
    public Label? deselectedButtonLabel => deselectedView?.GetInChildren<Label>();

    /// <summary>A template only stores what it is given.</summary>
    protected bool isLive => sceneObject is { isLive: true };

    public void Set(bool value, bool sendEvents)
    {
        if (value != m_IsOn)
        {
            m_IsOn = value;
            TellGroup();
            if (sendEvents)
                onValueChanged.Invoke(m_IsOn);
        }

        UpdateGraphics();
    }

    public virtual void SetLabels(string onLabel, string offLabel)
    {
        (selectedLabelText, deselectedLabelText) = (onLabel, offLabel);
        selectedButtonLabel?.text = toggleButtonMode == ToggleButtonMode.Sprite && !m_IsOn ? offLabel : onLabel;
        deselectedButtonLabel?.text = offLabel;
    }

    public void SetAllLabels(string labelText) => SetLabels(labelText, labelText);

    /// <param name="setMemberValue">Whether <see cref="group"/> changes too, or only the groups' lists.</param>
    public void SetToggleGroup(ToggleButtonGroup? newGroup, bool setMemberValue)
    {
        var formerGroup = m_Group;
        formerGroup?.UnregisterToggle(this);
        if (setMemberValue)
            m_Group = newGroup;
        newGroup?.RegisterToggle(this);
        if (newGroup != formerGroup && m_IsOn)
            newGroup?.NotifyToggleOn(this);
    }

    protected override void OnCreated()
    {
        selectedButton?.onClick.AddListener(Flip);
        deselectedButton?.onClick.AddListener(Flip);
    }

    protected override void OnEnabled()
    {
        SetToggleGroup(m_Group, setMemberValue: false);
        UpdateGraphics();
    }

    protected override void OnDisabled() => SetToggleGroup(null, setMemberValue: false);

    protected virtual void UpdateGraphics()
    {
        if (toggleButtonMode == ToggleButtonMode.Sprite)
        {
            spriteModeImage?.overrideSprite = m_IsOn ? selectedSprite : null;
            selectedButtonLabel?.text = m_IsOn ? selectedLabelText : deselectedLabelText;
            return;
        }

        (m_IsOn ? selectedView : deselectedView)?.SetActive(true);
        (m_IsOn ? deselectedView : selectedView)?.SetActive(false);
    }

    void Flip() => Set(!m_IsOn, sendEvents: true);

    void TellGroup()
    {
        if (!m_Group.Exists())
            return;

        m_IsOn |= !m_Group.allowSwitchOff && !m_Group.AnyTogglesOn();
        if (m_IsOn)
            m_Group.NotifyToggleOn(this);
        else
            m_Group.NotifyToggleOff();
    }
}
