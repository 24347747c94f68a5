using System.Globalization;

namespace Tervanholt.Data;

/// <summary>
/// Keeps one file current with the numbered versions on the content server. Whatever goes wrong with the server or
/// the cache, the result is a usable copy: the downloaded one, else the cached one, else the built-in one.
/// </summary>
public abstract class RemoteFileLoader<T> where T : class
{
    const int NoCachedVersion = -1;
    const float ProgressPerRequest = 0.5f;
    const string DownloadFailed = "Downloaded remote config failed to fully download or load.";

    // A version is a number.
    const long MaxVersionBytes = 64 * 1024;

    protected RemoteFileLoader(string? gameid = null, string? versionUrlFormat = null, string? downloadUrlFormat = null)
    {
        (this.gameid, this.versionUrlFormat, this.downloadUrlFormat) = (gameid, versionUrlFormat, downloadUrlFormat);
        webRequestTimeout = defaultWebRequestTimeout;
    }

    /// <summary>The highest version that may be downloaded.</summary>
    public int maxVersion { get; set; } = int.MaxValue;

    /// <summary>In seconds, for each request.</summary>
    public int webRequestTimeout { get; set; }

    protected string? gameid { get; }
    protected string? versionUrlFormat { get; }
    protected string? downloadUrlFormat { get; }
    protected abstract string localFolderPath { get; }
    protected virtual int defaultWebRequestTimeout => 5;
    protected virtual string versionFileName => "version.txt";

    /// <summary>A longer download is refused. The game's own files are a small share of this.</summary>
    protected virtual long maxFileBytes => 4 * 1024 * 1024;

    /// <summary>The addresses that requests, and their redirects, may go to; null for any web address.</summary>
    protected virtual Func<Uri, bool>? allowsAddress => null;

    string versionFile => Path.Combine(localFolderPath, versionFileName);

    public Task<T> Get() => Load(null);

    public RemoteFileLoadStatus<T> GetWithStatus()
    {
        var status = new RemoteFileLoadStatus<T>(new TaskCompletionSource());
        GetAndUpdateStatus(status).ContinueWith(
            status.completionSource.SetFromTask, TaskContinuationOptions.ExecuteSynchronously);
        return status;
    }

    /// <summary>The built-in copy. Fails when it is missing or malformed.</summary>
    public abstract T GetLocalFile();

    /// <summary>The cached copy, or null when there is none. Fails when it is malformed.</summary>
    public abstract T? GetLatestCachedFile();

    /// <summary>The cached copy, or null when there is none or it is damaged.</summary>
    public T? FindCachedFile()
    {
        try
        {
            var file = GetLatestCachedFile();
            // A file that has lost its version can still parse.
            if (file is not null)
                GetVersionFromFile(file);
            return file;
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to parse cached config (version '{GetCachedFileVersion()}'), will not be used. "
                + $"Exception: {exception.Message}");
            return null;
        }
    }

    public T GetCachedOrLocalFile() => FindCachedFile() ?? GetLocalFile();

    /// <summary>Deletes the cache folder with everything in it, and returns its path.</summary>
    public string DeleteCachedConfigs()
    {
        if (Directory.Exists(localFolderPath))
            Directory.Delete(localFolderPath, recursive: true);
        return localFolderPath;
    }

    protected abstract string GetVersionURL(string? versionUrlFormat);

    protected abstract string GetDownloadURL(string? downloadUrlFormat, int version);

    protected abstract T CreateAndMergeNewFile(byte[] data, int version);

    protected abstract byte[] FileToBytes(T file);

    protected abstract int GetVersionFromFile(T file);

    protected abstract void SetVersionOnFile(T file, int version);

    protected abstract string GetCachedFileLocation(int version);

    protected virtual int GetCachedFileVersion()
    {
        try
        {
            return TryParse(RegularFile.ReadAllText(versionFile), out var version)
                ? version
                : NoCachedVersion;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return NoCachedVersion;
        }
    }

    protected virtual void SetCachedFileVersion(int version) =>
        DataFolder.Write(versionFile, version.ToString(CultureInfo.InvariantCulture));

    /// <summary>Fills the placeholders of an address or a file name.</summary>
    protected static string Fill(string? format, params object?[] values) => string.Format(
        CultureInfo.InvariantCulture, format ?? throw new FormatException("A URL format is not set."), values);

    /// <summary>The server's version, capped; null when the server did not say.</summary>
    protected async Task<int?> GetLatestVersionAsync(RemoteFileLoadStatus<T>? status)
    {
        var request = await Fetch(GetVersionURL(versionUrlFormat), MaxVersionBytes, status, progressSoFar: 0);
        if (request.outcome == WebRequestOutcome.Done && TryParse(request.text, out var version))
            return Math.Min(version, maxVersion);

        var reason = request.error ?? "The answer is not a number";
        Log.Error($"Failed to get latest version for remote file: {reason}, {request.responseCode}");
        return null;
    }

    /// <summary>Downloads and caches one version; null when any of that fails.</summary>
    protected async Task<T?> LoadRemoteFileAsync(int version, RemoteFileLoadStatus<T>? status)
    {
        try
        {
            var address = GetDownloadURL(downloadUrlFormat, version);
            if (RefusedDownloads.Contains(address, version))
            {
                Log.Info($"{typeof(T).FullName}: version {version} was refused before, and is not fetched again.");
                return null;
            }

            var request = await Fetch(address, maxFileBytes, status, ProgressPerRequest);
            if (request.outcome == WebRequestOutcome.Refused)
                RefusedDownloads.Add(address, version);
            if (request.outcome != WebRequestOutcome.Done)
                return null;

            var file = CreateAndMergeNewFile(request.bytes, version);
            SetVersionOnFile(file, version);
            ReplaceCache(file, version);
            return file;
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to download remote file version {version}: {exception.Message}");
            return null;
        }
    }

    async Task GetAndUpdateStatus(RemoteFileLoadStatus<T> status) => status.SetComplete(await Load(status));

    // Versions are compared for equality only, so that the server can also roll a file back.
    async Task<T> Load(RemoteFileLoadStatus<T>? status)
    {
        var current = GetCachedOrLocalFile();
        if (await GetLatestVersionAsync(status) is not { } latest || latest == GetVersionFromFile(current))
            return current;

        if (await LoadRemoteFileAsync(latest, status) is { } downloaded)
            return downloaded;

        Log.Error(status is null ? DownloadFailed : $"{typeof(T).FullName}: {DownloadFailed}");
        return current;
    }

    async Task<WebRequest> Fetch(string url, long maxBytes, RemoteFileLoadStatus<T>? status, float progressSoFar)
    {
        var request = WebRequest.Get(url, webRequestTimeout, maxBytes, allowsAddress);
        while (!request.isDone)
        {
            status?.Report(progressSoFar + request.progress * ProgressPerRequest);
            await Wait.NextFrame();
        }

        return request;
    }

    // In this order the version file names a complete file at every moment.
    void ReplaceCache(T file, int version)
    {
        var oldVersion = GetCachedFileVersion();
        DataFolder.Write(GetCachedFileLocation(version), FileToBytes(file));
        SetCachedFileVersion(version);
        if (oldVersion != version)
            File.Delete(GetCachedFileLocation(oldVersion));
    }

    static bool TryParse(string? text, out int version) => int.TryParse(text, CultureInfo.InvariantCulture, out version);
}
