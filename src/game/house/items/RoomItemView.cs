namespace Tervanholt.Gameplay;

/// <summary>One placed room item: it binds the item's scene object to its saved record.</summary>
public class RoomItemView : Component
{
    public SpriteRenderer? itemSpriteRenderer;
    public List<RoomItemBehaviourProvider> roomItemBehaviours = [];

    /// <summary>A container's place in this list keys its saved contents, so the order is part of the save.</summary>
    public List<RoomItemContainer> itemContainers = [];

    /// <summary>Numbered apart from the item containers, and just as much part of the save.</summary>
    public List<CharacterItemContainer> characterContainers = [];

    /// <summary>None until <see cref="Init"/>.</summary>
    public RoomItemTO? roomItem { get; set; }

    /// <summary>What holds the item; none while it lies free in the room or is carried.</summary>
    public IRoomItemReceiver? itemContainer { get; set; }

    /// <summary>None for an item that offers its holder no animations.</summary>
    public ItemAnimationProvider? itemAnimationProvider { get; private set; }

    public IConfigHandler? configHandler { get; private set; }
    public bool hasContainers => itemContainers.Count > 0;
    public string? characterPartId => roomItem?.characterPartTemplateId;
    public ulong roomItemId => roomItem?.id ?? 0;
    public Vector2 worldPosition => sceneObject.position.XY();

    /// <summary>Lists the containers and behaviours of a finished template; for whoever builds it.</summary>
    public void CollectParts()
    {
        itemSpriteRenderer ??= Get<SpriteRenderer>();
        itemContainers = GetAllInChildren<RoomItemContainer>();
        characterContainers = GetAllInChildren<CharacterItemContainer>();
        roomItemBehaviours = GetAllInChildren<RoomItemBehaviourProvider>();
    }

    public void Init(IConfigHandler configHandler, PlayerTO playerTO, RoomItemTO roomItem)
    {
        (this.configHandler, this.roomItem) = (configHandler, roomItem);
        foreach (var provider in roomItemBehaviours)
            provider.Get()?.Init(configHandler, playerTO, roomItem);
        itemSpriteRenderer ??= Get<SpriteRenderer>();
        if (!string.IsNullOrEmpty(roomItem.templateId))
        {
            var animations = sceneObject.GetOrAdd<ItemAnimationProvider>();
            itemAnimationProvider = animations.Init(configHandler, roomItem, itemSpriteRenderer) ? animations : null;
        }

        PositionHelper.SetTransformPositionLocal(sceneObject, roomItem.x, roomItem.y);
        PositionHelper.SetRotationFromInt(sceneObject, roomItem.rotation);
        if (roomItem.flipped)
            sceneObject.localScale *= new Vector3(-1, 1, 1);
    }

    /// <summary>Refills the item's containers from its record, once every view of the house exists.</summary>
    public void InitContainers(PlayerTO? playerTO, HouseView houseView)
    {
        if (roomItem is null)
            return;

        foreach (var (index, container) in itemContainers.Index())
        {
            if (!container.Exists())
            {
                Log.Error($"Null container found. {name}");
                continue;
            }

            if (playerTO is not null)
                container.InitDependencies(playerTO);
            container.Init(roomItem, index, houseView.configHandler, houseView.GetRoomItemRepository());
        }

        foreach (var (index, seat) in characterContainers.Index())
            seat.Init(roomItem, index, houseView.GetCharacterItemRepository());
    }

    public void SetRoomItem(RoomItemTO record) => roomItem = record;

    public IReadOnlyList<RoomItemContainer> GetItemContainers() => itemContainers;

    public IReadOnlyList<CharacterItemContainer> GetCharacterItemContainers() => characterContainers;

    public void AddCharacterContainer(CharacterItemContainer seat) => characterContainers.AddOnce(seat);

    public void OnRemoveFromContainer() => itemAnimationProvider?.OnRemoveFromContainer();

    public RoomItemTemplate? TryGetRoomTemplate(GameConfig? config) =>
        config?.GetRoomItemTemplate(roomItem?.templateId);

    /// <summary>True shows the item as it was drawn, false mirrors it.</summary>
    public void FlipSpriteOnX(bool flipped)
    {
        if (itemSpriteRenderer.Exists())
            sceneObject.localScale = sceneObject.localScale with { X = flipped ? 1 : -1 };
    }

    /// <summary>The template of another kind of item, such as the one that this item is about to become.</summary>
    public RoomItemTemplate RequireTemplate(string templateId) => configHandler?.config?.GetRoomItemTemplate(templateId)
        ?? throw new InvalidOperationException($"Could not find '{templateId}' roomItem template in config");

    /// <summary>Replaces this item by a new one of another kind, in the same place.</summary>
    public async Task<RoomItemView> SwapRoomItemIntoNew(RoomItemTemplate template)
    {
        var house = GetInParents<HouseView>() ?? throw new InvalidOperationException($"{this} is not in a house.");
        var record = house.CreateRoomItemTO(template);
        var successor = await house.CreateRoomItem(record, sceneObject.parent);

        successor.sceneObject.SetParent(sceneObject.parent);
        successor.sceneObject.position = sceneObject.position;
        successor.sceneObject.rotation = sceneObject.rotation;
        record.SetPosition(roomItem!.x, roomItem.y);

        // The old item leaves first, since a hand has room for only one.
        var (receiver, wasCarried) = (itemContainer, Get<SpriteDragger>() is { beingDragged: true });
        house.RemoveRoomItem(this);
        if (receiver.Exists() || wasCarried)
            successor.Get<RoomItemDragger>()?.PutInto(receiver.OrNull());

        PlayerSaveStore.UpdateSaveOnDisk();
        return successor;
    }
}
