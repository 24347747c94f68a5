/*
 * Wires the map's buttons and decides which notice a visit brings. Init counts the visit: the
 * first in Game.MapVisits starts ShowFirstOpenPopups, which runs on its own beside the dialog, and
 * later ones go to TryShowWheelReminder. The closing token ties the waiting steps to the dialog,
 * and both OnClosed and OnDestroyed cancel it.
 */
using static Tervanholt.Gameplay.AnalyticsHelper;

namespace Tervanholt.Gameplay;

/// <summary>The buttons around the world map, and the notices that wait for the first visit to it.</summary>
public sealed class MapDialog : UIDialog
{
    const float NewVersionCheckDelay = 0.1f;
    const float HouseUpdateCheckDelay = 0.25f;
    const long WheelReminderInterval = TimeSpan.MillisecondsPerDay;

    public CustomButton customizeButton = null!;
    public NewItemNotification newItemNotification = null!;
    public CustomButton settingsButton = null!;
    public CustomButton backButton = null!;
    public UnlockWheelButton unlockWheelDialogButton = null!;

    readonly CancellationTokenSource closing = new();
    UIContext uiContext = null!;
    RootUI rootUI = null!;

    public HouseSelectionManager houseSelectionManager { get; private set; } = null!;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(MapDialog);

    public void Init(UIContext context, RootUI root, HouseSelectionManager houseSelection)
    {
        (uiContext, rootUI, houseSelectionManager) = (context, root, houseSelection);
        customizeButton.onClick.SetListener(OpenCharacters);
        newItemNotification.Init(context.playerTO);
        settingsButton.onClick.SetListener(OpenSettings);
        backButton.onClick.SetListener(() => GoBackToMenu().Forget());
        unlockWheelDialogButton.Init(Game.instance.unlockWheelService);
        unlockWheelDialogButton.OnClick += OpenWheel;

        if (++Game.MapVisits == 1)
            ShowFirstOpenPopups().Forget();
        else
            TryShowWheelReminder();
    }

    public void UpdateNewItemNotification() => newItemNotification.TryShowNotification();

    /// <summary>Ends with the dialog, so that nothing opens over a house.</summary>
    public async Task ShowFirstOpenPopups()
    {
        // The two notices take turns: TryShowUpdateDialog returns only once its dialog, if there
        // was one, is gone, so the house check can't open on top of it.
        await Wait.Seconds(NewVersionCheckDelay, closing.Token);
        await TryShowUpdateDialog();
        await Wait.Seconds(HouseUpdateCheckDelay, closing.Token);
        await Game.instance.levelLoadService.TryToShowHouseUpdateDialog();
    }

    public async Task TryShowUpdateDialog()
    {
        // The remote check takes no token, so the map may have closed by the time it answers; the
        // second test keeps the dialog from opening then.
        if (!await RemoteConfigHelper.ShouldForceUpdate(new RemoteConfigHandler()) || closing.IsCancellationRequested)
            return;

        var dialog = rootUI.ShowDialog<NewVersionDialog>(DialogPaths.NewVersionDialog);
        dialog.Init(uiContext);
        await Wait.While(dialog.Exists, closing.Token);
    }

    protected override void OnClosed() => closing.Cancel();

    /// <summary>
    /// Covers a dialog that is destroyed without being closed. After OnClosed, a second Cancel does
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => closing.Cancel();

    void OpenCharacters() => Game.instance.analyticsHelper.LogVisit(
        MapName, CustomiseName, rootUI.ShowCharacterSelectionDialog(houseView: null));

    void OpenSettings() => Game.instance.analyticsHelper.LogVisit(MapName, SettingsName, rootUI.ShowSettingsDialog());

    /// <summary>
    /// The wheel may be closed after the selection manager is gone, hence OrNull.
    /// </summary>
    void OpenWheel() => rootUI.ShowUnlockWheelDialog().Closed += _ => houseSelectionManager.OrNull()?.Refresh();

    void TryShowWheelReminder()
    {
        var (profile, now) = (uiContext.playerTO.profile, uiContext.clockTime.GetCurrentTimeLongMs());
        // More than a full day must have passed: a reminder at 1,000 ms blocks the next until the
        // clock is past 86,401,000 ms.
        if (Game.instance.unlockWheelService is not { IsEnabled: true, CanSpin: true }
            || profile.lastUnlockWheelReminderMS + WheelReminderInterval >= now)
            return;

        // Set before the save is written, so that the new time reaches the disk with it.
        profile.lastUnlockWheelReminderMS = now;
        rootUI.ShowUnlockWheelInfoDialog();
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    async Task GoBackToMenu()
    {
        // The closing token is not used from here on, as the method has to continue after its own
        // dialog has closed.
        CloseImmediate();
        var loadingScreen = rootUI.ShowLoadingScreen();
        await Game.instance.ShowSplashMenuScene(uiContext);
        loadingScreen.CloseImmediate();
    }
}
