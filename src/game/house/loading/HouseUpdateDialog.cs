namespace Tervanholt.Gameplay;

/// <summary>Tells the player that a house has something new, and asks whether to go there now.</summary>
public sealed class HouseUpdateDialog : UIDialog
{
    public Label titleText = null!;
    public Image houseImage = null!;
    public Label houseNameText = null!;
    public CustomButton continueButton = null!;
    public CustomButton closeButton = null!;

    // Exists from the start, so that a close while the picture is still loading reaches the caller too.
    readonly TaskCompletionSource<bool> answer = new();
    bool updateResult;
    LoadHandle<Sprite>? loadedSprite;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(HouseUpdateDialog);

    /// <summary>Completes when the house's picture, if it has one, is shown.</summary>
    public async Task Init(UIContext uiContext, HouseTemplate houseTemplate)
    {
        var texts = uiContext.localisationHandler;
        houseNameText.text = texts.GetHouseName(houseTemplate.id);
        titleText.text = texts.GetFormattedTranslation("HouseUpdate_Title", houseNameText.text);
        continueButton.buttonLabel?.text = texts.GetTranslation("HouseUpdate_Continue");
        continueButton.onClick.SetListener(Continue);
        closeButton.onClick.SetListener(Close);

        houseImage.enabled = false;
        if (string.IsNullOrEmpty(houseTemplate.iconAddress))
            return;

        var picture = await (loadedSprite = Catalogue.Load<Sprite>(houseTemplate.iconAddress));
        (houseImage.sprite, houseImage.enabled) = (picture, true);
        houseImage.Get<AspectRatioFitter>()?.aspectRatio = picture.size.X / picture.size.Y;
    }

    /// <summary>True only when the dialog was closed by its continue button.</summary>
    public Task<bool> AwaitCloseResult() => answer.Task;

    protected override void OnClosed() => answer.TrySetResult(updateResult);

    protected override void OnDestroyed()
    {
        loadedSprite?.Release();
        answer.TrySetResult(false);
    }

    void Continue()
    {
        updateResult = true;
        Close();
    }
}
