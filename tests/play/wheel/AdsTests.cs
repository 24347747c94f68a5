/*
 * Drives the game's ad service against a scripted provider and checks which of a caller's
 * callbacks runs, when it runs, and what the provider is asked to do. A test starts a player at
 * the title with the provider among the host's services, makes a request, has the provider report,
 * and lets game time pass before it looks at the result. Callbacks write words into one shared
 * list, so its contents show how many ran and in what order. xUnit makes a new instance for each
 * test case, so the list and the provider start afresh.
 */
using static Tervanholt.Gameplay.AdEvent;

namespace Tervanholt.Play.Tests;

public sealed class AdsTests
{
    readonly ScriptedAds ads = new();
    readonly List<string> outcomes = [];

    /// <summary>
    /// The reward may come before or after the close, and the close may come twice; after a failure
    /// to show, a reward that still arrives no longer counts.
    /// </summary>
    [Theory]
    [InlineData("reward", RewardedVideoAdRewarded, RewardedVideoAdClosed)]
    [InlineData("reward", RewardedVideoAdClosed, RewardedVideoAdRewarded)]
    [InlineData("reward", RewardedVideoAdRewarded, RewardedVideoAdClosed, RewardedVideoAdClosed)]
    [InlineData("none", RewardedVideoAdEnded, RewardedVideoAdClosed)]
    [InlineData("none", RewardedVideoAdShowFailed, RewardedVideoAdRewarded, RewardedVideoAdClosed)]
    public void OneCallbackOfTheLatestRequestRunsAfterThePause(string outcome, params AdEvent[] reports)
    {
        using var player = Start();
        // The next request replaces this one. Both of its callbacks write "old", so the exact
        // comparison at the end fails if either of them runs.
        AdsService.ShowVideoAd(() => outcomes.Add("old"), () => outcomes.Add("old"), "test");
        AskForVideo();
        ads.Report(RewardedVideoAdOpened);
        Assert.True(player.Settle().Sees(nameof(LoadingDialog)) && AdsService.IsWatchingAd);

        foreach (var report in reports)
        {
            ads.Report(report);
            // Three reports take about 0.6 seconds at most, and no callback may have run by then;
            // the further 2 seconds must bring exactly one.
            player.Wait(0.2);
        }

        Assert.Empty(outcomes);
        player.Wait(2);
        Assert.Equal([outcome], outcomes);
        Assert.False(player.Sees(nameof(LoadingDialog)) || AdsService.IsWatchingAd);
    }

