namespace Tervanholt.Gameplay;

/// <summary>The picture of an ad component.</summary>
public class CpsAdImage : CpsAdPart
{
    public LocalImageDisplay imageDisplay = null!;

    /// <summary>True when the picture is showing.</summary>
    public virtual async Task<bool> SetAsset(AdAsset? asset)
    {
        if (await FetchFile(asset, AssetFormat.Image) is not { } file || !imageDisplay.SetImage(file))
            return false;

        imageDisplay.SetAspectMode(CpsService.GetAspectRatioMode(asset));
        return true;
    }
}
