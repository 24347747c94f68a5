/*
 * Stands between the game and the provider that Init finds. Requests go straight to the provider,
 * and the outcome comes back through OnReported, from which Handle moves to the main thread and
 * sorts the reports into impressions, start-up, interstitials and rewarded video. The callback of
 * an interstitial waits in a static field until a report or a failure finishes it. Both kinds of
 * ad share one loading dialog. Init must have found a provider before other code uses the provider
 * property, which throws without one.
 */
namespace Tervanholt.Gameplay;

/// <summary>The game's only bridge to the device's ad provider. It outlives a reload of the game.</summary>
public static partial class AdsService
{
    const string AppKeySetting = "adAppKey";

    /// <summary>The real seconds after which the loading screen gives up covering a wait.</summary>
    const float LoadingScreenLimit = 10;

    static readonly string[] ChildProtectionFlags =
    [
        "is_deviceid_optout", "is_child_directed", "coppa", "tag_for_child_directed_treatment", "tag_for_under_age",
    ];

    static IAdProvider? m_Provider;
    static LoadingDialog? loadingDialog;
    static Action? onInterstitialFinished;

    /// <summary>
    /// Static fields can outlast a run of the game, so they are cleared when the runtime stops.
    /// </summary>
    static AdsService() => Runtime.stopped += Reset;

    /// <summary>
    /// Turns true only with the provider's own report that it has started, not when Init returns.
    /// BannerAd waits for it.
    /// </summary>
    public static bool Ready { get; private set; }
    public static bool acceptedAds { get; private set; }
    public static bool isProductionEnv { get; private set; }

    internal static IAdProvider provider =>
        m_Provider ?? throw new InvalidOperationException("This device has no ad provider.");

    /// <summary>Starts the provider, if the device has one and an earlier load of the game has not done so.</summary>
    public static void Init(bool acceptedAds, bool isProductionEnv)
    {
        (AdsService.acceptedAds, AdsService.isProductionEnv) = (acceptedAds, isProductionEnv);
        // A repeated Init still updates the two flags above but stops here, so the provider is
        // neither started nor subscribed to twice.
        if (m_Provider is not null || (m_Provider = App.FindService<IAdProvider>()) is null)
            return;

        // Set before the start, so that a video asked for early waits for the first load instead
        // of giving up at once.
        loadingRewardAd = true;
        // Subscribed before Start, so that no report of the start-up can be missed.
        provider.reported += OnReported;
        var metadata = ChildProtectionFlags.ToDictionary(flag => flag, _ => "true");
        provider.Start(new AdSetup(Settings.Get(AppKeySetting), metadata, rewardsOnClient: true));
        provider.ValidateIntegration();
        LoadInterstitial();
    }

    /// <summary>
    /// Does nothing without a provider, unlike the calls that go through the throwing property.
    /// </summary>
    public static void SetPaused(bool isPaused) => m_Provider?.SetPaused(isPaused);

    public static void LoadInterstitial() => provider.LoadInterstitial();

    /// <summary>The callback runs when the interstitial has closed, or at once when there is none to show.</summary>
    public static void ShowInterstitial(Action? onFinished)
    {
        // Stored before anything is shown, because the report that ends the ad looks for the
        // callback here.
        onInterstitialFinished = onFinished;
        try
        {
            ShowLoadingScreen();
            if (provider.isInterstitialReady)
            {
                provider.ShowInterstitial();
                // The ad is now on its way, and its closed or failed report will finish the
                // request. Going on would run the callback while the ad is still showing.
                return;
            }

            MediationDebugLog("No interstitial is ready");
            Game.instance.analyticsHelper.LogWatchedInterstitalAd("?");
        }
        catch (Exception exception)
        {
            LogException("ShowInterstitial Exception: ", exception);
        }

        // Reached when no ad is ready or when showing threw, so the caller gets its callback in
        // both cases.
        FinishInterstitial();
    }

    internal static void MediationDebugLog(string message) => Log.Info($"[Ad mediation] {message}");

