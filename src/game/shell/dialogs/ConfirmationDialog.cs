namespace Tervanholt.Gameplay;

/// <summary>A question with a button to confirm and, in most templates, one to cancel.</summary>
public class ConfirmationDialog : UIDialog
{
    public CustomButton btnConfirm = null!;
    public CustomButton? btnCancel;
    public Label questionText = null!;

    public override bool IsCloseByDestroy() => false;

    public override string GetDialogID() => nameof(ConfirmationDialog);

    public virtual void Init(
        string question, string confirmLabel, string cancelLabel, Action? onConfirmed, Action? onCancelled)
    {
        questionText.text = question;
        SetUpButton(btnCancel, cancelLabel, onCancelled);
        SetUpButton(btnConfirm, confirmLabel, onConfirmed);
    }

    public virtual void InitOneButton(string question, string confirmLabel, Action? onConfirmed)
    {
        btnCancel?.sceneObject.SetActive(false);
        Init(question, confirmLabel, "", onConfirmed, null);
    }

    // The action comes before the close, so that whoever waits for the close sees what the action did.
    void SetUpButton(CustomButton? button, string label, Action? action)
    {
        button?.SetLabelText(label);
        button?.onClick.SetListener(action + Close);
    }
}
