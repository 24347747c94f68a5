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

    /// <summary>Waits until the characters have walked in.</summary>
    public Player OpenCharacterBar()
    {
        Tap("HouseDialog/characters");
        Wait(3);
        return this;
    }

    /// <summary>As the debug console does.</summary>
    public Player OpenCostumeBar()
    {
        var bar = Scenes.Find<HouseComponents>()!.costumeBarDialog;
        bar.Show();
        bar.Init(closed: null).Forget();
        return Settle();
    }

    /// <summary>Drags a character, or a costume, from its slot in a bar to a place on the screen.</summary>
    public Player TakeOut(SceneObject thing, float across = 0.5f)
    {
        Drag(Aim.OriginOf(thing) + Vector2.UnitY * 30, Screen.size * new Vector2(across, 0.42f));
        return AwaitLanding();
    }

    /// <inheritdoc cref="TakeOut(SceneObject, float)"/>
    public Player TakeOut(string characterId, float across = 0.5f) =>
        TakeOut(Find($"character bar/{characterId}"), across);

    /// <summary>Drags something onto whichever bar is open.</summary>
    public Player PutAway(SceneObject thing)
    {
        LookAt(thing).Drag(thing, Screen.size * new Vector2(0.5f, 0.1f));
        return Settle();
    }

    /// <summary>Unlocks a part as the wheel does, some time ago.</summary>
    public Player Own(string partId, TimeSpan since = default)
    {
        var time = Game.instance.localTime.GetCurrentTimeLongMs() - (long)since.TotalMilliseconds;
        UnlockedItemHelper.SetItemAsUnlocked(
            UnlockedItemType.CharacterPart, partId, PlayerSaveStore.Save!, time, UnlockItemSource.Wheel);
        return this;
    }

    /// <summary>The ids of all that a saved character has chosen.</summary>
    public List<string> LookOf(string characterId) =>
        [.. profile.characters[characterId].customizations.Values.Select(choice => choice.templateId).Distinct()
            .Order()];
}
