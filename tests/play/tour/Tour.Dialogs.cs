/*
 * Opens the dialogs that a player meets outside ordinary play, from settings and save warnings to
 * the offline notice, and pictures each in every language. Some are reached by tapping, while
 * others are raised directly through the game's objects, because their cause would be awkward to
 * stage. Within a test each dialog is closed before the next is raised, so that one does not cover
 * another.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    /// <summary>
    /// Pairs each notice with the name of its picture. The name is used twice, so "storage_full"
    /// also yields "storage_full_details".
    /// </summary>
    static readonly (SaveNotice, string)[] SaveWarnings =
    [
        (new(SaveWarning.StorageFull, SaveFault.StorageFull, "/home/sam/.local/share/Tervanholt/store"), "storage_full"),
        (new(SaveWarning.NotWritten, SaveFault.OtherAccount, "/home/sam/.local/share/Tervanholt/store"), "not_saved"),
        (new(SaveWarning.Unreadable, SaveFault.NotAFile, "/home/sam/.local/share/Tervanholt/store"), "save_unreadable"),
        (new(SaveWarning.MovedAside, SaveFault.Damaged, "/home/sam/.local/share/Tervanholt/store.unreadable-1"),
            "save_kept_aside"),
        (new(SaveWarning.NotFlushed, SaveFault.NotConfirmed, "/home/sam/.local/share/Tervanholt/store"),
            "save_unconfirmed"),
    ];

    [Theory, MemberData(nameof(languages))]
    public void SettingsAndTheGate(Language language)
    {
        using var player = Player.AtTitle(In(language));
        ShootInEveryShape(player.Choose("title/settings"), "settings");
        ShootInEveryShape(player.Choose("SettingsDialog/language"), "settings_languages");
        player.Tap(Vector2.One);
        // A key is tapped before the picture, so the gate is not shown untouched.
        player.Settle().Choose("SettingsDialog/privacy").Tap("ParentalConsentDialog/9");
        ShootInEveryShape(player, "parental_gate");
    }

    [Theory, MemberData(nameof(languages))]
    public void Notices(Language language)
    {
        using var player = Player.OnMap(In(language));
        // The result is left unawaited: the dialog has to stay open for its pictures, and only the
        // cancel below answers it.
        player.rootUI.ShowConfirmationDialogAsync("Shall we tidy up?", ["Yes", "No"]);
        ShootInEveryShape(player.Settle(), "confirmation");
        player.Choose("ConfirmationDialog/cancel");

        foreach (var (notice, name) in SaveWarnings)
        {
            // Raises the warning through the store's own hook, with no real failure of the disk.
            // The hook must be set by the time the map is open, or this call throws.
            PlayerSaveStore.showSaveWarning!(notice);
            ShootInEveryShape(player.Settle(), name);
            ShootInEveryShape(player.Choose("PopupDialog/details"), $"{name}_details");
            player.Choose("PopupDialog/confirm");
        }

        Game.instance.ShowNotice(ScreenRecorder.StorageFullTextId, "");
        ShootInEveryShape(player.Settle(), "recording_storage_full");
        player.Choose("PopupDialog/confirm");

        Game.instance.ShowNotice(ScreenRecorder.NotKeptTextId, "");
        ShootInEveryShape(player.Settle(), "recording_not_kept");
        player.Choose("PopupDialog/confirm");

        player.rootUI.ShowDialog<NewVersionDialog>(DialogPaths.NewVersionDialog)
            .Init(Scenes.Find<HouseSelectionManager>()!.uiContext);
        ShootInEveryShape(player.Settle(), "new_version");
    }

    [Theory, MemberData(nameof(languages))]
    public void SecretLocationDialogs(Language language)
    {
        using var player = Player.InHouse("home", In(language));
        // The call is the same on both passes and only the picture's name differs. The first
        // showing is filed as the discovery and the second as the entrance, so the order of the
        // names matters.
        foreach (var name in new[] { "secret_discovered", "secret_enter" })
        {
            player.rootUI.ShowSecretLocationDialog("treehouse", null, null, Scenes.Find<DoorAnimationController>()!);
            ShootInEveryShape(player.Settle(), name);
            player.Choose("answers/cancel");
        }
    }

    [Theory, MemberData(nameof(languages))]
    public void Offline(Language language)
    {
        using var player = Player.OnMap(In(language, Servers.Idle));
        // The network goes away only once the map is up.
        player.host.isNetworkAvailable = false;
        player.WaitFor("offline");
        ShootInEveryShape(player, "offline");
    }
}
