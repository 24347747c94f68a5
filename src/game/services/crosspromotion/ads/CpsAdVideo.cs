namespace Tervanholt.Gameplay;

/// <summary>The video of an ad component.</summary>
public class CpsAdVideo : CpsAdPart
{
    public LocalVideoPlayer videoPlayer = null!;

    /// <summary>True when the file is there. That it cannot be played shows later, through the callback.</summary>
    public virtual async Task<bool> SetAsset(AdAsset? asset, Action? onVideoError)
    {
        if (await FetchFile(asset, AssetFormat.Video) is not { } file)
            return false;

        videoPlayer.PlayVideo(file, onVideoError).Forget();
        videoPlayer.SetAspectMode(CpsService.GetAspectRatioMode(asset));
        return true;
    }
}
