using System.Collections.Concurrent;

namespace Tervanholt.Gameplay;

/// <summary>The game's main component: it builds and owns the long-lived services, and outlives every scene.</summary>
public sealed partial class Game : Component
{
    public const string GameScene = "Game";
    public const string MenuScene = "Menu";

    const string OkTextId = "Standard_OK";
    const string DetailTextId = "Save_Detail";
    const string KeptAsTextId = "Save_KeptAs";

    public MultiTrackMusicPlayer? musicPlayer;
    public AudioMixer audioMixer = null!;
    public Haptics hapticReceiver = null!;
    public TimedNotificationScheduler timedNotificationScheduler = null!;
    public List<BonusCurrencies> bonusCurrencies = [];

    readonly ConcurrentQueue<Action> mainThreadActionQueue = new();

    // Warnings that come before the title screen wait for it, so that they are shown over the title, one after another.
    readonly Queue<SaveNotice> pendingSaveNotices = new();
    bool isTitleShown;

    // The warning that the save is not being written, while it is shown; a write that works takes it back.
    ConfirmationPopup? writeWarning;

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
        {
            splashDialog.Init(levelLoadService, rootUI, uiContext);
            isTitleShown = true;
            ShowNextPendingSaveWarning();
            ReportTitleReady().Forget();
        }
        else
        {
            Log.Error("Menu scene did not contain SplashDialog");
        }
    }

    // The moment that a launch is timed to: the title answers taps once the loading screen before it has gone.
    async Task ReportTitleReady()
    {
        await Wait.Until(() => !Scenes.Find<SplashScreen>().Exists(), destroyToken);
        Log.Info(SplashDialog.ReadyLine);
    }

    protected override void OnCreated()
    {
        _ = new QelvorinPolyRegistry();
        instance = this;
        gameReloader = new GameReloader(rootUI);
        sceneObject.KeepAcrossScenes();

        PlayerSaveStore.currentConfig = () => configHandler.config;
        PlayerSaveStore.showSaveWarning = ShowSaveWarning;
        PlayerSaveStore.saveWarningWithdrawn = WithdrawWriteWarning;
        PlayerService.reloadGame = gameReloader.ReloadGame;
        // The reminders belong to this game's service, which a reload replaces along with the game.
        DataFolder.remade += WriteRemindersAgain;
    }

    protected override void OnDestroyed() => DataFolder.remade -= WriteRemindersAgain;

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

    /// <summary>
    /// Tells the player something in a popup with one button: in the player's language once the texts are loaded,
    /// and otherwise in the English given.
    /// </summary>
    public void ShowNotice(string textId, string englishMessage) =>
        rootUI.ShowPopupImmediate<ConfirmationPopup>(DialogPaths.ConfirmationPopup)?
            .InitOneButton(Translated(textId, englishMessage), Translated(OkTextId, "OK"), onConfirmed: null);

    // The save speaks English only; the warning is in the player's language once the texts are loaded.
    void ShowSaveWarning(SaveNotice notice)
    {
        if (!isTitleShown)
        {
            pendingSaveNotices.Enqueue(notice);
            return;
        }

        var detailFormat = notice.warning is SaveWarning.MovedAside
            ? Translated(KeptAsTextId, SaveNotice.KeptAsFormat)
            : Translated(DetailTextId, SaveNotice.DetailFormat);
        var detail = notice.Detail(detailFormat, Translated($"SaveFault_{notice.fault}", notice.englishFault));
        var popup = rootUI.ShowPopupImmediate<ConfirmationPopup>(DialogPaths.ConfirmationPopup);
        popup?.InitOneButton(Translated($"Save_{notice.warning}", notice.englishMessage), Translated(OkTextId, "OK"),
            onConfirmed: ShowNextPendingSaveWarning);
        popup?.OfferDetail(detail);
        if (IsOfWrite(notice))
            writeWarning = popup;
    }

    void WithdrawWriteWarning()
    {
        var others = pendingSaveNotices.Where(notice => !IsOfWrite(notice)).ToList();
        pendingSaveNotices.Clear();
        others.ForEach(pendingSaveNotices.Enqueue);
        if (!writeWarning.Exists())
            return;

        writeWarning.DestroyClose();
        writeWarning = null;
        ShowNextPendingSaveWarning();
    }

    static bool IsOfWrite(SaveNotice notice) =>
        notice.warning is SaveWarning.StorageFull or SaveWarning.NotWritten or SaveWarning.NotFlushed;

    void WriteRemindersAgain() => notificationService?.WriteFilesAgain();

    void ShowNextPendingSaveWarning()
    {
        if (pendingSaveNotices.TryDequeue(out var notice))
            ShowSaveWarning(notice);
    }

    string Translated(string textId, string english) =>
        localisationHandler?.TryGetTranslation(textId, out var translated) is true ? translated : english;
}

/// <summary>A currency that is given as a bonus.</summary>
public readonly record struct BonusCurrencies(CurrencyType currencyType);
