namespace Tervanholt.Gameplay;

/// <summary>
/// Something that an ad provider has to tell. The detail is for the log: a reward, an instance's id, or an error's code
/// and description.
/// </summary>
public sealed record AdReport(AdEvent kind, string detail = "", AdImpression? impression = null)
{
    public bool concernsBanner => kind >= AdEvent.BannerAdLoaded;

    public override string ToString() => $"{kind}Event {detail}".TrimEnd();
}

/// <summary>An ad that was seen, and what it earned in US dollars.</summary>
public sealed record AdImpression(string adNetwork, string adUnit, string instanceName, double? revenue);

/// <summary>The kinds of report. "DemandOnly" ones concern a single network; the banner's come last.</summary>
public enum AdEvent
{
    SdkInitializationCompleted,
    ImpressionSuccess,

    RewardedVideoAvailabilityChanged,
    RewardedVideoAdOpened,
    RewardedVideoAdStarted,
    RewardedVideoAdClicked,
    RewardedVideoAdEnded,
    RewardedVideoAdRewarded,
    RewardedVideoAdClosed,
    RewardedVideoAdShowFailed,

    RewardedVideoAdLoadedDemandOnly,
    RewardedVideoAdLoadFailedDemandOnly,
    RewardedVideoAdOpenedDemandOnly,
    RewardedVideoAdClickedDemandOnly,
    RewardedVideoAdRewardedDemandOnly,
    RewardedVideoAdClosedDemandOnly,
    RewardedVideoAdShowFailedDemandOnly,

    InterstitialAdReady,
    InterstitialAdLoadFailed,
    InterstitialAdShowSucceeded,
    InterstitialAdShowFailed,
    InterstitialAdOpened,
    InterstitialAdClicked,
    InterstitialAdClosed,

    BannerAdLoaded,
    BannerAdLoadFailed,
    BannerAdClicked,
    BannerAdScreenPresented,
    BannerAdScreenDismissed,
    BannerAdLeftApplication,
}
