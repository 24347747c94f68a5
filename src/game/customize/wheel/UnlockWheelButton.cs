namespace Tervanholt.Gameplay;

/// <summary>The button for the wheel. It moves while a spin is possible, and fills up while none is.</summary>
public sealed class UnlockWheelButton : Component
{
    public const string AnimateBool = "Animate";

    public Image progressIndicator = null!;
    public Button button = null!;
    public Animator animator = null!;

    UnlockWheelService? wheelService;

    public event Action? OnClick;

    /// <summary>Hides the button when the configuration offers no wheel.</summary>
    public void Init(UnlockWheelService unlockWheelService)
    {
        sceneObject.SetActive(unlockWheelService.IsEnabled);
        if (!unlockWheelService.IsEnabled)
            return;

        wheelService = unlockWheelService;
        wheelService.UpdateCooldowns();
        button.onClick.SetListener(() => OnClick?.Invoke());
    }

    protected override void Update()
    {
        if (wheelService is null)
            return;

        animator.SetBool(AnimateBool, wheelService.CanSpin);
        progressIndicator.fillAmount = wheelService.GetCurrentCooldownProgress();
    }

    protected override void OnDestroyed() => OnClick = null;
}
