/*
 * Starts the whole game with its configuration coming from a local server, or with an empty
 * built-in one. UseServer announces version 1 of the configuration and the English texts and
 * returns the set-up action that points the host at the server's settings. A test can then Publish
 * a higher version and relaunch, so that the new content has to travel through settings, version
 * number and file to the screen. The failing starts are judged by what is on the screen and by the
 * save file, which they must not create or change.
 */
using System.Text.Json.Nodes;

namespace Tervanholt.Play.Tests;

/// <summary>The whole game starting against a content server, and with no configuration at all.</summary>
public sealed class ContentDeliveryTests : IDisposable
{
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void APublishedConfigurationAndTranslationReachTheScreen()
    {
        using var player = Player.AtTitle(UseServer(minAppV: App.version));
        var config = CMSHelper.LoadLocalConfig();
        // One above the version loaded here, so the relaunch stops at the terms again, where the
        // new button text can be read. Accepting must then store this same number in the profile.
        config.root.termsVersion++;
        var english = new LocalisationRemoteFileLoader(Language.English).GetLocalFile();
        english.label["Terms_Accept"].translation = "Fine by me";
        Publish("config", 2, config);
        Publish("English", 2, english);

        player.Relaunch();

        Assert.Equal("Fine by me", player.TextOf("terms/accept"));
        Assert.Equal(config.root.termsVersion, player.AcceptTerms().profile.termsVersion);
    }

    [Fact]
    public void AnOutdatedAppStopsAtTheBootScreen()
    {
        using var player = Player.Booting(UseServer(minAppV: "100.0.0"));

        player.host.RunUntil(() => RemoteConfigLoad.instance!.infoBox.activeSelf);
        // Two more seconds give the start time to go on by mistake; the first scene must still be
        // current afterwards.
        player.Wait(2);

        Picture.Take().Save("tour/boot_outdated.png");
        Assert.Equal(Scenes.buildOrder[0], Scenes.current);
        Assert.False(File.Exists(PlayerSaveStore.SavePath));
    }

    [Fact]
    public void WithoutAConfigurationTheGameSaysSoAndLeavesTheSaveAlone()
    {
        // The text stands in the place of the save and is compared at the end, so a write during
        // the start would show.
        using var player = Player.Booting(host => File.WriteAllText(Path.Combine(host.dataFolder, "store"), "mine"));
        Resources.Add(GameConfigRemoteFileLoader.ResourceName, () => Array.Empty<byte>());

        player.Wait(3);

        Picture.Take().Save("tour/splash_no_configuration.png");
        Assert.Contains(Scenes.FindAll<Label>(), label => label.text == ConfigHandlers.NoConfigMessage);
        Assert.Equal("mine", File.ReadAllText(PlayerSaveStore.SavePath));
        player.host.log.ExpectError(ConfigHandlers.NoConfigMessage);
    }

    /// <summary>
    /// Without a file just the number is served. Publish("English", 2, file) answers "2" at
    /// /English/version and the bytes at /English/2.
    /// </summary>
    void Publish(string name, int version, IMessage? file = null)
    {
        server.Serve($"/{name}/version", $"{version}");
        if (file is not null)
            server.Serve($"/{name}/{version}", MessageWriter.ToBytes(file));
    }

    Action<HeadlessHost> UseServer(string minAppV)
    {
        Publish("config", 1);
        Publish("English", 1);
        // The numbered places are left for the game to fill: /config/{1} takes the version,
        // /{1}/{2} the language name and then the version. The results must match the paths that
        // Publish serves.
        server.Serve("/settings", new JsonObject
        {
            ["minAppV"] = minAppV,
            ["minConfigVersions"] = """{ "minVersions": [] }""",
            ["configVersionUrl"] = server.url + "/config/version",
            ["configUrl"] = server.url + "/config/{1}",
            ["langVersionUrl"] = server.url + "/{1}/version",
            ["langUrl"] = server.url + "/{1}/{2}",
        }.ToJsonString());
        return host => Servers.Name(host, RemoteSettingsService.UrlKey, server.url + "/settings");
    }
}
