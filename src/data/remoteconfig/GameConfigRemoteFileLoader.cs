namespace Tervanholt.Data;

/// <summary>Keeps the game's configuration current. Without addresses it can only read the local copies.</summary>
public sealed class GameConfigRemoteFileLoader(
    string? gameid = null, string? versionUrlFormat = null, string? downloadUrlFormat = null)
    : MessageRemoteFileLoader<GameConfig>(gameid, versionUrlFormat, downloadUrlFormat)
{
    public const string ResourceName = "config";

    protected override string localFolderPath => DataFolder.PathOf("configs");

    public override GameConfig GetLocalFile() => ReadResource(ResourceName);

    protected override string GetVersionURL(string? versionUrlFormat) => Fill(versionUrlFormat, gameid);

    protected override string GetDownloadURL(string? downloadUrlFormat, int version) =>
        Fill(downloadUrlFormat, gameid, version);

    protected override string GetCachedFileLocation(int version) =>
        Path.Combine(localFolderPath, Fill("config-{0}.bytes", version));

    /// <summary>
    /// A copy from the cache or the server is trusted only when every id that its records name exists: a damaged one
    /// can still parse, and would then break a house on every start. One that fails is neither used nor cached. A
    /// picture of the wheel that this build lacks only leaves a prize plain, and is a warning.
    /// </summary>
    protected override GameConfig Decode(byte[] data)
    {
        var config = base.Decode(data);
        var references = new ConfigReferences(config);
        if (references.FindDangling() is [var first, ..] dangling)
            throw new InvalidDataException($"{first} Broken references in all: {dangling.Count}.");
        foreach (var picture in references.lackingPictures)
            Log.Warning($"{picture} The wheel shows what needs it plain.");
        return config;
    }

    protected override string? GetVersionText(GameConfig file) => RootOf(file).version;

    protected override void SetVersionText(GameConfig file, string text) => RootOf(file).version = text;

    static RootConfig RootOf(GameConfig file) =>
        file.root ?? throw new InvalidDataException("The configuration has no root.");
}
