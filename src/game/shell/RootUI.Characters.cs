namespace Tervanholt.Gameplay;

// The dialogs in which characters are chosen and dressed.
public sealed partial class RootUI
{
    /// <summary>Without a character, it starts a new one.</summary>
    public CustomizeDialog ShowCharacterCustomizeDialog(CharacterTO? character) =>
        ShowDialog<CustomizeDialog>(DialogPaths.CustomizationDialog, dialog =>
        {
            dialog.Init(uiContext, musicPlayer, this, character);
            RefreshMapBadgeAfter(dialog);
        });

    /// <summary>On the world map there is no house.</summary>
    public SelectionDialog ShowCharacterSelectionDialog(HouseView? houseView) =>
        ShowDialog<SelectionDialog>(DialogPaths.SelectionDialog, dialog =>
        {
            dialog.Init(uiContext.configHandler, uiContext.playerTO, this, musicPlayer, houseView);
            RefreshMapBadgeAfter(dialog);
        });

    void RefreshMapBadgeAfter(UIDialog dialog)
    {
        if (GetDialog<MapDialog>(nameof(MapDialog)) is { } map)
            dialog.Closed += _ => map.OrNull()?.UpdateNewItemNotification();
    }
}
