/*
 * Plays the boot scene on a headless host and checks where it ends. Boot builds the scene by hand,
 * loads it and steps the host until the info box shows or the boot object is switched off. The
 * tests prepare the server beforehand, and afterwards read the current scene, the labels and the
 * cache folder.
 */
namespace Tervanholt.Data.Tests;

/// <summary>The boot scene either goes on to the next scene or tells the player why not.</summary>
public sealed class BootTests : ContentServerTest
{
    [Fact]
    public void ItUpdatesTheCacheAndFadesIntoTheNextScene()
    {
        var apple = new FoodRoomItemTemplate { id = "apple" };
        var config = new GameConfig { root = new(), roomItems = { [apple.id] = apple } };
        _ = new QelvorinPolyRegistry();
        server.Serve(VersionPath, "4");
        server.Serve(ConfigPath(4), MessageWriter.ToBytes(config));
        // A minimum equal to the running version still lets the app through.
        PublishSettings(minAppV: App.version);
        // Cleared only once the configuration has been written, so the boot starts without
        // registrations left over from this test.
        PolymorphismRegistry.Instance.ClearRegistry();

        var boot = Boot();

        Assert.Equal(apple, boot.latestConfig!.roomItems["apple"]);
        Assert.Equal(["config-4.bytes", "version.txt"], CachedFiles("configs"));
        Assert.Equal(("next", "100%"), (Scenes.current, boot.loadingText.text));
        Assert.Equal(0, boot.canvasGroup.alpha, tolerance: 0.01);
    }

    [Fact]
    public void AnUnreachableServerDoesNotHoldTheGameUp()
    {
        server.Dispose();

        Boot();

        Assert.Equal("next", Scenes.current);
    }

    /// <summary>
    /// The first row asks for a version above the running one; the other two give a minimum that
    /// cannot be read, which stops the game as well.
    /// </summary>
    [Theory]
    [InlineData("100.0.0", "There is a new version avaliable.\n\nPlease update and try again.")]
    [InlineData("1.x.0", "Failed to update game data, try again later.")]
    [InlineData(null, "Failed to update game data, try again later.")]
    public void AnAppThatMayNotRunStopsWithAMessage(string? minAppV, string message)
    {
        PublishConfig(1);
        PublishSettings(minAppV);

        var boot = Boot();
        // A further second shows that the game stays on the boot scene after the message has
        // appeared.
        host.Run(seconds: 1);

        Assert.Equal(("boot", message), (Scenes.current, boot.infoText.text));
        // Being told to update is a regular outcome, so only the unreadable minimums log an error.
        if (message.StartsWith("Failed"))
            host.log.ExpectError("minAppV");
    }

    RemoteConfigLoad Boot()
    {
        var boot = new RemoteConfigLoad
        {
            canvasGroup = new CanvasGroup(),
            infoText = new Label(),
            loadingText = new Label(),
            loadingIndicatorImage = new Image(),
        };
        boot.infoBox = new SceneObject { boot.infoText };
        var bar = new SceneObject { boot.loadingIndicatorImage, new SceneObject { boot.loadingText } };
        // The scene holds the same component that is returned, so tests can read its fields after
        // the next scene has taken over.
        Scenes.Add("boot", () => new SceneObject { new SceneObject { boot.canvasGroup, boot, bar, boot.infoBox } });
        Scenes.Add("next", () => new SceneObject());
        Scenes.buildOrder.AddRange(["boot", "next"]);

        Scenes.Load(0);
        host.RunUntil(() => RemoteConfigLoad.instance is not null);
        // Either ending stops the wait; waiting for only one would hang the tests that expect the
        // other.
        host.RunUntil(() => boot.infoBox.activeSelf || !boot.sceneObject.activeSelf);
        return boot;
    }
}
