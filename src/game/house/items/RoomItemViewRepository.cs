namespace Tervanholt.Gameplay;

/// <summary>A house's room item views by id.</summary>
public sealed class RoomItemViewRepository(HouseTO houseTO)
{
    readonly Dictionary<ulong, RoomItemView> roomItemViews = [];

    public void Add(RoomItemView view) => roomItemViews[view.roomItemId] = view;

    public void Remove(ulong id) => roomItemViews.Remove(id);

    /// <summary>A view that has been destroyed, such as a costume that was put on, counts as absent.</summary>
    public RoomItemView? GetRoomItemViewByID(ulong id) => roomItemViews.GetValueOrDefault(id).OrNull();

    public void Clear() => roomItemViews.Clear();

    /// <summary>
    /// Takes a free item, with all that it holds, out of the house for good. The records stay in the profile, and
    /// the caller saves.
    /// </summary>
    public bool DestroyItem(RoomItemView view)
    {
        // Fixed items are numbered apart, so the id of one may also be that of a free item.
        if (view is FixedRoomItemView || !houseTO.itemIds.Remove(view.roomItemId))
            return false;

        foreach (var container in view.itemContainers.Where(container => container.Exists()))
            container.DestroyItems();
        view.itemContainer.OrNull()?.ReleaseRoomItem(view);
        Remove(view.roomItemId);
        view.sceneObject.Destroy();
        return true;
    }
}
