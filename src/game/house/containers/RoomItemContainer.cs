/*
 * Holds room items for one container of a room item, keeping the saved id list, the list of live
 * views and each view's parent and sorting in step. InitDependencies must come before Init, which
 * looks up every saved id in the player's profile and puts its view back. A drop goes through
 * TryReceiveRoomItem, which checks the item, works out its place, records it and calls a hook; the
 * dragger then moves the item and writes the save. ReleaseRoomItem undoes the recording.
 * Subclasses change the placing and react to arrivals and departures through the protected virtual
 * methods.
 */
namespace Tervanholt.Gameplay;

/// <summary>Whether a container turns its contents to lie along its long axis, or across it.</summary>
public enum DirectionBehaviour
{
    /// <summary>
    /// Asks for no turn, so a dropped item keeps its rotation.
    /// </summary>
    Any,
    Match,
    Opposite,
}

/// <summary>
/// A part of a room item that holds other items, such as a shelf or the inside of a bowl. It lists them in the saved
/// record of the item that it belongs to, and takes them back from that list when the house loads.
/// </summary>
public class RoomItemContainer : Component, IRoomItemReceiver, IClothingViewReceiver
{
    /// <summary>Where the contents' pivots may lie. Its object is their parent.</summary>
    public Collider? positionArea;

    /// <summary>The layer and order that the contents are given.</summary>
    public SortingGroup? sortingGroup;

    public ObjectCategoryFilter objectFilter = new();
    public DirectionBehaviour containerDirectionBehaviour;
    public bool showClothingAsFolded = true;
    public bool disableItemsWhenUnusable;

    readonly List<RoomItemView> containedRoomItems = [];
    RoomItemViewRepository? roomItemViewRepository;
    /// <summary>
    /// The key of this container's record in the owner's connections.
    /// </summary>
    int containerIndex;
    RoomItemTO? roomItemTO;
    PlayerTO? playerTO;
    IConfigHandler? configHandler;

    /// <summary>An unusable container refuses every drop.</summary>
    public bool usable
    {
        get;
        set
        {
            // Set before the loop, because ShowOrHide reads usable. The initial true goes straight
            // to the field and does not run this setter.
            field = value;
            containedRoomItems.ForEach(ShowOrHide);
        }
    } = true;

    /// <summary>
    /// Saved positions are relative to this object, so another parent would shift the contents at
    /// the next load.
    /// </summary>
    public SceneObject containedObjectParent => positionArea.OrNull()?.sceneObject ?? sceneObject;

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<RoomItemView> ContainedRoomItemViews => containedRoomItems;

    public virtual bool isClothingFolded => showClothingAsFolded;

    /// <summary>
    /// Null before Init and until a first item is recorded. Reading it creates no record;
    /// ConnectionAt does that when an item is accepted.
    /// </summary>
    ObjectConnectionTO? connection => roomItemTO?.connections.GetValueOrDefault(containerIndex);

    public void InitDependencies(PlayerTO playerTO) => this.playerTO = playerTO;

    /// <summary>
    /// An override must prepare whatever its GetNewWorldPosition needs before it calls this, since
    /// restoring an item already asks for a place. The conveyor measures its path first for that
    /// reason.
    /// </summary>
    public virtual void Init(
        RoomItemTO roomItemTO, int containerIndex, IConfigHandler configHandler, RoomItemViewRepository repository)
    {
        (this.roomItemTO, this.containerIndex, this.configHandler) = (roomItemTO, containerIndex, configHandler);
        roomItemViewRepository = repository;
        foreach (var id in connection?.connectedItemIds ?? [])
        {
            if (playerTO?.profile.GetRoomItem(id) is { } record && repository.GetRoomItemViewByID(id) is { } view)
                Restore(view, record);
            else
                Connections.ReportMissingItem(roomItemTO, id);
        }

        UpdateContainedObjectSorting();
    }

    public virtual ReceiveRoomItemResult TryReceiveRoomItem(RoomItemView roomItemView)
    {
        if (!Accepts(roomItemView))
            return new ReceiveRoomItemResult();

        // Worked out while the view is still where it was dropped, as the place derives from its
        // current world position.
        var result = PlaceFor(roomItemView);
        roomItemTO?.ConnectionAt(containerIndex).connectedItemIds.AddOnce(roomItemView.roomItemId);
        containedRoomItems.AddOnce(roomItemView);
        OnRoomItemReceived(roomItemView);
        return result;
    }

    public virtual void ReleaseRoomItem(RoomItemView roomItemView)
    {
        // Returns before anything is changed, so the view keeps its itemContainer.
        if (connection is null)
        {
            Log.Error($"Room item #{roomItemView.roomItemId} was not removed from container {name} "
                + "as connections did not exist?");
            return;
        }

        connection.connectedItemIds.Remove(roomItemView.roomItemId);
        containedRoomItems.Remove(roomItemView);
        OnRoomItemReleased(roomItemView);
        roomItemView.OnRemoveFromContainer();
        roomItemView.itemContainer = null;
        roomItemView.Get<RotationAnimator>()?.ResetRotation(animate: true);
    }