    [Fact]
    public void AVideoThatIsStillLoadingIsAwaitedBeyondTheLoadingScreen()
    {
        using var player = Start();
        ads.isRewardedVideoAvailable = false;
        AskForVideo();
        // After 11 seconds the loading screen has gone but the request is still open: once a video
        // is available, ShowVideo follows without anyone asking again.
        player.Wait(11);
        Assert.False(player.Sees(nameof(LoadingDialog)));
        Assert.DoesNotContain("ShowVideo", ads.calls);

        ads.isRewardedVideoAvailable = true;
        player.Settle();
        Assert.Single(ads.calls, "ShowVideo");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProviderThatThrowsMeansNoReward(bool isAvailable)
    {
        using var player = Start();
        (ads.isRewardedVideoAvailable, ads.failingCall) = (isAvailable, "ShowVideo");
        AskForVideo();
        ads.Report(RewardedVideoAdLoadFailedDemandOnly);
        player.Wait(2);
        // Both cases must end in an attempt to show that throws, even the one in which no video
        // was available when it was asked for.
        player.host.log.ExpectError("ShowVideo broke");
        Assert.Contains("[Ad mediation] ShowVideoAd Exception: ShowVideo broke", player.host.log.lines);
        Assert.Equal(["none"], outcomes);
        Assert.False(player.Sees(nameof(LoadingDialog)));
    }

    [Fact]
    public void AfterAReloadTheProviderIsNotStartedAgainAndAnImpressionIsSentOnce()
    {
        using var player = Start();
        Game.instance.gameReloader.ReloadGame();
        player.Settle().WaitForTitle();
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        // The whole list is compared, so a second start, validation or preload caused by the
        // reload would show up as an extra entry.
        Assert.Equal(
            ["Start for children: true", "Validate", "LoadInterstitial", "Paused: True", "Paused: False"], ads.calls);

        // This report carries no impression data and must send nothing. The next one has data but
        // no revenue, which is sent as value=0.
        ads.Report(ImpressionSuccess);
        ads.Report(ImpressionSuccess, new AdImpression("network", "unit", "instance", revenue: null));
        var sent = Assert.Single(player.Settle().host.log.lines, line => line.Contains("ad_impression"));
        Assert.Contains("ad_platform=scripted ad_source=network ad_unit_name=unit ad_format=instance", sent);
        Assert.Contains("currency=USD value=0", sent);
    }

    [Fact]
    public void AnInterstitialFinishesAtOnceWhenThereIsNoneAndOtherwiseWhenItClosesOrFailsToShow()
    {
        using var player = Start();
        // The provider has no interstitial ready at first, so the callback runs without any report
        // from it.
        AdsService.ShowInterstitial(() => outcomes.Add("none"));
        Assert.Contains(player.host.log.lines, line => line.Contains("inter_video_init"));
        Assert.False(player.Settle().Sees(nameof(LoadingDialog)));

        ads.isInterstitialReady = true;
        AdsService.ShowInterstitial(() => outcomes.Add("shown"));
        // With an interstitial on show the callback has to wait, so the list still holds the first
        // word alone until the close is reported.
        Assert.Equal(["none"], outcomes);
        ads.Report(InterstitialAdClosed);
        Assert.False(player.Settle().Sees(nameof(LoadingDialog)));
        Assert.Equal(["none", "shown"], outcomes);
        // The last two calls show that finishing also loads the next interstitial; the failure to
        // show further down must do the same.
        Assert.Equal(["ShowInterstitial", "LoadInterstitial"], ads.calls[^2..]);

        AdsService.ShowInterstitial(() => outcomes.Add("failed"));
        ads.Report(InterstitialAdShowFailed);
        Assert.False(player.Settle().Sees(nameof(LoadingDialog)));
        Assert.Equal(["none", "shown", "failed"], outcomes);
        Assert.Equal(["ShowInterstitial", "LoadInterstitial"], ads.calls[^2..]);
    }

    [Fact]
    public void ABannerWaitsForTheProviderReservesItsAreaAndGoesWithItsObject()
    {
        using var player = Start();
        var template = new SceneObject("banner") { UIRect.Sized(320, 1), new BannerAd() };
        var banner = template.Instantiate();
        player.Settle();
        Assert.DoesNotContain("LoadBanner", ads.calls);

        ads.Report(SdkInitializationCompleted);
        // In a window 3840 wide, a height of 1080 must reserve no space for the banner and a
        // height of 2160 must reserve 50.
        foreach (var (screenHeight, areaHeight) in new[] { (1080, 0), (2160, 50) })
        {
            Screen.Resize(3840, screenHeight);
            player.Settle();
            ads.Report(BannerAdLoaded);
            player.Settle();
            Assert.Equal(areaHeight, banner.rect!.height);
        }

        banner.DestroyNow();
        // DestroyBanner is noted by the handle that LoadBanner returned, so it proves that
        // destroying the object disposes of that handle.
        Assert.Equal(["LoadBanner", "DestroyBanner"], ads.calls[^2..]);

        // The provider has already reported that it is initialized, so a new banner tries to load
        // without a further report, and the failure has to take it off the screen.
        ads.failingCall = "LoadBanner";
        template.Instantiate();
        Assert.False(player.Settle().Sees("banner"));
        player.host.log.ExpectError("LoadBanner broke");
        Assert.Contains("[Ad mediation] ShowAdWhenAble Exception LoadBanner broke", player.host.log.lines);
    }

    /// <summary>
    /// The test keeps hold of the same provider that the game uses, so it can change availability
    /// or failures while the game runs.
    /// </summary>
    Player Start() => Player.AtTitle(host => host.services.Add(ads));

    void AskForVideo() => AdsService.ShowVideoAd(() => outcomes.Add("reward"), () => outcomes.Add("none"), "test");
}
