namespace Tervanholt.Toolkit;

/// <summary>A page that shows itself while its tab button is on.</summary>
public class UITab : Component
{
    public readonly AuthoredEvent onActivated = new();
    public readonly AuthoredEvent onDeactivated = new();

    bool initialized;

    public bool shouldBeActive { get; set; }

    /// <summary>The page follows the button that it has when it starts; a later one only sets its state once.</summary>
    public ToggleButton? openTabButton
    {
        get;
        set
        {
            field = value;
            shouldBeActive = value?.isOn ?? shouldBeActive;
            if (sceneObject is { isLive: true })
                UpdateAtEndOfFrame().Forget();
        }
    }

    public virtual void OnTabChangedState(bool newState)
    {
        shouldBeActive = newState;
        UpdateActiveState();
    }

    public virtual void UpdateActiveState()
    {
        if (sceneObject.activeSelf == shouldBeActive)
            return;

        var report = shouldBeActive ? onActivated : onDeactivated;
        sceneObject.SetActive(shouldBeActive);
        report.Invoke();
    }

    protected override void Start()
    {
        openTabButton?.onValueChanged.AddListener(OnTabChangedState);
        initialized = true;
        FollowButton();
    }

    protected override void OnEnabled()
    {
        if (initialized)
            FollowButton();
    }

    void FollowButton()
    {
        shouldBeActive = openTabButton?.isOn ?? shouldBeActive;
        UpdateActiveState();
    }

    // A task, because a hidden page runs no routines.
    async Task UpdateAtEndOfFrame()
    {
        await Wait.EndOfFrame(destroyToken);
        UpdateActiveState();
    }
}