    /// <summary>Destroys what passes a filter, or everything, and tells whether there was any. Does not save.</summary>
    public bool DestroyItems(ObjectCategoryFilter? categoryFilter = null)
    {
        var destroyedAny = false;
        // Loops over a copy, because removing from the list while enumerating it would throw.
        foreach (var view in containedRoomItems.ToArray())
        {
            // Without a template the item counts as having no categories: an excluding filter
            // selects it, an including one does not.
            var categories = view.TryGetRoomTemplate(configHandler?.config)?.objectCategoryIds ?? [];
            var isWanted = categoryFilter?.IsCategoryIncluded(categories) ?? true;
            if (!isWanted || roomItemViewRepository?.DestroyItem(view) != true)
                continue;

            containedRoomItems.Remove(view);
            destroyedAny = true;
        }

        return destroyedAny;
    }

    public Vector2 GetContainerDirection()
    {
        if (containerDirectionBehaviour == DirectionBehaviour.Any || Get<Collider>() is not { } collider)
            return Vector2.Zero;

        var along = RoomItemHelper.GetLengthDirectionAsVector(collider);
        // Opposite is a quarter turn clockwise: a long axis of (1, 0) gives (0, -1).
        return containerDirectionBehaviour == DirectionBehaviour.Match ? along : new Vector2(along.Y, -along.X);
    }

    /// <summary>
    /// Compares X and Y only and keeps Z. Without a position area the point comes back unchanged.
    /// </summary>
    public Vector3 ClampPositionWithinBounds(Vector3 worldPosition) =>
        positionArea.Exists() && !positionArea.bounds.Contains(worldPosition.XY())
            ? positionArea.ClosestPoint(worldPosition.XY()).WithZ(worldPosition.Z)
            : worldPosition;

    public void UpdateContainedObjectSorting()
    {
        if (!sortingGroup.Exists())
            return;

        var (layer, order) = (sortingGroup.sortingLayer, sortingGroup.sortingOrder);
        foreach (var view in containedRoomItems)
            view.Get<SortingLayerOverrider>()?.OverrideSortingLayer(layer, order);
    }

    /// <summary>
    /// Takes the parent's depth first; the clamp then preserves it.
    /// </summary>
    protected virtual Vector3 GetNewWorldPosition(RoomItemView view) =>
        ClampPositionWithinBounds(view.worldPosition.WithZ(containedObjectParent.position.Z));

    /// <summary>Called for a drop, but not for what is put back when the house loads.</summary>
    protected virtual void OnRoomItemReceived(RoomItemView newItem) { }

    protected virtual void OnRoomItemReleased(RoomItemView removedItem) { }

    bool Accepts(RoomItemView view)
    {
        if (!usable)
            return false;
        if (playerTO is null)
        {
            Log.Error($"Container has not been initialized. {sceneObject.parent?.name}");
            return false;
        }

        var templateId = playerTO.profile.GetRoomItem(view.roomItemId)?.templateId;
        // The filter is asked only when a template is found; an item without one is accepted.
        return configHandler?.config?.GetRoomItemTemplate(templateId) is not { } template
            || objectFilter.IsCategoryIncluded(template.objectCategoryIds);
    }

    ReceiveRoomItemResult PlaceFor(RoomItemView view)
    {
        var (layer, order) = (sortingGroup?.sortingLayer, sortingGroup?.sortingOrder ?? 0);
        var result = new ReceiveRoomItemResult(layer, order, GetNewWorldPosition(view), containedObjectParent);
        // Left unset for Any, so that the dragger skips the rotation.
        if (containerDirectionBehaviour != DirectionBehaviour.Any)
            result.SetDirection(GetContainerDirection());
        return result;
    }

    /// <summary>
    /// The order matters. The parent is set first because the record holds local coordinates: under
    /// an unscaled, unrotated parent at x = 3, a saved x of 0.5 lands at 3.5. The clamp then pulls
    /// in a position outside the area, and PlaceFor comes after both because it reads the view's
    /// final position.
    /// </summary>
    void Restore(RoomItemView view, RoomItemTO record)
    {
        containedRoomItems.Add(view);
        view.sceneObject.SetParent(containedObjectParent);
        view.GetInChildren<RigidBody>()?.Freeze();
        PositionHelper.SetTransformPositionLocal(view.sceneObject, record.x, record.y);
        view.sceneObject.position = ClampPositionWithinBounds(view.sceneObject.position);
        view.Get<RoomItemDragger>()?.SetContainer(this, PlaceFor(view));
        ShowOrHide(view);
    }

    /// <summary>
    /// Also runs for restored items, so contents loaded into an unusable container start hidden if
    /// disableItemsWhenUnusable is set.
    /// </summary>
    void ShowOrHide(RoomItemView view)
    {
        if (disableItemsWhenUnusable)
            view.sceneObject.SetActive(usable);
    }
}
