namespace Tervanholt.Data;

/// <summary>Keeps one language's table current. All languages share a cache folder and its version file.</summary>
public sealed class LocalisationRemoteFileLoader(
    Language language, string? gameid = null, string? versionUrlFormat = null, string? downloadUrlFormat = null)
    : MessageRemoteFileLoader<TranslationConfiguration>(gameid, versionUrlFormat, downloadUrlFormat)
{
    /// <summary>A language's name after this is the name of its built-in table.</summary>
    public const string ResourcePrefix = "localisation-";

    protected override string localFolderPath => DataFolder.PathOf("localisations");

    public override TranslationConfiguration GetLocalFile() => ReadResource(ResourcePrefix + language);

    protected override string GetVersionURL(string? versionUrlFormat) => Fill(versionUrlFormat, gameid, language);

    protected override string GetDownloadURL(string? downloadUrlFormat, int version) =>
        Fill(downloadUrlFormat, gameid, language, version);

    protected override string GetCachedFileLocation(int version) =>
        Path.Combine(localFolderPath, Fill("{0}-{1}.bytes", language, version));

    protected override string? GetVersionText(TranslationConfiguration file) => file.version;

    protected override void SetVersionText(TranslationConfiguration file, string text) => file.version = text;

    // An empty file is a valid message, and would turn every text of the game into "Missing Text".
    protected override TranslationConfiguration Decode(byte[] data)
    {
        var table = base.Decode(data);
        return table.label.Count + table.quantityDependentTranslations.Count > 0
            ? table
            : throw new InvalidDataException("The table has no texts.");
    }
}
