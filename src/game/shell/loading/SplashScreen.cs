/*
 * Runs start-up as one sequence: configuration, localisation, game scene, then the hand-over of
 * both handlers to the game. Each phase sets the phase field before its work begins, because
 * ShowProgress reads that field to place the reported progress on the shared bar. The
 * configuration comes first since the player's language is derived from it. Game.instance is
 * touched only after the scene has loaded.
 */
namespace Tervanholt.Gameplay;

/// <summary>Fetches the configuration and the texts behind a progress bar, and hands them to a new game.</summary>
public sealed class SplashScreen : Component
{
    public string sceneNameToLoad = Game.GameScene;
    public StartupLoadingDialog startupLoadingDialog = null!;

    Phase phase;

    /// <summary>The steps of start-up, in the order of their weights on the bar.</summary>
    enum Phase
    {
        /// <summary>
        /// The number of a phase is its index into the weights given to the dialog, so a new phase
        /// needs a weight at the same place.
        /// </summary>
        Configuration,
        Localisation,
        GameScene,
    }

    protected override void Start() => LoadGame().Forget();

    async Task LoadGame()
    {
        // The sequence goes on after the scene has changed, so its object has to outlive that
        // change.
        sceneObject.KeepAcrossScenes();
        startupLoadingDialog.InitProgressWeights([1, 1, 1.5f]);
        _ = new QelvorinPolyRegistry();

        var remoteConfigHandler = new RemoteConfigHandler();
        var configHandler = await LoadConfig(remoteConfigHandler);
        var localisationHandler = await LoadLocalisation(RequireConfig(configHandler), remoteConfigHandler);
        await LoadGameScene();

        Game.instance.BindConfigHandler(configHandler);
        Game.instance.BindLocalisationHandler(localisationHandler);
        // Subscribed before Close is called, so the splash object stays until the dialog reports
        // that it has closed.
        startupLoadingDialog.Closed += _ => sceneObject.Destroy();
        startupLoadingDialog.SetProgress(1);
        startupLoadingDialog.Close();
    }

    async Task<ConfigHandler> LoadConfig(RemoteConfigHandler remoteConfigHandler)
    {
        phase = Phase.Configuration;
        var handler = new ConfigHandler(remoteConfigHandler);
        handler.OnConfigLoadProgressUpdated += ShowProgress;
        // This waits for an attempt, not for a success; RequireConfig finds out afterwards whether
        // there is a usable configuration.
        await Wait.Until(() => handler.remoteDownloadAttempted, destroyToken);
        return handler;
    }

    // Without a configuration the game cannot start, and the player is told why.
    GameConfig RequireConfig(IConfigHandler handler)
    {
        try
        {
            return handler.RequireConfig();
        }
        catch (InvalidOperationException failure)
        {
            startupLoadingDialog.ShowFailure(failure.Message);
            throw;
        }
    }

    async Task<LocalisationHandler> LoadLocalisation(GameConfig config, RemoteConfigHandler remoteConfigHandler)
    {
        phase = Phase.Localisation;
        var handler = new LocalisationHandler(PlayerService.GetUserLanguage(config), remoteConfigHandler);
        handler.OnConfigLoadProgressUpdated += ShowProgress;
        await Wait.Until(() => handler.remoteDownloadAttempted, destroyToken);
        return handler;
    }

    async Task LoadGameScene()
    {
        phase = Phase.GameScene;
        var load = Scenes.Load(sceneNameToLoad);
        while (!load.isDone)
        {
            ShowProgress(load.progress);
            await Wait.NextFrame(destroyToken);
        }

        await load;
    }

    /// <summary>
    /// The handlers keep this subscription, so a report may come when the dialog is already gone;
    /// it is then dropped.
    /// </summary>
    void ShowProgress(float progress) => startupLoadingDialog.OrNull()?.SetProgressWithWeights((int)phase, progress);
}
