/*
 * Hides its overlay at the start and shows it again only if the saved terms version is behind the
 * configured one. The check first waits for the save, the configuration and the localisation
 * handler, since comparing versions earlier would have nothing to read. Accepting writes to the
 * save and then closes, and closing destroys the whole object. A click on the text opens the link
 * under the pointer, if there is one.
 */
namespace Tervanholt.Gameplay;

/// <summary>Covers the screen until the player has accepted the current version of the terms.</summary>
public sealed class TermsConditionsBlocker : Component, IPointerClickHandler
{
    /// <summary>The ids of this text's links are the addresses that they open.</summary>
    public Label termsConditionsLink = null!;

    public CustomButton acceptButton = null!;
    public CanvasGroup canvasGroup = null!;

    static bool isGameReady => PlayerSaveStore.IsLoaded
        && Game.instance.OrNull() is { configHandler.config: not null, localisationHandler: not null };

    public void AcceptTermsAndConditions()
    {
        PlayerSaveStore.AcceptTermsAndConditions();
        Close();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (termsConditionsLink.LinkAt(pointer.position) is { } address)
            AddressOpener.Open(address);
    }

    protected override void Start()
    {
        SetVisible(false);
        ShowIfNeeded().Forget();
    }

    async Task ShowIfNeeded()
    {
        await Wait.Until(static () => isGameReady, destroyToken);
        // With version 3 configured, a save at 3 or above closes the overlay unseen, while a save
        // at 2 brings it up.
        if (PlayerSaveStore.IsLoaded
            && PlayerSaveStore.Save.profile.termsVersion >= Game.instance.configHandler.RequireConfig().root.termsVersion)
        {
            Close();
            return;
        }

        acceptButton.onClick.SetListener(AcceptTermsAndConditions);
        SetVisible(true);
    }

    void Close()
    {
        SetVisible(false);
        sceneObject.Destroy();
    }

    void SetVisible(bool visible)
    {
        canvasGroup.alpha = visible ? 1 : 0;
        canvasGroup.interactable = visible;
        canvasGroup.blocksPointers = visible;
    }
}
