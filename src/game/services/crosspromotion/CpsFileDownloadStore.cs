namespace Tervanholt.Gameplay;

/// <summary>Downloads each ad's picture or video once, and keeps it in the data folder from then on.</summary>
public static class CpsFileDownloadStore
{
    public const string SAVE_SUBFOLDER = "CpsAssets/";

    // Nothing for this long is a stall. A slow line that keeps sending is waited for as long as the file's size needs.
    const float StallSeconds = 5;

    // A picture or a short clip; a banner is a few hundred kilobytes.
    const long MaxAssetBytes = 64 * 1024 * 1024;
    const float PollingTime = 0.05f;

    // By local file, as two sub-paths can spell the same one.
    static readonly HashSet<string> downladingAssets = [];

    static CpsFileDownloadStore() => Runtime.stopped += downladingAssets.Clear;

    /// <summary>True when the file is there at the end. Callers that ask for one file share one download.</summary>
    public static async Task<bool> GetAdAsset(string? assetParentPath, string? assetSubPath)
    {
        await Wait.MainThread();
        if (FindPath(assetSubPath) is not { } file)
        {
            Log.Error(RefusalOf(assetSubPath));
            return false;
        }

        while (downladingAssets.Contains(file))
            await Wait.Seconds(PollingTime);
        // Anything else in the file's place is downloaded over.
        if (RegularFile.Exists(file))
            return true;

        downladingAssets.Add(file);
        try
        {
            var address = CpsServer.Locate(CpsServer.Join(assetParentPath, assetSubPath!));
            return await Download(address, file);
        }
        finally
        {
            downladingAssets.Remove(file);
        }
    }

    public static string GetAdAssetPath(string? assetSubPath) =>
        FindPath(assetSubPath) ?? throw new ArgumentException(RefusalOf(assetSubPath), nameof(assetSubPath));

    public static bool DoesAdAssetExist(string? assetSubPath) =>
        FindPath(assetSubPath) is { } file && RegularFile.Exists(file);

    /// <summary>Null unless the sub-path, which comes from a downloaded file, names a file inside the folder.</summary>
    static string? FindPath(string? subPath)
    {
        if (string.IsNullOrEmpty(subPath) || subPath.Contains('\0') || Path.IsPathRooted(subPath))
            return null;

        var folder = Path.GetFullPath(DataFolder.PathOf(SAVE_SUBFOLDER));
        var file = Path.GetFullPath(subPath, folder);
        return file.StartsWith(folder, StringComparison.Ordinal) && !Path.EndsInDirectorySeparator(file) ? file : null;
    }

    static string RefusalOf(string? subPath) => $"CPS Ad Asset path '{subPath}' names no file in {SAVE_SUBFOLDER}";

    // Straight into a draft beside the file, so that a large answer never sits in memory, nor half-written on disk.
    static async Task<bool> Download(string? address, string file)
    {
        if (address is not null && RefusedDownloads.Contains(address))
        {
            Log.Error("Error while trying to download CPS Ad Asset, error: it was refused before");
            return false;
        }

        var request = WebRequest.Download(address, file, StallSeconds, MaxAssetBytes, CpsServer.IsAllowed);
        await request;
        if (request.outcome == WebRequestOutcome.Refused && address is not null)
            RefusedDownloads.Add(address);
        if (request.outcome == WebRequestOutcome.Done)
            return true;

        Log.Error(request.outcome == WebRequestOutcome.NotStored
            ? $"Error Trying to Write Ad Asset to disk {request.error}"
            : "Error while trying to download CPS Ad Asset, error: " + request.error);
        return false;
    }
}
