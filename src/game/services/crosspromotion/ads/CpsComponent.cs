namespace Tervanholt.Gameplay;

/// <summary>Cross-promotion on a screen: hidden until the service is ready, and while it is switched off.</summary>
public class CpsComponent : Component
{
    public CanvasGroup? canvasGroup;

    /// <summary>Hiding also deactivates the object, so that a layout closes the gap.</summary>
    public bool affectObjectIfCpsDisabled;

    /// <summary>Names the place in the reports of clicks.</summary>
    public string cpsContext = "no context given";

    /// <summary>Only for use once the service has been waited for.</summary>
    protected static CpsService service => CpsService.Instance!;

    public virtual void OnCpsReady() => Show();

    public virtual void OnCpsServiceStatusChanged(bool isEnabled) => SetVisible(isEnabled);

    protected virtual void SetVisible(bool visible)
    {
        if (canvasGroup.Exists())
        {
            canvasGroup.alpha = visible ? 1 : 0;
            canvasGroup.interactable = canvasGroup.blocksPointers = visible;
        }

        if (affectObjectIfCpsDisabled)
            sceneObject.SetActive(visible);
    }

    protected void Hide() => SetVisible(false);

    protected void Show() => SetVisible(true);

    protected override void OnCreated()
    {
        Hide();
        Register().Forget();
    }

    /// <summary>The service reports a component that was destroyed before it could register.</summary>
    protected override void OnDestroyed() => CpsService.Instance?.UnregisterCpsComponent(this);

    async Task Register()
    {
        await CpsService.WaitForCpsService(destroyToken);
        CpsService.Instance?.RegisterCpsComponent(this);
    }
}
