namespace Tervanholt.Gameplay;

/// <summary>Makes new room items of the kinds that one of the configuration's generators lists.</summary>
public class ItemDispenser : Component
{
    public string generatorId = "";
    public required RoomItemContainer spawnPointContainer;

    /// <summary>Where a new item first appears; by default at its place in the container.</summary>
    public SceneObject? spawnPosition;

    public required HouseView house;

    public GameConfig config => house.config;

    public ItemGenerator GetGeneratorTemplate() => config.itemGenerators.GetValueOrDefault(generatorId)
        ?? throw new KeyNotFoundException($"Could not find the item generator '{generatorId}' in the config");

    /// <summary>Makes any one of the generator's kinds.</summary>
    public async Task<RoomItemView> DispenseItem() => GetGeneratorTemplate().generatedItemIds is { Count: > 0 } kinds
        ? await DispenseItem(Rng.Pick(kinds))
        : throw new InvalidOperationException($"The item generator '{generatorId}' lists no items");

    public async Task<RoomItemView> DispenseItem(string roomItemId)
    {
        var template = config.GetRoomItemTemplate(roomItemId)
            ?? throw new KeyNotFoundException($"Could not find '{roomItemId} in the config'");
        var record = house.CreateRoomItemTO(template);
        var tray = spawnPointContainer.containedObjectParent;
        spawnPosition ??= tray;

        var view = await house.CreateRoomItem(record, tray);
        view.sceneObject.position = spawnPosition.position;
        spawnPointContainer.TryReceiveRoomItem(view);
        view.itemContainer = spawnPointContainer;
        view.Get<RoomItemDragger>()?.AnimateSpawn(tray.position).Forget();

        // The save that came with the item's id was written before its record existed.
        PlayerSaveStore.UpdateSaveOnDisk();
        return view;
    }
}
