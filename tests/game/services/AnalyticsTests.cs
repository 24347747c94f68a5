/*
 * Exercises the analytics helper, the attribution hookup and the remote log in a headless game.
 * The fixture registers itself as both the analytics and the attribution provider, so what the
 * game reports lands in sentValues and connections for the tests to read. The remote log test
 * talks to a loopback server instead.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class AnalyticsTests : IDisposable, IAnalyticsProvider, IAttributionProvider
{
    readonly HeadlessHost host = new();
    readonly GameConfig config = new() { root = new RootConfig { trackEventsEnabled = true } };
    readonly AnalyticsHelper analytics = new();
    readonly List<object> sentValues = [];
    int connections;

    public AnalyticsTests()
    {
        host.services.Add(this);
        analytics.InitDependencies(config);
    }

    public void Dispose() => host.Dispose();

    void IAnalyticsProvider.LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        sentValues.AddRange(parameters.Select(parameter => parameter.value));

    void IAttributionProvider.Connect(string apiKey) => connections++;

    [Fact]
    public void AReloadDoesNotConnectAttributionAgain()
    {
        Analytics.Init();
        Analytics.Init();
        Assert.Equal(1, connections);
    }

    [Fact]
    public void ValuesTravelAsLongsDoublesOrText()
    {
        analytics.SendEvent(
            "test", new() { ["a"] = 3, ["b"] = 4L, ["c"] = 0.5f, ["d"] = 0.25, ["e"] = true, ["f"] = null });
        // Integers arrive widened to long and the float as a double, while the bool and the null
        // become text. The version comes last although the caller never passed it.
        Assert.Equal([3L, 4L, 0.5, 0.25, "True", "null", App.version], sentValues);
    }

    [Fact]
    public void NothingIsSentWithTrackingOffAndAFailureIsOnlyLogged()
    {
        config.root.trackEventsEnabled = false;
        // Both calls share this dictionary on purpose: the second fails over a version key that is
        // already there, even with tracking off.
        var properties = new Dictionary<string, object?>();
        analytics.SendEvent("twice", properties);
        analytics.SendEvent("twice", properties);

        Assert.Empty(sentValues);
        host.log.ExpectError("Failed to send analytic event 'twice' due to exception 'ArgumentException'");
        host.log.ExpectError("version");
    }

    [Fact]
    public void TheRemoteLogPostsToTheServiceInTheSettings()
    {
        using var server = new LoopbackServer();
        File.WriteAllText(
            DataFolder.PathOf(Settings.FileName),
            $$"""{ "logServiceUrl": "{{server.url}}", "logServiceToken": "abc" }""");
        // The settings file has to be in place before the restart for the new address and token to
        // be used.
        host.Restart();
        SceneObject.Spawn("log").Add<SDK.StaticRemoteLog>();

        SDK.StaticRemoteLog.LogOnRemoteLog("Error", "Oh dear");
        host.RunUntil(() => !server.requests.IsEmpty);
        Assert.Equal(["/inputs/abc/tag/game"], server.requests);
    }
}
