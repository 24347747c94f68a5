namespace Tervanholt.Gameplay;

// The video that the player watches for a reward.
public static partial class AdsService
{
    /// <summary>The wait before a callback, within which a reward reported after the close still counts.</summary>
    const float PostAdDelay = 0.8f;

    const float AvailabilityPoll = 0.2f;
    const float LateShowDelay = 0.1f;

    static VideoRequest? request;
    static bool loadingRewardAd;
    static bool rewardedVideoAdSuccessfulWatch;

    public static bool IsWatchingAd { get; private set; }

    /// <summary>
    /// Returns at once. One of the callbacks runs later on the main thread, unless a newer request has replaced them.
    /// The source names the place in the game that asks.
    /// </summary>
    public static void ShowVideoAd(Action? onRewarded, Action? onCloseWithoutReward, string source) =>
        Show(new VideoRequest(onRewarded, onCloseWithoutReward), source).Forget();

    static async Task Show(VideoRequest newRequest, string source)
    {
        await Wait.MainThread();
        (request, rewardedVideoAdSuccessfulWatch) = (newRequest, false);
        try
        {
            MediationDebugLog($"A rewarded video is wanted for '{source}'");
            ShowLoadingScreen();
            if (!provider.isRewardedVideoAvailable)
                await WaitWhilstLoadingAd(Game.instance.destroyToken);
            if (ReferenceEquals(request, newRequest))
                provider.ShowRewardedVideo();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            LogException("ShowVideoAd Exception: ", exception);
            await RewardedVideoAdShowFailedEvent();
        }
    }

    static async Task WaitWhilstLoadingAd(CancellationToken token)
    {
        while (loadingRewardAd && !provider.isRewardedVideoAvailable)
            await Wait.Seconds(AvailabilityPoll, token);

        CloseLoadingScreen();
        await Wait.Seconds(LateShowDelay, token);
    }

    static async Task FollowRewardedVideo(AdEvent kind)
    {
        switch (kind)
        {
            case AdEvent.RewardedVideoAdLoadedDemandOnly:
                loadingRewardAd = false;
                break;
            case AdEvent.RewardedVideoAdLoadFailedDemandOnly:
                loadingRewardAd = false;
                CloseLoadingScreen();
                break;
            case AdEvent.RewardedVideoAdOpened:
                IsWatchingAd = true;
                break;
            case AdEvent.RewardedVideoAdEnded:
                CloseLoadingScreen();
                break;
            case AdEvent.RewardedVideoAdRewarded:
                rewardedVideoAdSuccessfulWatch = true;
                CloseLoadingScreen();
                break;
            case AdEvent.RewardedVideoAdClosed:
                await RewardedVideoAdClosedEvent();
                break;
            case AdEvent.RewardedVideoAdShowFailed:
                await RewardedVideoAdShowFailedEvent();
                break;
        }
    }

    static async Task RewardedVideoAdClosedEvent()
    {
        IsWatchingAd = false;
        await Wait.Seconds(PostAdDelay);
        CloseLoadingScreen();
        loadingRewardAd = false;
        Finish(rewardedVideoAdSuccessfulWatch);
    }

    static async Task RewardedVideoAdShowFailedEvent()
    {
        CloseLoadingScreen();
        await Wait.Seconds(PostAdDelay);
        IsWatchingAd = false;
        Finish(isRewarded: false);
    }

    // The request is forgotten first: its callback may throw, or ask for the next video.
    static void Finish(bool isRewarded)
    {
        (var finished, request) = (request, null);
        (isRewarded ? finished?.onRewarded : finished?.onCloseWithoutReward)?.Invoke();
    }

    sealed record VideoRequest(Action? onRewarded, Action? onCloseWithoutReward);
}
