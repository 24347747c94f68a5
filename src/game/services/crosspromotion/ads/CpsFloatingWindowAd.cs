namespace Tervanholt.Gameplay;

/// <summary>A small window with a play button, which appears once the ad in it is showing.</summary>
public sealed class CpsFloatingWindowAd : CpsComponent
{
    public CpsAdComponent? adComponent;
    public CustomButton playButton = null!;

    public override void OnCpsReady()
    {
        if (adComponent.Exists())
            ShowWith(adComponent).Forget();
        else
            Log.Error("AdComponent is null. Cannot show ad on floating window");
    }

    async Task ShowWith(CpsAdComponent ad)
    {
        playButton.SetLabelText(Game.instance.localisationHandler.GetTranslation("CPS_Play"));
        await Wait.Until(() => ad.adShowing, destroyToken);
        SetVisible(service.enabled);
    }
}
