/*
 * Lets a test play the ad network from both sides. What the game asks goes through Note, which
 * records it or throws, and what the test reports is raised as an event that the game listens to.
 */
namespace Tervanholt.Play.Tests;

/// <summary>An ad provider that notes what it is asked, and reports as a test says, from another thread.</summary>
sealed class ScriptedAds : IAdProvider, IDisposable
{
    public event Action<AdReport>? reported;

    public string platformName => "scripted";
    public bool isRewardedVideoAvailable { get; set; } = true;
    public bool isInterstitialReady { get; set; }
    public List<string> calls { get; } = [];
    public string? failingCall { get; set; }

    /// <summary>
    /// Waits for the thread, so the handlers have finished when this returns and the test can go on
    /// without a race. A handler that waited for the test's thread would hang here.
    /// </summary>
    public void Report(AdEvent kind, AdImpression? impression = null)
    {
        var thread = new Thread(() => reported?.Invoke(new AdReport(kind, impression: impression)));
        thread.Start();
        thread.Join();
    }

    /// <summary>Runs as the provider is started.</summary>
    public Action? starting { get; set; }

    public void Start(AdSetup setup)
    {
        starting?.Invoke();
        Note($"Start for children: {setup.metadata["is_child_directed"]}");
    }

    public void ValidateIntegration() => Note("Validate");

    public void SetPaused(bool isPaused) => Note($"Paused: {isPaused}");

    public void ShowRewardedVideo() => Note("ShowVideo");

    public void LoadInterstitial() => Note("LoadInterstitial");

    public void ShowInterstitial() => Note("ShowInterstitial");

    public IDisposable LoadBanner(BannerSize size, BannerPosition position)
    {
        Note("LoadBanner");
        // The provider is its own banner handle, so disposing of the banner is noted by Dispose
        // below.
        return this;
    }

    public void Dispose() => Note("DestroyBanner");

    void Note(string call)
    {
        // The text must match in full. A call that fails throws before it is added, so it never
        // appears in the list.
        if (call == failingCall)
            throw new InvalidOperationException($"{call} broke");
        calls.Add(call);
    }
}
