/*
 * Holds the cross-promotion configuration in two stages: the constructor loads the built-in copy
 * before it returns, then starts a refresh that it does not wait for. The object in cpsConfig may
 * therefore be replaced later, so readers should fetch it again after configDownloadAttempted
 * turns true.
 */
namespace Tervanholt.Gameplay;

/// <summary>Reads the built-in cross-promotion configuration at once, then swaps in the server's.</summary>
public sealed class CpsConfigHandler
{
    readonly GameConfig gameConfig;

    public CpsConfigHandler(GameConfig gameConfig)
    {
        this.gameConfig = gameConfig;
        try
        {
            cpsConfig = new CpsConfigRemoteFileLoader().GetLocalFile();
        }
        catch (Exception exception)
        {
            // cpsConfig stays null after this, until the refresh brings the server's copy.
            Log.Error($"Failed to load cps config due to: {exception.Message}");
        }

        Refresh().Forget();
    }

    public CpsConfig? cpsConfig { get; private set; }

    /// <summary>Raised when the refresh has ended, however it ended.</summary>
    public bool configDownloadAttempted { get; private set; }

    async Task Refresh()
    {
        try
        {
            if (CpsServer.Locate(gameConfig.root.cpsConfigVersionUrl) is null)
                return;

            var status = await RemoteConfigHelper.GetLatestCpsConfigWithStatus(gameConfig);
            await status.Task;
            if (status.RemoteFile is null)
                return;

            cpsConfig = status.RemoteFile;
            Log.Info("Remote Download for CPS Config Successfull");
        }
        finally
        {
            // Early returns and exceptions pass here too, so a reader waiting for the flag is not
            // left hanging.
            configDownloadAttempted = true;
        }
    }
}
