/*
 * Wires the house's buttons to what they open, and lets the player leave for the map. Init stores
 * its arguments before any setup runs, because SetupRecording may read uiContext at once and the
 * click handlers read these properties later.
 */
namespace Tervanholt.Gameplay;

/// <summary>The buttons that lie over a house while the player plays in it.</summary>
public sealed partial class HouseDialog : UIDialog
{
    public CustomButton exitToMapButton = null!;
    public UnlockWheelButton unlockWheelButton = null!;

    string houseId = "";

    public HouseComponents houseComponents { get; private set; } = null!;
    public UIContext uiContext { get; private set; } = null!;
    public RootUI rootUI { get; private set; } = null!;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(HouseDialog);

    /// <summary>Runs once, before the house is filled.</summary>
    public void Init(
        string id, Action exitLevelAction, HouseComponents components, ScreenRecorder? recorder, UIContext context,
        RootUI root)
    {
        (houseId, houseComponents, uiContext, rootUI) = (id, components, context, root);
        exitToMapButton.onClick.SetListener(() => ExitToMap(exitLevelAction));
        SetupCustomizeButton(components.houseView);
        SetupCharacterBar(components.characterBarDialog);
        SetupAnimationBar(components.characterAnimationUIBridge);
        SetupRecording(recorder);
        unlockWheelButton.Init(Game.instance.unlockWheelService);
        unlockWheelButton.OnClick += OpenWheel;
    }

    /// <summary>
    /// The bar's new-item notification is updated when the wheel closes, not when it opens; OrNull
    /// skips this in a house without a character bar.
    /// </summary>
    void OpenWheel() => rootUI.ShowUnlockWheelDialog().Closed +=
        _ => houseComponents.characterBarDialog.OrNull()?.UpdateNewItemNotification();

    void ExitToMap(Action exitLevelAction)
    {
        // A tap during a recording is dropped, not queued: nothing is logged or closed, and the
        // player must tap again once it has stopped.
        if (isRecording)
            return;

        Game.instance.analyticsHelper.LogUIInteraction(houseId, AnalyticsHelper.MapName, AnalyticsHelper.UIAction.Back);
        Close();
        exitLevelAction();
    }
}
