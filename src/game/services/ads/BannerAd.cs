namespace Tervanholt.Gameplay;

/// <summary>Loads a banner once the ad provider is ready, and keeps an area of the screen free for it.</summary>
public sealed class BannerAd : Component
{
    /// <summary>The area grows by one banner's height for each whole multiple of this in the screen's height.</summary>
    const int ReferenceScreenHeight = 1920;

    public BannerSize bannerType = BannerSize.Smart;
    public BannerPosition bannerPosition = BannerPosition.Bottom;

    IAdProvider? provider;
    IDisposable? banner;

    /// <summary>The component's own rectangle, unless another is given.</summary>
    public UIRect? bannerArea { get; set; }

    protected override void Start()
    {
        var (description, width, height) = bannerType;
        AdsService.MediationDebugLog($"Banner Size: {description} width {width} and  height {height}");
        StartRoutine(ShowAdWhenAble());
    }

    protected override void OnDestroyed()
    {
        provider?.reported -= OnReported;
        banner?.Dispose();
    }

    IEnumerator<Wait> ShowAdWhenAble()
    {
        yield return Wait.Until(static () => AdsService.Ready);
        provider = AdsService.provider;
        provider.reported += OnReported;
        try
        {
            banner = provider.LoadBanner(bannerType, bannerPosition);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            AdsService.MediationDebugLog($"ShowAdWhenAble Exception {exception.Message}");
            sceneObject.Destroy();
        }
    }

    void OnReported(AdReport report)
    {
        if (report.concernsBanner)
            AdsService.MediationDebugLog(report.ToString());
        if (report.kind == AdEvent.BannerAdLoaded)
            Game.instance.AddMainThreadAction(BannerAdLoadedEvent);
    }

    void BannerAdLoadedEvent()
    {
        if (this.Exists())
            (bannerArea ?? Require<UIRect>()).height = Screen.height / ReferenceScreenHeight * bannerType.height;
    }
}
