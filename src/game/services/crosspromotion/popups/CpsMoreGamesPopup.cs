/*
 * Init waits for the service, sorts its banner assets by id and makes one copy of the template for
 * each inside the container. Opening and closing are logged apart from that, in Start and Close.
 */
namespace Tervanholt.Gameplay;

/// <summary>Lists the banners of the maker's other games. Each joins the list when its file has arrived.</summary>
public sealed class CpsMoreGamesPopup : UIPopup
{
    const string Context = "more_games_popup";

    public CpsAdComponent bannerComponentTemplate = null!;
    public SceneObject bannerContainer = null!;

    public override string GetPopupID() => nameof(CpsMoreGamesPopup);

    public override string GetTitleText() => Game.instance.localisationHandler.GetTranslation("CPS_MoreGames_Title");

    public async Task Init()
    {
        await CpsService.WaitForCpsService(destroyToken);
        // Ids are compared by the rules of the device's language, with case counting, so the order
        // can differ between devices.
        var alphabet = StringComparer.Create(App.systemLanguage, ignoreCase: false);
        var assets = CpsService.Instance!.GetAllAdAssetsOfType(AdType.Banner);
        foreach (var asset in assets.OrderBy(static asset => asset.id, alphabet))
        {
            var banner = bannerComponentTemplate.Instantiate(bannerContainer);
            (banner.autoInit, banner.cpsContext) = (false, Context);
            banner.Init(asset);
        }
    }

    public override void Close()
    {
        CpsService.LogCpsInteraction(Context, "close");
        base.Close();
    }

    /// <summary>
    /// Unlike Init, this does not wait for the service before it logs.
    /// </summary>
    protected override void Start() => CpsService.LogCpsInteraction(Context, "open");
}
