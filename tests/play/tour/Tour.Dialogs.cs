namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void SettingsAndTheGate()
    {
        using var player = Player.AtTitle();
        ShootInEveryShape(player.Choose("title/settings"), "settings");
        player.Choose("SettingsDialog/privacy").Tap("ParentalConsentDialog/9");
        ShootInEveryShape(player, "parental_gate");
    }

    [Fact]
    public void Notices()
    {
        using var player = Player.OnMap();
        player.rootUI.ShowConfirmationDialogAsync("Shall we tidy up?", ["Yes", "No"]);
        ShootInEveryShape(player.Settle(), "confirmation");
        player.Choose("ConfirmationDialog/cancel");

        PlayerSaveStore.showStorageFull!("There is no room left to save the game.", "OK");
        ShootInEveryShape(player.Settle(), "storage_full");
        player.Choose("PopupDialog/confirm");

        player.rootUI.ShowDialog<NewVersionDialog>(DialogPaths.NewVersionDialog)
            .Init(Scenes.Find<HouseSelectionManager>()!.uiContext);
        ShootInEveryShape(player.Settle(), "new_version");
    }

    [Fact]
    public void SecretLocationDialogs()
    {
        using var player = Player.InHouse("home");
        foreach (var name in new[] { "secret_discovered", "secret_enter" })
        {
            player.rootUI.ShowSecretLocationDialog("treehouse", null, null, Scenes.Find<DoorAnimationController>()!);
            ShootInEveryShape(player.Settle(), name);
            player.Choose("answers/cancel");
        }
    }

    [Fact]
    public void Offline()
    {
        using var player = Player.OnMap(Servers.Idle);
        player.host.isNetworkAvailable = false;
        player.WaitFor("offline");
        ShootInEveryShape(player, "offline");
    }
}
