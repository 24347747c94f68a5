namespace Tervanholt.Toolkit;

/// <summary>A question in a popup, with two buttons, one or none.</summary>
public class ConfirmationPopup : UIPopup
{
    const float TextOnlyMinAnchorY = 0.05f;
    const float TextOnlyMaxAnchorY = 0.95f;

    public CustomButton btnConfirm = null!;
    public CustomButton btnCancel = null!;
    public Label questionText = null!;

    public override float width => 0.8f;

    public override float height => 0.4f;

    public override string GetPopupID() => nameof(ConfirmationPopup);

    public override bool HasCloseButton() => false;

    public override bool CloseOnClickBehindPopup() => false;

    public virtual void Init(
        string query, string confirmText, string cancelText, Action? onConfirmed, Action? onCancelled)
    {
        questionText.text = query;
        SetUpButton(btnCancel, cancelText, onCancelled);
        SetUpButton(btnConfirm, confirmText, onConfirmed);
    }

    public virtual void InitOneButton(string query, string confirmText, Action? onConfirmed)
    {
        btnCancel.sceneObject.SetActive(false);
        Init(query, confirmText, "", onConfirmed, null);
    }

    public virtual void InitOneButton(string query, string confirmText, int maxFontSize, Action? onConfirmed)
    {
        questionText.fontSize = maxFontSize;
        InitOneButton(query, confirmText, onConfirmed);
    }

    /// <summary>Only whoever opened the popup can close it.</summary>
    public virtual void InitNoButton(string query, Action? onConfirmed)
    {
        btnCancel.sceneObject.SetActive(false);
        btnConfirm.sceneObject.SetActive(false);
        if (questionText.sceneObject.rect is { } textRect)
        {
            textRect.anchorMin = textRect.anchorMin with { Y = TextOnlyMinAnchorY };
            textRect.anchorMax = textRect.anchorMax with { Y = TextOnlyMaxAnchorY };
        }

        Init(query, "", "", onConfirmed, null);
    }

    void SetUpButton(CustomButton button, string label, Action? action)
    {
        button.SetLabelText(label);
        button.onClick.SetListener(() =>
        {
            DestroyClose();
            action?.Invoke();
        });
    }
}
