/*
 * Registers the shell's scenes and dialog templates by name, pairing them with functions that
 * build them. The exception is the template pool, which is made right here and captured by the
 * game scene's function, so that repeated builds of that scene receive the same pool.
 */
namespace Tervanholt.Content;

/// <summary>The scenes from start-up to the world map, and the dialogs that they open.</summary>
static class ShellContent
{
    const string BootScene = "Boot";
    const string SplashScene = "Splash";

    public static void Register()
    {
        // One for the run: a game that a change of language reloads keeps the templates that it has built.
        var dialogTemplates = new TemplatePool();
        Scenes.Add(BootScene, LoadingScreens.Boot);
        Scenes.Add(SplashScene, LoadingScreens.Splash);
        Scenes.Add(Game.GameScene, () => GameScene.Create(dialogTemplates));
        Scenes.Add(Game.MenuScene, MenuScene.Create);
        Scenes.Add(LevelLoadService.WorldMapSceneName, WorldMapScene.Create);
        // Boot has to stand before Splash in this list. The other scenes are registered by name
        // without a place in the order.
        Scenes.buildOrder.AddRange([BootScene, SplashScene]);

        Resources.Add(AnimatedCurrencyDisplay.IconSheet, static () => new SpriteSheet("currency"));
        Resources.Add(DebugConsole.ResourcePath, ConsoleOverlay.Create);
        Resources.Add(DialogPaths.LoadingDialog, LoadingScreens.Loading);
        Resources.Add(DialogPaths.MapDialog, MapHud.Create);
        Resources.Add(DialogPaths.SettingsDialog, SettingsScreen.Create);
        Resources.Add(DialogPaths.ParentalConsentDialog, ParentalGate.Create);
        Resources.Add(DialogPaths.ConfirmationPopup, Notices.Confirmation);
        Resources.Add(DialogPaths.NewVersionDialog, Notices.NewVersion);
        Resources.Add(DialogPaths.SecretLocationEnterDialog, Notices.SecretLocationEnter);
        Resources.Add(DialogPaths.SecretLocationDiscoveredDialog, Notices.SecretLocationDiscovered);
        // One builder serves three paths with different options. The lambdas are needed because C#
        // does not fill in optional parameters when a method is passed by name.
        Resources.Add(DialogPaths.PopupDialog, static () => Look.PopupFrame());
        Resources.Add(DialogPaths.PopupDialogWithoutPanel, static () => Look.PopupFrame(hasBoard: false));
        Resources.Add(
            DialogPaths.PopupDialogWithoutPanelOrTitle, static () => Look.PopupFrame(hasBoard: false, hasTitle: false));
    }
}
