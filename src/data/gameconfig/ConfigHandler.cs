namespace Tervanholt.Data;

/// <summary>Parses the built-in configuration at once, then swaps in the cached or a downloaded one.</summary>
public sealed class ConfigHandler : IConfigHandler
{
    readonly RemoteConfigHandler remoteConfigHandler;

    /// <summary>The subtypes must be registered first: see <see cref="QelvorinPolyRegistry"/>.</summary>
    public ConfigHandler(RemoteConfigHandler remoteConfigHandler)
    {
        this.remoteConfigHandler = remoteConfigHandler;
        try
        {
            config = new GameConfigRemoteFileLoader().GetLocalFile();
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to load config due to: {exception}");
        }

        RemoteConfigurationSetup().Forget();
    }

    /// <summary>The download's progress, for the handlers that are subscribed when it begins.</summary>
    public event Action<float>? OnConfigLoadProgressUpdated;

    public GameConfig? config { get; private set; }

    /// <summary>Raised on the main thread when the remote step has ended, however it ended.</summary>
    public bool remoteDownloadAttempted { get; private set; }

    public bool loadingComplete => remoteDownloadAttempted;

    async Task RemoteConfigurationSetup()
    {
        try
        {
            var status = await RemoteConfigHelper.GetLatestConfigWithStatus(remoteConfigHandler);
            status.OnProgressUpdated += OnConfigLoadProgressUpdated;
            await status.Task;
            config = status.RemoteFile ?? config;
        }
        finally
        {
            remoteDownloadAttempted = true;
            Log.Info("Remote Config Download Attempted");
        }
    }
}
