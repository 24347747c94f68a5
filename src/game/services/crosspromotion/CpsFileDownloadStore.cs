namespace Tervanholt.Gameplay;

/// <summary>Downloads each ad's picture or video once, and keeps it in the data folder from then on.</summary>
public static class CpsFileDownloadStore
{
    public const string SAVE_SUBFOLDER = "CpsAssets/";

    const int WebRequestTimeout = 5;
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
        if (File.Exists(file))
            return true;

        downladingAssets.Add(file);
        try
        {
            var address = CpsServer.Locate(CpsServer.Join(assetParentPath, assetSubPath!));
            return await Download(address) is { } bytes && await Store(file, bytes);
        }
        finally
        {
            downladingAssets.Remove(file);
        }
    }

    public static string GetAdAssetPath(string? assetSubPath) =>
        FindPath(assetSubPath) ?? throw new ArgumentException(RefusalOf(assetSubPath), nameof(assetSubPath));

    public static bool DoesAdAssetExist(string? assetSubPath) => File.Exists(FindPath(assetSubPath));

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

    static async Task<byte[]?> Download(string? address)
    {
        var request = WebRequest.Get(address, WebRequestTimeout);
        await Wait.Until(() => request.isDone);
        if (request.succeeded)
            return request.bytes;

        Log.Error("Error while trying to download CPS Ad Asset, error: " + request.error);
        return null;
    }

    static async Task<bool> Store(string file, byte[] bytes)
    {
        try
        {
            await Tasks.InBackground(() => DataFolder.Write(file, bytes));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Error Trying to Write Ad Asset to disk {exception.Message}");
            return false;
        }
    }
}
