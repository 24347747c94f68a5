namespace Tervanholt.Gameplay;

/// <summary>Shows a signed-in player whether their record has an e-mail address, and leads to editing it.</summary>
public sealed class CpsSettingsMenuItem : CpsComponent
{
    public CustomButton cpsInfoUpdateButton = null!;
    public CustomButton saveDataButton = null!;

    /// <summary>Locked while no address is stored.</summary>
    public LockedGraphicChanger emailGraphicChanger = null!;

    string parentPopupId = "";

    public void Init(string parentPopupId) => this.parentPopupId = parentPopupId;

    public override void OnCpsReady()
    {
        SetVisible(service.cpsUser is { defaultUser: false });
        Refresh();
    }

    public override void OnCpsServiceStatusChanged(bool isEnabled)
    {
        if (isEnabled)
            OnCpsReady();
        else
            Hide();
    }

    /// <summary>Bound to the buttons by the template. It takes a grown-up: what is typed is sent away.</summary>
    public async Task OpenDetails(bool requestEmail)
    {
        var rootUI = Game.instance.rootUI;
        if (!await rootUI.ShowParentalConsentDialog())
            return;

        rootUI.ShowPopupAsChild<CpsInfoUpdatePopup>(parentPopupId, DialogPaths.CpsInfoUpdatePopup, popup =>
        {
            popup.AddCloseAction(Refresh);
            popup.Init(requestEmail).Forget();
        });
    }

    protected override void Start()
    {
        var texts = Game.instance.localisationHandler;
        InitButton(cpsInfoUpdateButton, texts.GetTranslation("CPS_EditDetails"), "click_edit_details");
        InitButton(saveDataButton, texts.GetTranslation("CPS_SaveData"), "click_save_data");
    }

    static void InitButton(CustomButton button, string label, string interactionType)
    {
        button.SetLabelText(label);
        button.onClick.SetListener(() => CpsService.LogCpsInteraction(CpsInfoUpdatePopup.Context, interactionType));
    }

    void Refresh() => emailGraphicChanger.OrNull()?.locked = string.IsNullOrEmpty(service.cpsUser?.email);
}
