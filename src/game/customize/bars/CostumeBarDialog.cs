namespace Tervanholt.Gameplay;

/// <summary>
/// The bar of costumes, each of which can be taken any number of times. It swallows those dropped on it.
/// </summary>
public sealed class CostumeBarDialog : CustomizationBarDialog, IRoomItemReceiver
{
    public CostumeBarTabHandler tabHandler = null!;
    public List<FilterButtonSetup> filterButtons = [];

    CostumeFilterButton? selectedFilter;
    HouseView houseView = null!;

    public void InitDependencies(UIContext uiContext, HouseView house, HouseTO currentHouse)
    {
        houseView = house;
        tabHandler.Init(uiContext, house, currentHouse);
        selectedFilter = filterButtons.Count > 0 ? filterButtons[0].costumeFilter : null;
        foreach (var (button, filter) in filterButtons)
            button.Init(filter, button == selectedFilter, TabButtonPressed);
    }

    public Task HideBarDialog() => Disappear();

    public void ShowAllCostumes() => tabHandler.ShowAllCostumes();

    public override void DestroyTabs() => tabHandler.DestroyTabs();

    public void TabButtonPressed(CostumeFilterButton filterButton)
    {
        selectedFilter?.DeSelected();
        selectedFilter = filterButton;
        tabHandler.ShowTabs(filterButton.filter);
    }

    /// <summary>Never accepts: a costume is gone by the time it answers, and anything else falls as usual.</summary>
    public ReceiveRoomItemResult TryReceiveRoomItem(RoomItemView roomItemView)
    {
        if (roomItemView.Get<HouseCostumeView>() is not null)
            houseView.RemoveRoomItem(roomItemView);
        return new ReceiveRoomItemResult();
    }

    /// <summary>It holds nothing: the costumes in the slots belong to the pages.</summary>
    public void ReleaseRoomItem(RoomItemView roomItemView) { }

    protected override void Fill() => ShowAllCostumes();
}

/// <summary>A filter button of the costume bar, and the category that it lists.</summary>
public readonly record struct FilterButtonSetup(CostumeFilterButton costumeFilter, string filter);
