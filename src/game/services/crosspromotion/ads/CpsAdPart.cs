namespace Tervanholt.Gameplay;

/// <summary>The part of an ad component that shows the assets of one format.</summary>
public abstract class CpsAdPart : Component
{
    /// <summary>The asset's local file, downloaded if need be; null, with an error, when it cannot be had.</summary>
    protected async Task<string?> FetchFile(AdAsset? asset, AssetFormat format)
    {
        if (asset?.assetFormat != format)
        {
            var fault = asset is null ? "null" : format == AssetFormat.Image ? "not an image" : "not a video";
            CpsService.Log($"AdAsset is {fault} in CpsAd{format}.SetAsset", error: true);
            return null;
        }

        // The download goes on without this part: others may be waiting for the same file.
        var parentPath = CpsService.Instance?.cpsConfig?.cpsRoot.assetParentPath;
        var isPresent = await CpsFileDownloadStore.GetAdAsset(parentPath, asset.subPath);
        destroyToken.ThrowIfCancellationRequested();
        if (isPresent)
            return CpsFileDownloadStore.GetAdAssetPath(asset.subPath);

        CpsService.Log("AdAsset is not available. assetId: " + asset.id, error: true);
        return null;
    }
}
