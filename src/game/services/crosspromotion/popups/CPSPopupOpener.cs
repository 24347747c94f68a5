namespace Tervanholt.Gameplay;

/// <summary>The button that opens the list of the maker's other games.</summary>
public sealed class CPSPopupOpener : Component
{
    public const string LabelTextKey = "CPS_MoreGames";

    public CustomButton cpsPopupButton = null!;

    /// <summary>The caption's two lines. A caption of one line goes on the second, where there is one.</summary>
    public Label? label1, label2;

    public void Init(RootUI rootUI, LocalisationHandler localisationHandler)
    {
        SetCaption(localisationHandler.GetTranslation(LabelTextKey));
        cpsPopupButton.onClick.SetListener(() =>
            rootUI.ShowPopup<CpsMoreGamesPopup>(DialogPaths.CpsMoreGamesPopup, static popup => popup.Init().Forget()));
    }

    void SetCaption(string caption)
    {
        if (!label1.Exists())
            return;

        if (!label2.Exists())
            label1.text = caption;
        else if (caption.Split('\n', 2) is [{ Length: > 0 } first, { Length: > 0 } rest])
            (label1.text, label2.text) = (first, rest);
        else
            (label1.text, label2.text) = ("", caption);
    }
}
