namespace Tervanholt.Gameplay;

/// <summary>The device's ad mediation. It answers later, and perhaps on another thread, through its reports.</summary>
public interface IAdProvider
{
    event Action<AdReport>? reported;

    /// <summary>What analytics and the log call this provider.</summary>
    string platformName { get; }

    bool isRewardedVideoAvailable { get; }
    bool isInterstitialReady { get; }

    void Start(AdSetup setup);

    /// <summary>Writes a diagnosis to the log.</summary>
    void ValidateIntegration();

    void SetPaused(bool isPaused);

    void ShowRewardedVideo();

    void LoadInterstitial();

    void ShowInterstitial();

    /// <summary>Disposing the result destroys the banner. Null when there will be none.</summary>
    IDisposable? LoadBanner(BannerSize size, BannerPosition position);
}

/// <summary>What a provider must know before it starts.</summary>
public sealed record AdSetup(string appKey, IReadOnlyDictionary<string, string> metadata, bool rewardsOnClient);

/// <summary>A size of banner, in the provider's own units.</summary>
public sealed record BannerSize(string description, int width, int height)
{
    /// <summary>Adapts to the screen.</summary>
    public static readonly BannerSize Smart = new("SMART", 320, 50);
}

/// <summary>The edge of the screen at which a banner is drawn.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
}
