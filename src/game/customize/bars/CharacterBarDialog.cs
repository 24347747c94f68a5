/*
 * Connects the bar's buttons and badge to the tab handler, which does the listing and holds the
 * pages. InitDependencies has to come before Init, because the badge can read the player's records
 * and Fill lists characters from what the tab handler was given. Fill sets up the buttons and then
 * lists the characters that are available.
 */
namespace Tervanholt.Gameplay;

/// <summary>The bar that characters are taken out of, and put away in.</summary>
public sealed class CharacterBarDialog : CustomizationBarDialog
{
    public CharacterBarTabHandler tabHandler = null!;
    public CustomButton selectionDialogButton = null!;
    public CustomButton prevPageButton = null!;
    public CustomButton nextPageButton = null!;
    public NewItemNotification newItemNotification = null!;

    /// <summary>
    /// Kept for the selection dialog; the tab handler holds its own reference.
    /// </summary>
    HouseView houseView = null!;

    public event Action<SelectionDialog>? OnOpenSelectionDialog;

    public override string GetDialogID() => nameof(CharacterBarDialog);

    public void InitDependencies(IConfigHandler configHandler, HouseView house, HouseTO currentHouse, PlayerTO player)
    {
        houseView = house;
        tabHandler.Init(configHandler, player, house, currentHouse);
        newItemNotification.Init(player);
    }

    public override Task Init(Action? closed)
    {
        UpdateNewItemNotification();
        return base.Init(closed);
    }

    public void UpdateNewItemNotification() => newItemNotification.TryShowNotification();

    public void OpenSelectionDialog()
    {
        var dialog = Game.instance.rootUI.ShowCharacterSelectionDialog(houseView);
        // Raised once the dialog has been requested, so that listeners get the very one that was
        // opened.
        OnOpenSelectionDialog?.Invoke(dialog);
    }

    public void ShowAllCharacters() => tabHandler.ShowAllCharacters();

    /// <summary>Lists only the characters with one body.</summary>
    public void ShowTabGroup(string filter) => tabHandler.ShowTabs(filter);

    public override void DestroyTabs() => tabHandler.DestroyTabs();

    protected override void Fill()
    {
        // One press does two things: the bar starts to disappear, which is not awaited, and the
        // selection dialog opens.
        selectionDialogButton.onClick.SetListener(() => Disappear().Forget());
        selectionDialogButton.onClick.AddListener(OpenSelectionDialog);
        prevPageButton.onClick.SetListener(tabHandler.ShowPrevPanel);
        nextPageButton.onClick.SetListener(tabHandler.ShowNextPanel);
        ShowAllCharacters();
    }
}
