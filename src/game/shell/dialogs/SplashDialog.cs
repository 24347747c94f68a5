/*
 * Runs the title screen and the way out of it. Init wires the buttons; play sets off the hide
 * animation, waits for HideTime, and then either closes the dialog or loads the world map.
 * AskForConsent lets the gate be passed early, which sets ParentalConsentDialog.SkipConsent for
 * later requests.
 */
using static Tervanholt.Gameplay.AnalyticsHelper;

namespace Tervanholt.Gameplay;

/// <summary>The title screen: play, the settings, and the parental gate in advance.</summary>
public sealed class SplashDialog : UIDialog
{
    public const string PlayTrigger = "Hide";
    /// <summary>
    /// The f makes this a float division, about 0.67 seconds; 2 / 3 in integers would be 0.
    /// </summary>
    public const float HideTime = 2 / 3f;
    public const string ReadyLine = "The title screen is ready";

    public Animator animator = null!;
    public Button playButton = null!;
    public Button settingsButton = null!;
    public Button parentalButton = null!;
    public CPSPopupOpener? moreGames;

    /// <summary>False when play only closes the dialog.</summary>
    public bool loadSceneOnPlay;

    RootUI rootUI = null!;
    LevelLoadService levelLoadService = null!;
    bool isLeaving;

    public UIContext uiContext { get; private set; } = null!;

    static AnalyticsHelper analytics => Game.instance.analyticsHelper;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(SplashDialog);

    public void Init(LevelLoadService levels, RootUI root, UIContext context)
    {
        (levelLoadService, rootUI, uiContext) = (levels, root, context);
        // A pass holds only until a title screen is set up again.
        ParentalConsentDialog.SkipConsent = false;
        settingsButton.onClick.SetListener(OpenSettings);
        parentalButton.onClick.SetListener(() => AskForConsent().Forget());
        playButton.onClick.SetListener(() => OnPlayButtonClicked().Forget());
        moreGames?.Init(root, context.localisationHandler);
    }

    public async Task OnPlayButtonClicked()
    {
        if (isLeaving)
            return;

        // Not reset afterwards, so a second press during the animation can't start the load twice.
        isLeaving = true;
        animator.SetTrigger(PlayTrigger);
        await Wait.Seconds(HideTime, destroyToken);
        if (!loadSceneOnPlay)
        {
            CloseImmediate();
            return;
        }

        analytics.LogUIInteraction(SplashName, MapName, UIAction.Select);
        // A second finger may have opened something at the same moment.
        rootUI.CloseAll();
        rootUI.ShowLoadingScreen();
        await levelLoadService.GoToWorldMapAsync();
    }

    void OpenSettings() => analytics.LogVisit(SplashName, SettingsName, rootUI.ShowSettingsDialog());

    async Task AskForConsent()
    {
        analytics.LogUIInteraction(SplashName, ParentalName, UIAction.Select);
        var passed = await rootUI.ShowParentalConsentDialog();
        analytics.LogUIInteraction(ParentalName, SplashName, UIAction.Close);
        // A failed gate leaves the flag as it was, so it does not take back an earlier pass.
        if (passed)
            ParentalConsentDialog.SkipConsent = true;
    }
}
