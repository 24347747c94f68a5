namespace Tervanholt.Gameplay;

/// <summary>A part of a screen that shows only while another game has an ad of some type.</summary>
public sealed class CpsAdSection : CpsComponent
{
    public AdType adType;

    bool hasAds => service.GetAllAdAssets().Exists(asset => asset.adType == adType);

    public override void OnCpsReady() => SetVisible(hasAds);

    public override void OnCpsServiceStatusChanged(bool isEnabled) => SetVisible(isEnabled && hasAds);
}
