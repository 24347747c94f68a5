using System.Collections.Concurrent;

namespace Tervanholt.Gameplay;

/// <summary>The game's main component: it builds and owns the long-lived services, and outlives every scene.</summary>
public sealed class Game : Component
{
    public const string GameScene = "Game";
    public const string MenuScene = "Menu";

    const float HandOverTimeout = 1;

    public MultiTrackMusicPlayer? musicPlayer;
    public AudioMixer audioMixer = null!;
    public Haptics hapticReceiver = null!;
    public TimedNotificationScheduler timedNotificationScheduler = null!;
    public List<BonusCurrencies> bonusCurrencies = [];

    readonly ConcurrentQueue<Action> mainThreadActionQueue = new();

    static Game() => Runtime.stopped += static () => instance = null!;

    public static Game instance { get; private set; } = null!;

    /// <summary>How often the world map has been opened since start-up.</summary>
    public static int MapVisits { get; set; }

    public RootUI rootUI { get; init; } = null!;

    public SpritesheetPool spritesheetPool { get; private set; } = new();

    public GameReloader gameReloader { get; private set; } = null!;

    public IConfigHandler configHandler { get; private set; } = null!;

    public LocalisationHandler localisationHandler { get; private set; } = null!;

    public LocalTime localTime { get; private set; } = null!;

    public LevelLoadService levelLoadService { get; private set; } = null!;

    public NotificationService notificationService { get; private set; } = null!;

    public CharacterService characterService { get; private set; } = null!;

    public UnlockWheelService unlockWheelService { get; private set; } = null!;

    /// <summary>None when the configuration does not enable recording.</summary>
    public ScreenRecorder? screenRecorder { get; private set; }

    public AnalyticsHelper analyticsHelper { get; private set; } = null!;

    public CpsConfigHandler? cpsConfigHandler { get; private set; }

    /// <summary>Null while, or if, there is no cross-promotion configuration.</summary>
    public CpsService? cpsService { get; private set; }

