namespace Tervanholt.Gameplay;

/// <summary>Announces a secret house that was found for the first time, and asks whether to go in.</summary>
public sealed class SecretLocationDiscoveredDialog : ConfirmationDialog
{
    public Label title = null!;

    public override string GetDialogID() => nameof(SecretLocationDiscoveredDialog);

    public void SetTitle(string dialogueTitle) => title.text = dialogueTitle;
}
