namespace Tervanholt.Play.Tests;

// Making and dressing characters.
public sealed partial class Player
{
    public CustomizeDialog dressingRoom => rootUI.GetDialog<CustomizeDialog>(nameof(CustomizeDialog))!;

    public SelectionDialog carousel => rootUI.GetDialog<SelectionDialog>(nameof(SelectionDialog))!;

    /// <summary>The tiles of the open page.</summary>
    public List<CustomizeView> tiles => Find("CustomizeDialog/pickers").GetAllInChildren<CustomizeView>();

    public static Player AtCarousel(Action<HeadlessHost>? setUp = null) => OnMap(setUp).Choose("MapDialog/customise");

    /// <summary>Taps a category's button, after unfolding its group if need be.</summary>
    public Player OpenPage(string pageId)
    {
        var button = dressingRoom.navBar.GetNavBarButton(pageId)!;
        if (!button.sceneObject.activeInTree)
            Tap(button.groupExpander!.GetInChildren<CustomizationNavBarButton>()!.sceneObject);
        Settle().Tap(button.sceneObject);
        return Settle();
    }

    /// <summary>Taps the tile of a part, a body or a colour on the open page.</summary>
    public Player Pick(string templateId)
    {
        Tap(tiles.Single(tile => tile.templateId == templateId).sceneObject);
        return this;
    }

    /// <summary>Unlocks a part as the wheel does, some time ago.</summary>
    public Player Own(string partId, TimeSpan since = default)
    {
        var time = Game.instance.localTime.GetCurrentTimeLongMs() - (long)since.TotalMilliseconds;
        UnlockedItemHelper.SetItemAsUnlocked(
            UnlockedItemType.CharacterPart, partId, PlayerSaveStore.Save, time, UnlockItemSource.Wheel);
        return this;
    }

    /// <summary>The ids of all that a saved character has chosen.</summary>
    public List<string> LookOf(string characterId) =>
        [.. profile.characters[characterId].customizations.Values.Select(choice => choice.templateId).Distinct().Order()];
}
