namespace Tervanholt.Toolkit;

/// <summary>A question in a popup, with two buttons, one or none.</summary>
public class ConfirmationPopup : UIPopup
{
    const float TextOnlyMinAnchorY = 0.05f;
    const float TextOnlyMaxAnchorY = 0.95f;

    public CustomButton btnConfirm = null!;
    public CustomButton btnCancel = null!;
    public Label questionText = null!;

    /// <summary>Hidden until <see cref="OfferDetail"/>; templates without it offer no detail.</summary>
    public CustomButton? btnDetail;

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

    /// <summary>
    /// Lets a grown-up open what the message leaves out, such as a file's path: the button shows it in the message's
    /// place, and the message again.
    /// </summary>
    public void OfferDetail(string detail)
    {
        if (btnDetail is null)
            return;

        var message = questionText.text;
        btnDetail.sceneObject.SetActive(true);
        btnDetail.onClick.SetListener(() => questionText.text = questionText.text == detail ? message : detail);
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
