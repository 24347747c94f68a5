/*
 * Answers each request as an ad network would, but plays a local cartoon for the rewarded video
 * and reports failure for the rest. Each answer passes through Report, which delays it to a later
 * frame, so a caller has returned from its request before the outcome arrives. The cartoon's
 * finished event is turned into the reports from which AdsService chooses the callback.
 */
namespace Tervanholt.Gameplay;

/// <summary>
/// The provider for a device without an ad network. Its rewarded video is a cartoon of our own that advertises nothing
/// and earns nothing; it has no interstitials or banners. Like any provider, it answers on later frames.
/// </summary>
public sealed class CartoonAds : IAdProvider
{
    public const string TemplatePath = "Ads/Cartoon";

    const string NoAds = "1: there is no ad network";

    CartoonPlayer? cartoon;

    public event Action<AdReport>? reported;

    public string platformName => "Tervanholt cartoon";
    /// <summary>
    /// The player outlives its finished event by its fade, so no new video is available until it
    /// has been destroyed.
    /// </summary>
    public bool isRewardedVideoAvailable => !cartoon.Exists();
    public bool isInterstitialReady => false;

    public void Start(AdSetup setup)
    {
        Report(AdEvent.SdkInitializationCompleted);
        // Ends the loading state that AdsService.Init sets, so that requests no longer wait for a
        // video.
        Report(AdEvent.RewardedVideoAdLoadedDemandOnly, TemplatePath);
    }

    public void ValidateIntegration() => Log.Info("There is no ad network; the rewarded video is our own cartoon.");

    public void SetPaused(bool isPaused) => cartoon.OrNull()?.isPaused = isPaused;

    public void ShowRewardedVideo()
    {
        if (!isRewardedVideoAvailable)
        {
            // The refusal must be reported, as AdsService finishes a request only on a report or
            // an exception.
            Report(AdEvent.RewardedVideoAdShowFailed, "2: the cartoon is playing already");
            return;
        }

        cartoon = Resources.Load<SceneObject>(TemplatePath)!.Instantiate().Require<CartoonPlayer>();
        cartoon.finished += OnFinished;
        Report(AdEvent.RewardedVideoAdOpened);
        Report(AdEvent.RewardedVideoAdStarted);
    }

    /// <summary>
    /// The answer is a failure each time, in keeping with isInterstitialReady, which stays false.
    /// </summary>
    public void LoadInterstitial() => Report(AdEvent.InterstitialAdLoadFailed, NoAds);

    public void ShowInterstitial() => Report(AdEvent.InterstitialAdShowFailed, NoAds);

    public IDisposable? LoadBanner(BannerSize size, BannerPosition position)
    {
        Report(AdEvent.BannerAdLoadFailed, NoAds);
        return null;
    }

    void OnFinished(bool wasWatched)
    {
        // The reward is reported only after a full viewing, but the close in either case, because
        // the close is what finishes the request.
        if (wasWatched)
        {
            Report(AdEvent.RewardedVideoAdEnded);
            Report(AdEvent.RewardedVideoAdRewarded, "1 spin");
        }

        Report(AdEvent.RewardedVideoAdClosed);
    }

    void Report(AdEvent kind, string detail = "") => ReportNextFrame(new AdReport(kind, detail)).Forget();

    async Task ReportNextFrame(AdReport report)
    {
        await Wait.NextFrame();
        // The listeners are read after the wait, so one that has unsubscribed in the meantime is
        // not called.
        reported?.Invoke(report);
    }
}
