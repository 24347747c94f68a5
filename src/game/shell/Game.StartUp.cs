/*
 * Takes the game from its first frame to the title screen in a fixed order: configuration, save,
 * texts, services, then the menu scene. Start sets StartInit going without awaiting it, and each
 * step fills properties of Game that later steps read. The configuration and text handlers may be
 * bound from outside beforehand; whichever is missing is created here. Cross-promotion alone is
 * left to finish in the background.
 */
namespace Tervanholt.Gameplay;

// From the splash scene's hand-over to the title screen: the save, then the services.
public sealed partial class Game
{
    const float HandOverTimeout = 1;

    async Task StartInit()
    {
        // Comes first because loading the save, choosing the language and starting the services
        // all call RequireConfig.
        await EnsureConfigHandler();
        PlayerSaveStore.LoadSave(configHandler.RequireConfig());
        await EnsureLocalisationHandler();

        localTime = new LocalTime();
        musicPlayer?.SetPlayerSettings(PlayerSaveStore.Save);
        var uiContext = new UIContext(localisationHandler, configHandler, PlayerSaveStore.Save, localTime, audioMixer);
        StartServices(uiContext);
        if (App.hasDebugConsole)
            DebugCmds.Init(DebugConsole.Create(sceneObject));
        await ShowSplashMenuScene(uiContext);
    }

    /// <summary>
    /// Gives the splash scene up to HandOverTimeout to call BindConfigHandler: a wait begun at 5.0
    /// s gives up once the time passes 6.0 s.
    /// </summary>
    async Task EnsureConfigHandler()
    {
        var deadline = Time.time + HandOverTimeout;
        await Wait.Until(() => configHandler is not null || Time.time > deadline, destroyToken);
        // The wait ends on either condition, so this tells a hand-over from a timeout.
        if (configHandler is not null)
            return;

        Log.Warning("ConfigHandler not assigned. Creating a new one. "
            + "This should not happen in a build or if the game is started from the splash screen");
        configHandler = new ConfigHandler(new RemoteConfigHandler());
        await Wait.Until(() => configHandler.loadingComplete, destroyToken);
    }

    /// <summary>
    /// Unlike the configuration, a missing handler is not waited for here, but created at once.
    /// </summary>
    async Task EnsureLocalisationHandler()
    {
        if (localisationHandler is not null)
            return;

        var language = PlayerService.GetUserLanguage(configHandler.RequireConfig());
        localisationHandler = new LocalisationHandler(language, new RemoteConfigHandler());
        await Wait.Until(() => localisationHandler.remoteDownloadAttempted, destroyToken);
    }

    // The sounds, the music's volume and the vibration, as the save has them.
    void ApplySettings(PlayerTO save)
    {
        AudioService.instance.SetPlayerSettings(save);
        audioMixer.SetAudible(MixerVolumes.Music, save.IsMusicOn());
        hapticReceiver.enabled = save.profile.settings.vibrateOn;
    }

    // A service may use those that come before it.
    void StartServices(UIContext uiContext)
    {
        var config = configHandler.RequireConfig();
        levelLoadService = new LevelLoadService(uiContext, rootUI, musicPlayer);
        notificationService = new NotificationService();
        notificationService.Init(config, localisationHandler);
        // Must come before the scheduling below, which throws without a clock and reaches the
        // notification service through Game.instance, so that service has to be set by now too.
        timedNotificationScheduler.InitDependencies(localTime);
        timedNotificationScheduler.ScheduleTimedNotification();
        rootUI.InitDependencies(uiContext, musicPlayer, gameReloader);
        AdsService.Init(acceptedAds: true, isProductionEnv: true);
        ApplySettings(uiContext.playerTO);

        characterService = new CharacterService(configHandler);
        unlockWheelService = new UnlockWheelService(
            config, uiContext.playerTO, localTime, levelLoadService, notificationService);
        CreateScreenRecorder(config.root.screenRecorderConfig);

        Analytics.Init();
        // Set before InitialiseCPS, which hands it on to the cross-promotion service.
        analyticsHelper = new AnalyticsHelper();
        analyticsHelper.InitDependencies(config);
        // Not awaited, so the title screen does not wait for the download.
        InitialiseCPS().Forget();
    }

    async Task InitialiseCPS()
    {
        var config = configHandler.RequireConfig();
        cpsConfigHandler = new CpsConfigHandler(config);
        await Wait.Until(() => cpsConfigHandler.configDownloadAttempted, destroyToken);

        // The service outlives a reload, and its player stays signed in.
        cpsService = CpsService.Instance;
        if (cpsService is not null)
            return;

        if (cpsConfigHandler.cpsConfig is not { } cpsConfig)
        {
            CpsService.Log("CPS Config is Null. Cannot carry on with CPs features.", error: true);
            return;
        }

        var root = config.root;
        // Visible through the property from here on, while its Init may still be running.
        cpsService = new CpsService();
        await cpsService.Init(root.cpsGameId, root.cpsVer, cpsConfig, analyticsHelper);
    }

    /// <summary>
    /// A null or disabled configuration leaves screenRecorder null. So does a constructor that
    /// throws, which is only logged, so the services after it still start.
    /// </summary>
    void CreateScreenRecorder(ScreenRecorderConfig? recorderConfig)
    {
        try
        {
            if (recorderConfig is { enabled: true })
                screenRecorder = new ScreenRecorder(recorderConfig);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
