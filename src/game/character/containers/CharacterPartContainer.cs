namespace Tervanholt.Gameplay;

/// <summary>
/// A place on a character that takes dropped items. What it holds is recorded under its index twice, on the item and on
/// the character, so that the item stays with the character from house to house.
/// </summary>
public class CharacterPartContainer : Component, IRoomItemReceiver, IClothingViewReceiver
{
    /// <summary>Where the contents' pivots may lie. Its object is their parent.</summary>
    public Collider? positionArea;

    /// <summary>The layer and order that the contents are given.</summary>
    public SortingGroup? sortingGroup;

    /// <summary>It keys a record of the held item too, so it must differ from that item's own containers'.</summary>
    public int containerIndex;

    /// <summary>0 or less is unlimited.</summary>
    public int itemCapacity = -1;

    protected readonly List<RoomItemView> containedRoomItems = [];

    CharacterTO? character;
    Task? restoring;

    public event Action<RoomItemView>? OnReceiveItem;
    public event Action<RoomItemView>? OnRemoveItem;

    public bool isClothingFolded { get; set; }
    public bool usable { get; set; } = true;
    public SceneObject containedObjectParent => positionArea.OrNull()?.sceneObject ?? sceneObject;
    public bool containsItem => containedRoomItems.Count > 0;

    protected GameConfig? config { get; private set; }

    protected static bool IsCostume(RoomItemView item) => !string.IsNullOrEmpty(item.characterPartId);

    /// <summary>Takes its saved contents back, without events. A second call only waits for the first.</summary>
    public virtual Task Init(
        CharacterTO character, IConfigHandler configHandler, PlayerTO playerTO, HouseView houseView,
        RoomItemViewRepository repository)
    {
        (this.character, config) = (character, configHandler.config);
        return restoring ??= Restore(playerTO.profile, houseView, repository);
    }

    public bool HasSpace() => itemCapacity <= 0 || containedRoomItems.Count < itemCapacity;

    public ReceiveRoomItemResult TryReceiveRoomItem(RoomItemView roomItemView) => TryReceiveItem(roomItemView);

    public void ReleaseRoomItem(RoomItemView roomItemView) => ReleaseItem(roomItemView);

    public virtual ReceiveRoomItemResult TryReceiveItem(RoomItemView item)
    {
        if (!usable || character is null || !HasSpace())
            return new ReceiveRoomItemResult();

        if (!IsCostume(item))
        {
            Record(item);
            containedRoomItems.Add(item);
        }

        var place = positionArea.OrNull()?.ClosestPoint(item.worldPosition) ?? item.worldPosition;
        var result = new ReceiveRoomItemResult(
            sortingGroup?.sortingLayer, sortingGroup?.sortingOrder ?? 0, place.WithZ(0), containedObjectParent);
        OnReceiveItem?.Invoke(item);
        return result;
    }

    public virtual void ReleaseItem(RoomItemView? item)
    {
        if (!item.Exists())
            return;
        if (!containedRoomItems.Remove(item))
        {
            Log.Error($"Character part container cannot release item #{item.roomItemId} as it was not contained");
            return;
        }
        if (item.roomItem?.connections.GetValueOrDefault(containerIndex) is not { } connection)
        {
            Log.Error($"Room item #{item.roomItemId} was not correctly removed from container {name} "
                + "as connections did not exist?");
            return;
        }

        connection.connectedItemIds.Remove(item.roomItemId);
        character?.connections.Remove(containerIndex);
        item.OnRemoveFromContainer();
        OnRemoveItem?.Invoke(item);
        item.itemContainer = null;
        item.Get<RotationAnimator>()?.ResetRotation(animate: true);
    }

    /// <summary>Exchanges indexes with another of the character's containers, and records both anew.</summary>
    internal void TradeIndexWith(CharacterPartContainer other)
    {
        EraseRecords();
        other.EraseRecords();
        (containerIndex, other.containerIndex) = (other.containerIndex, containerIndex);
        containedRoomItems.ForEach(Record);
        other.containedRoomItems.ForEach(other.Record);
    }

    protected override void OnDestroyed() => (OnReceiveItem, OnRemoveItem) = (null, null);

    void EraseRecords()
    {
        character?.connections.Remove(containerIndex);
        foreach (var item in containedRoomItems)
            item.roomItem!.connections.Remove(containerIndex);
    }

    void Record(RoomItemView view)
    {
        var connection = view.roomItem!.ConnectionAt(containerIndex);
        connection.connectedItemIds.AddOnce(view.roomItemId);
        character!.connections.TryAdd(containerIndex, connection);
    }

    async Task Restore(PlayerProfileTO profile, HouseView house, RoomItemViewRepository repository)
    {
        if (character!.connections.GetValueOrDefault(containerIndex)?.connectedItemIds is not [var id, ..])
            return;

        if (repository.GetRoomItemViewByID(id)?.roomItem is { } first)
        {
            RestoreFromHouse(first, profile, repository);
            return;
        }

        // Nothing else may take the place while the view loads.
        var wasUsable = usable;
        usable = false;
        var view = await house.CreateCarriedItem(id, containedObjectParent);
        usable = wasUsable;
        if (view is not null)
        {
            PutBack(view);
            return;
        }

        // The record stays: a configuration that lacks the item now may have it again on the next visit.
        Log.Error($"Failed to create item view for item '{id}' with no view");
    }

    void RestoreFromHouse(RoomItemTO first, PlayerProfileTO profile, RoomItemViewRepository repository)
    {
        foreach (var id in first.connections.GetValueOrDefault(containerIndex)?.connectedItemIds ?? [])
        {
            if (profile.GetRoomItem(id) is null)
                QZLogger.Error(0, $"Character Part room item did not exist in player room items: ID: {id}.");
            else if (repository.GetRoomItemViewByID(id) is { } view)
                PutBack(view);
            else
                Connections.ReportMissingItem(first, id);
        }
    }

    void PutBack(RoomItemView item)
    {
        containedRoomItems.Add(item);
        item.GetInChildren<RigidBody>()?.Freeze();
        item.sceneObject.SetParent(containedObjectParent, keepWorld: false);
        PositionHelper.SetTransformPositionLocal(item.sceneObject, item.roomItem!.x, item.roomItem.y);
        item.itemContainer = this;
        if (sortingGroup.Exists())
            item.Get<RoomItemDragger>()?.SetSortingLayer(sortingGroup.sortingLayer, sortingGroup.sortingOrder);
    }
}
