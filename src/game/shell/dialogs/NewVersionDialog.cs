/*
 * Fills the update notice with translated texts and wires its two buttons. Both close the dialog;
 * the update button then goes on to TryOpenAppPage, which reads the store address from the
 * configuration at that moment.
 */
namespace Tervanholt.Gameplay;

/// <summary>Says that a newer version of the game exists, and offers its store page.</summary>
public sealed class NewVersionDialog : UIDialog
{
    public Label titleText = null!;
    public Label messageText = null!;
    public CustomButton updateButton = null!;
    public Button closeButton = null!;

    public static void TryOpenAppPage(UIContext uiContext)
    {
        // A missing or empty address opens nothing, so the update button then only closes the
        // dialog.
        if (uiContext.configHandler.RequireConfig().root.androidStoreURL is { Length: > 0 } address)
            AddressOpener.Open(address);
    }

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(NewVersionDialog);

    public void Init(UIContext uiContext)
    {
        var texts = uiContext.localisationHandler;
        titleText.text = texts.GetTranslation("Update_Title");
        messageText.text = texts.GetTranslation("NewVersionMessage");
        updateButton.SetLabelText(texts.GetTranslation("Standard_Update"));
        closeButton.onClick.SetListener(Close);
        updateButton.onClick.SetListener(() =>
        {
            Close();
            TryOpenAppPage(uiContext);
        });
    }
}
