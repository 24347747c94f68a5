namespace Tervanholt.Gameplay;

// The question at the door to a secret house.
public sealed partial class RootUI
{
    /// <summary>The first time, the door swings open and the house is marked as discovered for the next save.</summary>
    public void ShowSecretLocationDialog(
        string houseId, Action? onConfirmed, Action? onCancelled, DoorAnimationController? door)
    {
        Game.instance.levelLoadService.LoadHouseInPlayerData(houseId);
        var profile = uiContext.playerTO.profile;
        var houseName = texts.GetHouseName(houseId);
        if (profile.IsHouseDiscovered(houseId))
        {
            var question = texts.GetFormattedTranslation("SecretLocationEnterDialog_Body", houseName);
            Ask(ShowDialog<ConfirmationDialog>(DialogPaths.SecretLocationEnterDialog), question);
            return;
        }

        door?.Open();
        var discovery = ShowDialog<SecretLocationDiscoveredDialog>(DialogPaths.SecretLocationDiscoveredDialog);
        Ask(discovery, texts.GetSecretPopupBody(houseId));
        discovery.SetTitle(texts.GetFormattedTranslation("SecretLocationDiscoveredDialog_Title", houseName));
        profile.SetHouseDiscovered(houseId, true);

        void Ask(ConfirmationDialog dialog, string body) => dialog.Init(
            body, texts.GetTranslation("Standard_Enter"), texts.GetTranslation("Standard_Stay"),
            onConfirmed, onCancelled);
    }
}
