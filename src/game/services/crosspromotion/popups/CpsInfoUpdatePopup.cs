/*
 * Keeps the address being edited in a draft field, apart from the user record it was read from.
 * Init waits for the service, fills the field and binds the buttons; typing and the remove button
 * then change only the draft, and nothing is sent until the okay button runs SavePlayerInfo.
 */
using System.Net.Mail;

namespace Tervanholt.Gameplay;

/// <summary>Edits the e-mail address in the player's record, which changes only once the server has answered.</summary>
public sealed class CpsInfoUpdatePopup : UIPopup
{
    public const string Context = "info_update_popup";

    public TextField emailInputField = null!;
    public Label emailInputFieldLabel = null!;
    public CustomButton removeEmailButton = null!;
    public CustomButton okayButton = null!;

    CpsUser cpsUser = null!;
    string? email;
    bool requestEmail;

    public override float height => 0.35f;

    static LocalisationHandler texts => Game.instance.localisationHandler;

    public static bool IsValidEmail(string text)
    {
        var trimmed = text.Trim();
        // Text with a display name before the address does parse, but the parsed address then
        // lacks the name and differs from the trimmed text, so it is refused.
        return !trimmed.EndsWith('.') && MailAddress.TryCreate(text, out var parsed) && parsed.Address == trimmed;
    }

    public override string GetPopupID() => nameof(CpsInfoUpdatePopup);

    public override string GetTitleText() =>
        requestEmail ? texts.GetTranslation("CPS_SaveProgress") : texts.GetTranslation("CPS_EditDetails");

    public async Task Init(bool requestEmail)
    {
        this.requestEmail = requestEmail;
        // The title depends on the flag just stored, so the order of these two lines matters.
        UpdateTitle();
        await CpsService.WaitForCpsService(destroyToken);
        cpsUser = CpsService.Instance!.cpsUser!;
        SetEmail(cpsUser.email);

        emailInputFieldLabel.text = texts.GetTranslation("CPS_Email");
        emailInputField.onEndEdit.SetListener(OnEndEdit);
        removeEmailButton.SetLabelText(texts.GetTranslation("CPS_RemoveEmail"));
        removeEmailButton.onClick.SetListener(RemoveEmail);
        okayButton.SetLabelText(texts.GetTranslation("CPS_Okay"));
        okayButton.onClick.SetListener(() => SavePlayerInfo().Forget());
        CpsService.LogCpsInteraction(Context, "open");
    }

    public override void Close()
    {
        CpsService.LogCpsInteraction(Context, "close");
        base.Close();
    }

    void SetEmail(string? address)
    {
        email = address;
        emailInputField.text = address ?? "";
        removeEmailButton.sceneObject.SetActive(!string.IsNullOrEmpty(address));
    }

    /// <summary>The remove button follows what was typed, even when the stored address then comes back.</summary>
    void OnEndEdit(string text)
    {
        removeEmailButton.sceneObject.SetActive(!string.IsNullOrEmpty(text));
        if (IsValidEmail(text))
        {
            email = text;
            return;
        }

        // Goes back to the stored address, not to an earlier valid draft. An emptied field lands
        // here too, since empty text is not a valid address; removing one takes the button.
        email = cpsUser.email;
        emailInputField.text = cpsUser.email ?? "";
        Game.instance.rootUI.ShowConfirmationDialog(texts.GetTranslation("CPS_InvalidEmail"));
    }

    void RemoveEmail() => SetEmail("");

    async Task SavePlayerInfo()
    {
        cpsUser.email = email;
        await CpsService.Instance!.UpdatePlayerInfo(cpsUser);
        // The player may have closed the popup while the server was answering, and a second Close
        // would log the closing twice.
        if (this.Exists())
            Close();
    }
}
