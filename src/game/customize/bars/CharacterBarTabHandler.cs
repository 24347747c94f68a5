/*
 * Builds pages from a filtered list of the player's characters, and keeps the current house's ids,
 * the profile's inventory and the house view in step when a character crosses over.
 * TryReceiveCharacterItem takes one into a slot and ReleaseCharacterItem hands one to the house.
 * Both filters end in Show, which rebuilds the pages and brings in the first; later page changes
 * arrive through OnPageChanged. Init must come before all of these, since they read what it
 * stores.
 */
namespace Tervanholt.Gameplay;

/// <summary>
/// Lists the player's own characters that are not in this house and the residents that were put away, and moves them
/// between the bar and the house.
/// </summary>
public sealed class CharacterBarTabHandler()
    : BarTabHandler<CharacterTab, CharacterTO>(CharacterTab.CharacterViewAmount), ICharacterItemReceiver
{
    const float PageChangeDelay = 0.2f;
    const int SlotSortingOrder = 2;

    public SceneObject characterParentTransform = null!;

    public IConfigHandler configHandler { get; private set; } = null!;
    public PlayerTO playerSave { get; private set; } = null!;
    public HouseView houseView { get; private set; } = null!;
    public HouseTO currentHouse { get; private set; } = null!;

    PlayerProfileTO profile => playerSave.profile;

    /// <summary>
    /// Inventory ids are looked up among npcCharacters only, and OfType drops the nulls of those
    /// not found. With a and b in the inventory and only a in npcCharacters, the first half gives
    /// a; if b is the player's own, it comes from profile.characters.
    /// </summary>
    IEnumerable<CharacterTO> candidates => profile.inventoryCharacters.Select(profile.npcCharacters.GetValueOrDefault)
        .OfType<CharacterTO>()
        .Concat(profile.characters.Values);

    public void Init(IConfigHandler handler, PlayerTO player, HouseView house, HouseTO houseTO) =>
        (configHandler, playerSave, houseView, currentHouse) = (handler, player, house, houseTO);

    /// <summary>
    /// Only the current house is excluded, so the player's own characters are listed even while
    /// they live in another one.
    /// </summary>
    public void ShowAllCharacters() => Show(candidates.Where(
        character => BodyOf(character) is not null && !currentHouse.characterIds.Contains(character.characterId)));

    /// <summary>Lists the characters with one body, also those that stand in the house.</summary>
    public void ShowTabs(string filterType) => Show(candidates.Where(character =>
        BodyOf(character) is { templateType: CategoryDisplayType.Body } body && body.templateId == filterType));

    public void ShowPrevPanel()
    {
        currentTabShown?.CancelAnimation();
        pageScrollHandler.ScrollToPrevious(instant: false);
    }

    public void ShowNextPanel()
    {
        currentTabShown?.CancelAnimation();
        pageScrollHandler.ScrollToNext(instant: false);
    }

    public async Task ShowTabInGroup(int currentIndex, int previousIndex)
    {
        if (currentIndex == previousIndex)
            return;

        // Looked up before the wait, because the list may be rebuilt during it and the same
        // indexes would then mean other pages. An index out of range gives null.
        var (current, previous) =
            (currentTabList.ElementAtOrDefault(currentIndex), currentTabList.ElementAtOrDefault(previousIndex));
        await Wait.Seconds(PageChangeDelay, destroyToken);
        // The bar may have closed meanwhile.
        if (current is null || !currentTabList.Contains(current))
            return;

        current.ShowTabFromTransition();
        currentTabShown = current;
        previous?.HideTab();
    }

    public CharacterBarView? GetFreeTransformInTab() => currentTabShown?.GetFreeSpace();

    /// <summary>Adds a page when all are full.</summary>
    public CharacterBarView GetFreeTransformInAllTabs() =>
        (currentTabList.Find(tab => tab.GetFreeSpace() is not null) ?? AddTab([])).GetFreeSpace()!;

    public ReceiveRoomItemResult TryReceiveCharacterItem(
        CharacterItemView characterItemView, CharacterItemDragger characterDragger)
    {
        // Pages that are still to be built would list the character a second time.
        if (currentTabShown is null)
            return new ReceiveRoomItemResult();

        // The page on view is tried first, so that the character stays where the player dropped it
        // if there is room.
        var slot = GetFreeTransformInTab() ?? GetFreeTransformInAllTabs();
        var character = characterItemView.characterTO;
        currentHouse.characterIds.Remove(character.characterId);
        profile.inventoryCharacters.Add(character.characterId);
        houseView.RemoveCharacterFromHouse(characterItemView);
        slot.SetCharacter(characterItemView, characterDragger, character);
        var parent = slot.characterViewParent;
        return new ReceiveRoomItemResult(SortingLayer.TopLevel, SlotSortingOrder, parent.position, parent);
    }

    public void ReleaseCharacterItem(CharacterItemView characterItemView)
    {
        var id = characterItemView.characterTO.characterId;
        // A listed character may still belong to another house, which has to give it up before
        // this one takes it.
        foreach (var house in profile.houses.Values.Where(house => house != currentHouse))
            MoveOutOf(house, characterItemView.characterTO);
        profile.inventoryCharacters.Remove(id);
        currentHouse.characterIds.Add(id);
        houseView.AddCharacterToHouse(characterItemView);
    }

    protected override void InitTab(CharacterTab tab, IReadOnlyList<CharacterTO> entries) => tab.Init(this, entries);

    protected override void OnPageChanged(int currentIndex, int previousIndex)
    {
        // Returns at its first wait, so the line below stops an old animation on the incoming page
        // without cutting short the entrance that follows the delay.
        ShowTabInGroup(currentIndex, previousIndex).Forget();
        currentTabList.ElementAtOrDefault(currentIndex)?.CancelAnimation();
    }

    /// <summary>
    /// Null when no body is chosen; both filters then leave the character out.
    /// </summary>
    static CustomizationSelection? BodyOf(CharacterTO character) =>
        character.customizations.GetValueOrDefault(CustomizationHelper.BodyCategoryId);

    /// <summary>
    /// The query runs inside InitTabs, after the old pages are gone. Even an empty result gives one
    /// page, so there is a first tab to scroll to.
    /// </summary>
    void Show(IEnumerable<CharacterTO> characters)
    {
        InitTabs(characters);
        ScrollToFirstTab(instant: true).ShowTabFromStart().Forget();
    }

    // A character has one saved position and one pair of hands, so it can only be in one house at a time.
    void MoveOutOf(HouseTO house, CharacterTO character)
    {
        // Where this gives false, the house keeps its item list as it is.
        if (HouseHelper.RemoveCharacter(profile, house, character.characterId))
            house.itemIds.RemoveAll(HouseHelper.CarriedItemIds(profile, character).Contains);
    }
}
