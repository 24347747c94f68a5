/*
 * Gives each test a headless host, a loopback server and a set of built-in resources. The
 * constructor publishes settings, writes the local settings file that points to the server, and
 * restarts the game. Derived tests then change what is served, cached or built in, and call
 * Restart to see how a new start copes. The Publish methods replace what the server answers from
 * then on, without a restart.
 */
using System.Text.Json.Nodes;

namespace Tervanholt.Data.Tests;

/// <summary>The base of tests in which a game with version 1 of everything built in meets a content server.</summary>
public abstract class ContentServerTest : IDisposable
{
    protected const string SettingsPath = "/settings.json";
    /// <summary>
    /// This path and ConfigPath must match the URL patterns in PublishSettings once "toy" has been
    /// filled in as the game id.
    /// </summary>
    protected const string VersionPath = "/toy/config/version.txt";

    protected readonly HeadlessHost host = new();
    protected readonly LoopbackServer server = new();

    protected ContentServerTest()
    {
        PublishSettings();
        var settings = new JsonObject { ["remoteSettingsUrl"] = server.url + SettingsPath };
        DataFolder.Write(DataFolder.PathOf(Settings.FileName), settings.ToJsonString());
        Restart();
    }

    /// <summary>The built-in resources from the next <see cref="Restart"/> on.</summary>
    protected Dictionary<string, byte[]> builtIn { get; } = new()
    {
        ["config"] = Config("built-in", version: "1"),
        ["localisation-English"] = Table("en-GB", "Hello=Hello"),
        ["localisation-French"] = Table("fr-FR", "Hello=Salut"),
        ["localisation-MultiLanguage"] = Table(null, "Title=Tervanholt"),
    };

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string ConfigPath(int version) => $"/toy/config/{version}.bytes";

    /// <summary>A configuration that tests know by its support address.</summary>
    protected static byte[] Config(string name, string? version = null) =>
        MessageWriter.ToBytes(new GameConfig { root = new() { supportEmail = name, version = version } });

    /// <summary>
    /// Each text is an "id=translation" pair. Anything after a second "=" would be lost, and a
    /// repeated id throws.
    /// </summary>
    protected static byte[] Table(string? culture, params string[] texts) => MessageWriter.ToBytes(
        new TranslationConfiguration
        {
            version = "1",
            languageCode = culture,
            label = texts.Select(text => text.Split('='))
                .ToDictionary(pair => pair[0], pair => new TranslationString { id = pair[0], translation = pair[1] }),
        });

    /// <summary>
    /// The resources are registered after the host's restart, and the request list is emptied so
    /// that tests see only what the new start asks for.
    /// </summary>
    protected void Restart()
    {
        host.Restart();
        server.requests.Clear();
        foreach (var (name, bytes) in builtIn)
            Resources.Add(name, () => bytes);
    }

    protected void RestartWithoutServer()
    {
        // The file is not written again, so later restarts in the same test have no server either.
        File.Delete(DataFolder.PathOf(Settings.FileName));
        Restart();
    }

    /// <summary>
    /// The caps are raw JSON and must parse, even when a test wants the wrong shape, such as "7". A
    /// null minimum is published as a JSON null.
    /// </summary>
    protected void PublishSettings(string? minAppV = "0.0.1", string caps = """{ "minVersions": [] }""")
    {
        var settings = new JsonObject
        {
            ["gameid"] = "toy",
            ["minAppV"] = minAppV,
            ["minConfigVersions"] = JsonNode.Parse(caps),
            ["configVersionUrl"] = server.url + "/{0}/config/version.txt",
            ["configUrl"] = server.url + "/{0}/config/{1}.bytes",
            ["langVersionUrl"] = server.url + "/{0}/{1}/version.txt",
            ["langUrl"] = server.url + "/{0}/{1}/{2}.bytes",
        };
        server.Serve(SettingsPath, settings.ToJsonString());
    }

    protected void PublishConfig(int version)
    {
        // The space and the line break check that the reader tolerates white space around the
        // number. Files of versions published earlier stay available.
        server.Serve(VersionPath, $" {version}\n");
        server.Serve(ConfigPath(version), Config($"server's {version}"));
    }

    /// <summary>
    /// Sorted by name so that tests can compare whole lists; it throws if the folder does not
    /// exist.
    /// </summary>
    protected static string[] CachedFiles(string folder) =>
        [.. new DirectoryInfo(DataFolder.PathOf(folder)).GetFiles().Select(file => file.Name).Order()];
}
