/*
 * Supplies what the inherited load needs for cross-promotion data: the addresses, the cache names
 * and the place of the version inside the message. The base class asks the server for its version,
 * compares it with the local copy's, and downloads and caches the file when they differ. Requests
 * and their redirects must pass CpsServer.IsAllowed.
 */
namespace Tervanholt.Data;

/// <summary>Keeps the cross-promotion configuration current. Without addresses it reads only local copies.</summary>
public sealed class CpsConfigRemoteFileLoader(string? versionUrlFormat = null, string? downloadUrlFormat = null)
    : MessageRemoteFileLoader<CpsConfig>(gameid: null, versionUrlFormat, downloadUrlFormat)
{
    public const string ResourceName = "cpsconfig";

    const string Environment = "prod";

    protected override string localFolderPath => DataFolder.PathOf("configs");
    /// <summary>
    /// The game configuration caches in the same folder under version.txt, so a shared name would
    /// let each loader overwrite the other's version.
    /// </summary>
    protected override string versionFileName => "cps-version.txt";
    protected override Func<Uri, bool> allowsAddress => CpsServer.IsAllowed;

    public override CpsConfig GetLocalFile() => ReadResource(ResourceName);

    protected override string GetVersionURL(string? versionUrlFormat) => Fill(versionUrlFormat, Environment);

    protected override string GetDownloadURL(string? downloadUrlFormat, int version) =>
        Fill(downloadUrlFormat, Environment, version);

    protected override string GetCachedFileLocation(int version) =>
        Path.Combine(localFolderPath, Fill("cpsconfig-{0}.bytes", version));

    protected override string? GetVersionText(CpsConfig file) => RootOf(file).version;

    protected override void SetVersionText(CpsConfig file, string text) => RootOf(file).version = text;

    static CpsRootConfig RootOf(CpsConfig file) =>
        file.cpsRoot ?? throw new InvalidDataException("The cross-promotion configuration has no root.");
}