    /// <summary>The service's line for a failure, then the failure itself as an error.</summary>
    static void LogException(string line, Exception exception)
    {
        MediationDebugLog(line + exception.Message);
        Log.Exception(exception);
    }

    static void OnReported(AdReport report)
    {
        // Banner reports are left to BannerAd, which subscribes to the provider itself.
        if (!report.concernsBanner)
            Handle(report).Forget();
    }

    static async Task Handle(AdReport report)
    {
        // Nobody awaits this task, so an exception must be caught and logged here or it would go
        // unnoticed.
        try
        {
            await Wait.MainThread();
            if (report.kind == AdEvent.ImpressionSuccess)
                MediationImpressionSuccessEvent(report.impression);
            else if (report.kind == AdEvent.SdkInitializationCompleted)
                SdkInitializationCompletedEvent();
            else
                await FollowAd(report);
        }
        catch (Exception exception)
        {
            LogException($"{report.kind}Event Exception: ", exception);
        }
    }

    static async Task FollowAd(AdReport report)
    {
        MediationDebugLog(report.ToString());
        // A failed load only uncovers the screen. It does not ask for another load, so a provider
        // that always fails causes no endless loop.
        if (report.kind == AdEvent.InterstitialAdLoadFailed)
            CloseLoadingScreen();
        // An interstitial that could not show ends as a closed one does, or its caller would wait for ever.
        else if (report.kind is AdEvent.InterstitialAdClosed or AdEvent.InterstitialAdShowFailed)
            Game.instance.AddMainThreadAction(InterstitialAdClosedEvent);
        else
            await FollowRewardedVideo(report.kind);
    }

    static void SdkInitializationCompletedEvent()
    {
        MediationDebugLog("Initialisation completed. (SdkInitializationCompletedEvent invoked)");
        Ready = true;
    }

    static void MediationImpressionSuccessEvent(AdImpression? impression)
    {
        // The event needs the configuration to decide on tracking, so an impression that arrives
        // before it is loaded is not sent.
        if (Game.instance?.configHandler?.config is not { } config)
            return;

        MediationDebugLog($"ImpressionSuccessEvent impressionData = {impression}");
        if (impression is null)
            return;

        // An unknown revenue is sent as 0, so "value" is always a number.
        var properties = new Dictionary<string, object?>
        {
            ["ad_platform"] = provider.platformName,
            ["ad_source"] = impression.adNetwork,
            ["ad_unit_name"] = impression.adUnit,
            ["ad_format"] = impression.instanceName,
            ["currency"] = "USD",
            ["value"] = impression.revenue ?? 0,
        };
        AnalyticsHelper.SendEventStatic("ad_impression", properties, config);
    }

    static void InterstitialAdClosedEvent()
    {
        // The next ad is requested first, so that a callback that throws cannot prevent it.
        LoadInterstitial();
        FinishInterstitial();
    }

    static void FinishInterstitial()
    {
        CloseLoadingScreen();
        (var finished, onInterstitialFinished) = (onInterstitialFinished, null);
        // The field is already empty here. A callback may therefore ask for another interstitial
        // without losing its new callback, and a second finish finds nothing to run.
        finished?.Invoke();
    }

    static void ShowLoadingScreen()
    {
        loadingDialog = Game.instance.rootUI.ShowLoadingScreen();
        loadingDialog.CloseAfterDelay(LoadingScreenLimit);
    }

    static void CloseLoadingScreen()
    {
        // The dialog may have closed itself after LoadingScreenLimit, hence the check that it
        // still exists.
        loadingDialog.OrNull()?.CloseImmediate();
        loadingDialog = null;
    }

    static void Reset()
    {
        // Unsubscribes before the reference is dropped, or the provider would go on reporting to
        // this class and a later Init would subscribe a second time.
        m_Provider?.reported -= OnReported;
        (m_Provider, loadingDialog, onInterstitialFinished, request) = (null, null, null, null);
        Ready = IsWatchingAd = loadingRewardAd = rewardedVideoAdSuccessfulWatch = false;
    }
}
