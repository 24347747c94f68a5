/*
 * Turns a list of part ids into pages of costume slots, and moves a dragged costume from its slot
 * into the house. Init has to run before a list is shown, because both lists are drawn from the
 * config it provides. Both end in Show, which builds the pages and scrolls to the first, while
 * later page changes come in through OnPageChanged. ReleaseRoomItem handles a costume that leaves
 * the bar: it registers the item with the house, empties the slot and starts the delayed refill.
 */
namespace Tervanholt.Gameplay;

/// <summary>Lists costumes, makes each one that is dragged out an item of the house, and refills its slot.</summary>
public sealed class CostumeBarTabHandler()
    : BarTabHandler<CostumeTab, string>(CostumeTab.CostumeViewAmount), IRoomItemReceiver, IClothingViewReceiver
{
    public SceneObject roomItemParentTransform = null!;

    /// <summary>The pause before an emptied slot refills.</summary>
    public float refreshViewTime = 0.4f;

    HouseView houseView = null!;
    HouseTO currentHouse = null!;

    public UIContext uiContext { get; private set; } = null!;
    public bool isClothingFolded => false;

    GameConfig config => uiContext.configHandler.RequireConfig();

    public void Init(UIContext context, HouseView house, HouseTO houseTO) =>
        (uiContext, houseView, currentHouse) = (context, house, houseTO);

    /// <summary>Every outfit, locked or not.</summary>
    public void ShowAllCostumes() =>
        Show(config.characterParts.Values.OfType<CharacterClothingTemplate>().Select(outfit => outfit.id));

    /// <summary>The unlocked parts of a category.</summary>
    public void ShowTabs(string filter) => Show(CharacterHelper.FilterUnlockedCharacterParts(
        CustomizationHelper.FindCategory(config, filter)?.templateIds ?? [], config, uiContext.playerTO));

    public void ShowTabInGroup(int currentIndex, int previousIndex)
    {
        // Showing a page and then hiding the same one would leave it blank, so an unchanged index
        // ends here.
        if (currentIndex == previousIndex)
            return;

        if (currentTabList.ElementAtOrDefault(currentIndex) is { } current)
        {
            current.ShowTabFromTransition();
            currentTabShown = current;
        }

        // An index outside the list, such as -1, gives null and hides nothing.
        currentTabList.ElementAtOrDefault(previousIndex)?.HideTab();
    }

    public ReceiveRoomItemResult TryReceiveRoomItem(RoomItemView roomItemView) => new();

    public void ReleaseRoomItem(RoomItemView roomItemView)
    {
        // An item whose id the house already lists is neither numbered nor added a second time.
        if (!currentHouse.itemIds.Contains(roomItemView.roomItemId))
            AddToHouse(roomItemView);
        // The search goes by part id through the current pages in order. A costume that the
        // current filter does not list leaves the slots as they are.
        var slots = currentTabList.Select(tab => tab.FindViewBasedOnItem(roomItemView)).OfType<CostumeBarView>();
        if (slots.FirstOrDefault() is not { } slot)
            return;

        slot.CostumeDraggedFromBar();
        Refill(slot).Forget();
    }

    protected override void InitTab(CostumeTab tab, IReadOnlyList<string> entries) => tab.Init(this, entries);

    protected override void OnPageChanged(int currentIndex, int previousIndex) =>
        ShowTabInGroup(currentIndex, previousIndex);

    // The pages glide back to the first.
    void Show(IEnumerable<string> partIds)
    {
        InitTabs(partIds);
        ScrollToFirstTab(instant: false).ShowTabFromStart();
    }

    void AddToHouse(RoomItemView costume)
    {
        var (record, profile) = (costume.roomItem!, uiContext.playerTO.profile);
        // The id is set first because it is both the key in the profile and the entry in the
        // house's list.
        record.id = HouseHelper.GetNextRoomItemID(profile, save: true);
        profile.roomItems[record.id] = record;
        currentHouse.itemIds.Add(record.id);
        houseView.GetRoomItemRepository().Add(costume);
    }

    // The slot is gone when the bar has closed, or changed its filter, meanwhile.
    async Task Refill(CostumeBarView slot)
    {
        await Wait.Seconds(refreshViewTime, slot.destroyToken);
        slot.ReplenishView();
    }
}
