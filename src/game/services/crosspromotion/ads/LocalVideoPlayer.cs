/*
 * Plays one file at a time: PlayVideo sets the path, waits until the player is prepared or has
 * failed, then hands a texture of the video's size to the base class, which releases it later.
 */
namespace Tervanholt.Gameplay;

/// <summary>Plays a video file, without sound.</summary>
public sealed class LocalVideoPlayer : LocalMediaDisplay
{
    public VideoPlayer videoPlayer = null!;
    public RawImage textureOutput = null!;

    Action? onError;
    bool receivedError;

    /// <summary>Ends when the video has begun. The callback also hears of a failure part of the way through.</summary>
    public async Task PlayVideo(string path, Action? onReceivedError)
    {
        if (!File.Exists(path))
        {
            CpsService.Log("Video trying to be played does not exist. Path: " + path, error: true);
            return;
        }

        (onError, receivedError) = (onReceivedError, false);
        videoPlayer.errorReceived -= OnErrorReceived;
        // Removed before it is added, so that playing a second file on this component does not
        // report each error twice.
        videoPlayer.errorReceived += OnErrorReceived;
        videoPlayer.path = path;
        videoPlayer.Prepare();
        // Without the flag, a video that cannot be prepared would keep this wait going until the
        // component is destroyed.
        await Wait.Until(() => videoPlayer.isPrepared || receivedError, destroyToken);
        if (receivedError)
            return;

        videoPlayer.targetTexture = new Texture(videoPlayer.width, videoPlayer.height);
        Display(videoPlayer.targetTexture, textureOutput);
    }

    void OnErrorReceived(string message)
    {
        CpsService.Log("VideoPlayer Error: " + message, error: true);
        receivedError = true;
        videoPlayer.errorReceived -= OnErrorReceived;
        onError?.Invoke();
    }
}