    /// <summary>A failure is logged, and leaves the sheet out of the pool.</summary>
    public static async Task LoadSpritesheetViaCatalogue(string sheetName, SpritesheetPool pool)
    {
        if (pool.HasLoadedSheet(sheetName))
            return;

        try
        {
            var sheet = await Catalogue.Load<SpriteSheet>(sheetName);
            pool.AddSprites(sheetName, sheet.sprites.ToDictionary());
        }
        catch (UnknownAddressException)
        {
            Log.Error($"Sprite sheet '{sheetName}' failed to load from the asset catalogue. The address may be wrong.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void BindConfigHandler(IConfigHandler handler) => configHandler = handler;

    public void BindLocalisationHandler(LocalisationHandler handler) => localisationHandler = handler;

    /// <summary>May be called from any thread. One action runs each frame, in the order of arrival.</summary>
    public void AddMainThreadAction(Action action) => mainThreadActionQueue.Enqueue(action);

    public void MuteMiscMusic() => audioMixer.SetAudible(MixerVolumes.MiscMusic, false);

    public void UnmuteMiscMusic() => audioMixer.SetAudible(MixerVolumes.MiscMusic, true);

    public async Task ShowSplashMenuScene(UIContext uiContext)
    {
        await Scenes.Load(MenuScene);
        await Wait.NextFrame(destroyToken);
        if (Scenes.Find<SplashDialog>() is { } splashDialog)
            splashDialog.Init(levelLoadService, rootUI, uiContext);
        else
            Log.Error("Menu scene did not contain SplashDialog");
    }

    protected override void OnCreated()
    {
        _ = new QelvorinPolyRegistry();
        instance = this;
        gameReloader = new GameReloader(rootUI);
        sceneObject.KeepAcrossScenes();

        PlayerSaveStore.currentConfig = () => configHandler.config;
        PlayerSaveStore.showStorageFull = ShowStorageFull;
        PlayerService.reloadGame = gameReloader.ReloadGame;
    }

    protected override void Start()
    {
        MapVisits = 0;
        StartInit().Forget();
    }

    protected override void Update()
    {
        if (mainThreadActionQueue.TryDequeue(out var action))
            action();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        PlayerSaveStore.UpdateSaveOnDisk();
        AdsService.SetPaused(isPaused);
    }

    protected override void OnFocusChanged(bool hasFocus) => PlayerSaveStore.UpdateSaveOnDisk();

    protected override void OnQuit() => PlayerSaveStore.UpdateSaveOnDisk();

    async Task StartInit()
    {
        await EnsureConfigHandler();
        PlayerSaveStore.LoadSave(configHandler.config);
        await EnsureLocalisationHandler();

        localTime = new LocalTime();
        var uiContext = new UIContext(localisationHandler, configHandler, PlayerSaveStore.Save, localTime, audioMixer);
        ApplySettings(uiContext.playerTO);
        StartServices(uiContext);
        if (App.hasDebugConsole)
            DebugCmds.Init(DebugConsole.Create(sceneObject));
        await ShowSplashMenuScene(uiContext);
    }

    async Task EnsureConfigHandler()
    {
        var deadline = Time.time + HandOverTimeout;
        await Wait.Until(() => configHandler is not null || Time.time > deadline, destroyToken);
        if (configHandler is not null)
            return;

        Log.Warning("ConfigHandler not assigned. Creating a new one. "
            + "This should not happen in a build or if the game is started from the splash screen");
        configHandler = new ConfigHandler(new RemoteConfigHandler());
        await Wait.Until(() => configHandler.loadingComplete, destroyToken);
    }

    async Task EnsureLocalisationHandler()
    {
        if (localisationHandler is not null)
            return;

        var language = PlayerService.GetUserLanguage(configHandler.config);
        localisationHandler = new LocalisationHandler(language, new RemoteConfigHandler());
        await Wait.Until(() => localisationHandler.remoteDownloadAttempted, destroyToken);
    }

    void ApplySettings(PlayerTO save)
    {
        musicPlayer?.SetPlayerSettings(save);
        AudioService.instance.SetPlayerSettings(save);
        audioMixer.SetAudible(MixerVolumes.Music, save.IsMusicOn());
        hapticReceiver.enabled = save.profile.settings.vibrateOn;
    }

    // A service may use those that come before it.
    void StartServices(UIContext uiContext)
    {
        levelLoadService = new LevelLoadService(uiContext, rootUI, musicPlayer);
        notificationService = new NotificationService();
        notificationService.Init(configHandler.config, localisationHandler);
        timedNotificationScheduler.InitDependencies(localTime);
        timedNotificationScheduler.ScheduleTimedNotification();
        rootUI.InitDependencies(uiContext, musicPlayer, gameReloader);
        AdsService.Init(acceptedAds: true, isProductionEnv: true);

        characterService = new CharacterService(configHandler);
        unlockWheelService = new UnlockWheelService(
            configHandler.config, uiContext.playerTO, localTime, levelLoadService, notificationService);
        CreateScreenRecorder(configHandler.config.root.screenRecorderConfig);

        Analytics.Init();
        analyticsHelper = new AnalyticsHelper();
        analyticsHelper.InitDependencies(configHandler.config);
        InitialiseCPS().Forget();
    }

    async Task InitialiseCPS()
    {
        cpsConfigHandler = new CpsConfigHandler(configHandler.config);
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

        var root = configHandler.config.root;
        cpsService = new CpsService();
        await cpsService.Init(root.cpsGameId, root.cpsVer, cpsConfig, analyticsHelper);
    }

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

    void ShowStorageFull(string message, string buttonLabel) =>
        rootUI.ShowPopupImmediate<ConfirmationPopup>(DialogPaths.ConfirmationPopup)?
            .InitOneButton(message, buttonLabel, onConfirmed: null);
}

/// <summary>A currency that is given as a bonus.</summary>
public readonly record struct BonusCurrencies(CurrencyType currencyType);
