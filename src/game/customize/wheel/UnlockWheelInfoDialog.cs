/*
 * Shows whether the wheel can be spun and, while it cannot, how long is left. Init has to run
 * first: it stores the service and builds the countdown that Refresh reads. After that Update
 * calls Refresh on each frame, so title, button, sprite and timer follow the service's CanSpin
 * without being told of a change. The same button opens the wheel or merely closes the dialog.
 */
namespace Tervanholt.Gameplay;

/// <summary>The reminder that the wheel is ready, or how long it still has to charge.</summary>
public sealed class UnlockWheelInfoDialog : UIDialog
{
    public Label titleText = null!;
    public Label subtitleText = null!;
    public Label countdownTimerText = null!;
    public CustomButton watchOrCloseButton = null!;
    public GraphicChanger watchOrCloseChanger = null!;
    public SceneObject timerParent = null!;
    public Button closeButton = null!;
    public SpriteOverrider centerSpriteOverrider = null!;

    UnlockWheelService unlockWheelService = null!;
    UIContext uiContext = null!;
    RootUI rootUI = null!;
    SpinCountdown countdown = null!;

    LocalisationHandler texts => uiContext.localisationHandler;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(UnlockWheelInfoDialog);

    public void Init(UnlockWheelService service, UIContext context, RootUI root)
    {
        (unlockWheelService, uiContext, rootUI) = (service, context, root);
        countdown = new SpinCountdown(service, context);
        closeButton.onClick.SetListener(Close);
        watchOrCloseButton.onClick.SetListener(WatchOrCloseClicked);
        subtitleText.text = texts.GetTranslation("UnlockWheelInfo_Subtitle");
        // CanSpin looks only at stored counts, so a day or cooldown that has run out must be
        // applied before Refresh asks.
        service.UpdateCooldowns();

        // The filter removes entries in place, so it gets a list of its own and the configuration
        // stays whole.
        var filteredItemsPool = context.configHandler.RequireConfig().unlockWheelItems.Values.ToList();
        UnlockWheelHelper.FilterUnusableUnlockWheelItems(filteredItemsPool, context.playerTO);
        // House trials are filtered out too, so the button goes dead once all the clothing is won,
        // even if a spin is due.
        watchOrCloseButton.interactable = filteredItemsPool.Count > 0;
        Refresh();
    }

    public void Refresh()
    {
        var canSpin = unlockWheelService.CanSpin;
        titleText.text = canSpin
            ? texts.GetTranslation("UnlockWheelInfo_ReadyTitle")
            : texts.GetTranslation("UnlockWheelInfo_ChargingTitle");
        watchOrCloseButton.SetLabelText(
            canSpin ? texts.GetTranslation("UnlockWheelInfo_Spin") : texts.GetTranslation("Standard_OK"));
        watchOrCloseChanger.SetActive(canSpin);
        centerSpriteOverrider.useOverrideSprite = canSpin;
        timerParent.SetActive(!canSpin);
        if (!canSpin)
            countdownTimerText.text = countdown.Read();
    }

    public void WatchOrCloseClicked()
    {
        // Asked afresh at the click, not taken from the label last drawn.
        if (unlockWheelService.CanSpin)
            rootUI.ShowUnlockWheelDialog();
        Close();
    }

    protected override void Update()
    {
        // The service is null until Init has run, and Refresh would fail on it.
        if (unlockWheelService is not null)
            Refresh();
    }
}
