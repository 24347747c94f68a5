/*
 * Puts one ad on the screen. When the service becomes ready or is switched on, OnCpsReady asks for
 * a random asset of adType and gives it to Init, which connects the buttons and starts ShowAd.
 * ShowAd loads the picture or video, fills in the name and decides whether the component is
 * visible. The display, the labels and the click all read AdAsset, so Init is the place to change
 * the ad.
 */
namespace Tervanholt.Gameplay;

/// <summary>Shows another game's picture or video with its name, and opens its store page when tapped.</summary>
public class CpsAdComponent : CpsComponent
{
    public List<CustomButton> buttons = [];
    public List<Label> nameTexts = [];

    /// <summary>Picks an asset by itself when the service is ready.</summary>
    public bool autoInit = true;

    public CpsAdImage cpsImage = null!;
    public CpsAdVideo cpsVideo = null!;
    public AdType adType;

    public AdAsset? AdAsset { get; private set; }

    /// <summary>Whether the last attempt to show an asset succeeded.</summary>
    public bool adShowing { get; private set; }

    public override void OnCpsReady()
    {
        // With autoInit off, switching the service back on shows nothing either; the owner has to
        // call Init.
        if (!autoInit)
            return;

        if (GetAdAssetToUse(excludedIds: null) is { } asset)
            Init(asset);
        else
            Hide();
    }

    public override void OnCpsServiceStatusChanged(bool isEnabled)
    {
        if (isEnabled)
            OnCpsReady();
        else
            Hide();
    }

    public virtual AdAsset? GetAdAssetToUse(IReadOnlySet<string>? excludedIds) =>
        service.GetRandomAdAssetOfType(adType, excludedIds);

    public virtual void Init(AdAsset? asset)
    {
        AdAsset = asset;
        foreach (var button in buttons)
            button.onClick.SetListener(OnAdClicked);
        // Not awaited, so Init returns before the asset has loaded, and adShowing still describes
        // the previous attempt until then.
        ShowAd().Forget();
    }

    public virtual void OnAdClicked()
    {
        if (AdAsset is null)
        {
            CpsService.Log(
                "AdAsset is null. Nothing to do when clicked. "
                + "(This asset should be disabled and not shown, but for some reason isn't)", error: true);
            return;
        }

        // Logged first, before the store page takes the player out of the game.
        CpsService.LogCrossPromoClick(AdAsset, cpsContext);
        CpsService.OpenGameUrlForAdAsset(AdAsset);
    }

    protected virtual async Task ShowAd()
    {
        if (AdAsset is null)
        {
            CpsService.Log("AdAsset is null. Cannot show ad.", error: true);
            Hide();
            return;
        }

        adShowing = await DisplayAdAsset();
        if (adShowing)
            SetGameNameTexts();

        // The service may have been switched off during the download.
        SetVisible(adShowing && service.enabled);
    }

    protected virtual async Task<bool> DisplayAdAsset()
    {
        var format = AdAsset?.assetFormat;
        // Both views are set each time, so one left from an earlier ad of the other format is
        // switched off. An unknown format switches both off.
        cpsImage.sceneObject.SetActive(format == AssetFormat.Image);
        cpsVideo.sceneObject.SetActive(format == AssetFormat.Video);
        if (format == AssetFormat.Image)
            return await cpsImage.SetAsset(AdAsset);
        if (format == AssetFormat.Video)
            return await cpsVideo.SetAsset(AdAsset, onVideoError: Hide);

        CpsService.Log("AdAsset is not an image or video. Cannot show ad.", error: true);
        return false;
    }

    protected virtual void SetGameNameTexts()
    {
        // An unknown game empties the labels, so the name from an earlier ad does not stay.
        foreach (var label in nameTexts)
            label.text = service.GetGameNameById(AdAsset!.gameId) ?? "";
    }
}
