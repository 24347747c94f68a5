using System.Text;

namespace Tervanholt.Gameplay;

// Building the house's contents. A house that is destroyed meanwhile ends its load quietly.
public sealed partial class HouseView
{
    readonly Dictionary<string, LoadHandle<SceneObject>> operationDictionary = [];

    /// <summary>Builds the house as it was saved.</summary>
    public async Task LoadHouse(HouseTO house, PlayerProfileTO profile)
    {
        PlayHouseMusic();
        Open(house, config.GetHouseTemplate(house.templateId));
        InitFixedItems();
        subEnvironmentButtons.ForEach(door => door.Init(profile));

        await LoadRoomContents(
            [.. house.itemIds.Select(profile.GetRoomItem).OfType<RoomItemTO>()], FindCharacters(house, profile));
        if (!this.Exists())
            return;

        SetTransformLocalZ(characterItemParent);
        SetTransformLocalZ(roomItemParent);
        InitMusicOverriders();
    }

    /// <summary>
    /// Previews a template's starting items and residents, on the template's own records. The built-in items stay as
    /// they were made.
    /// </summary>
    public async Task LoadHouse(HouseTemplate template)
    {
        houseTemplate = template;
        if (!characterItemParent.Exists() || template is null)
            return;

        // No save holds this house: the record is there for the repositories and the characters to refer to.
        Open(new HouseTO { templateId = template.id }, template);
        await LoadRoomContents(template.defaultRoomItems, template.defaultHouseCharacters);
    }

    public async Task LoadRoomContents(List<RoomItemTO> roomItems, List<CharacterTO> characters)
    {
        roomItemViewRepository.Clear();
        DestroyAllRoomItems();

        await LoadTemplates(roomItems);
        if (!this.Exists())
            return;

        var errors = new StringBuilder();
        foreach (var item in roomItems)
            TryPlaceRoomItem(item, errors);

        // The items start in this frame, and note their own size and angle before a container changes either.
        await Wait.NextFrame();
        if (!this.Exists())
            return;

        LoadCharacters(characters);
        InitContainers(roomItems);
        foreach (var item in roomItems)
            SetDownIfAbandoned(roomItemViewRepository.GetRoomItemViewByID(item.id));
        if (errors.Length > 0)
            Log.Error($"Errors while loading house contents for '{houseTO.templateId}':\n{errors}");
    }

    public void InitMusicOverriders()
    {
        foreach (var overrider in GetAllInChildren<MusicOverrider>())
        {
            overrider.Init(musicPlayer, bgMusicClip);
            overrider.CheckIfOverrideMusic();
        }
    }

    static void SetTransformLocalZ(SceneObject? parent) =>
        parent?.localPosition = parent.localPosition with { Z = ViewParentZ };

    void Open(HouseTO house, HouseTemplate? template)
    {
        (houseTO, houseTemplate) = (house, template);
        roomItemViewRepository = new RoomItemViewRepository(house);
        fixedRoomItemViewRepository = new RoomItemViewRepository(house);
    }

    void InitFixedItems()
    {
        foreach (var view in fixedRoomItemViews.Where(view => view.Exists()))
        {
            if (!houseTO.fixedRoomItemTOs.TryGetValue((ulong)view.id, out var record))
                continue;

            view.Init(configHandler, playerTO, record);
            fixedRoomItemViewRepository.Add(view);
        }
    }

    async Task LoadTemplates(List<RoomItemTO> roomItems)
    {
        var loads = roomItems.Select(item => config.GetRoomItemTemplate(item.templateId))
            .OfType<RoomItemTemplate>()
            .Select(LoadTemplate)
            .ToList();
        await Wait.Until(() => loads.TrueForAll(load => load.isDone));
    }

    LoadHandle<SceneObject> LoadTemplate(RoomItemTemplate template)
    {
        if (!operationDictionary.TryGetValue(template.objectAddress, out var handle))
            operationDictionary[template.objectAddress] = handle = Catalogue.Load<SceneObject>(template.objectAddress);
        return handle;
    }

    void TryPlaceRoomItem(RoomItemTO item, StringBuilder errors)
    {
        if (config.GetRoomItemTemplate(item.templateId) is not { } template)
            errors.Append($"Could not find RoomItemTemplate {item.templateId} for room item {item.id}");
        else if (LoadTemplate(template) is { succeeded: true } loaded)
            PlaceRoomItem(loaded.result, item, roomItemParent);
        else
            errors.AppendLine($"Template {template.id} did not load from '{template.objectAddress}'");
    }

    RoomItemView PlaceRoomItem(SceneObject objectTemplate, RoomItemTO item, SceneObject parent)
    {
        var view = objectTemplate.Instantiate(parent).Require<RoomItemView>();
        view.Init(configHandler, playerTO, item);
        view.Get<RoomItemDragger>()?.Init(itemBounds, dragCounter, roomItemParent, item);
        roomItemViewRepository.Add(view);
        InitCostume(view);
        return view;
    }

    // Comes last: a container looks up the views of whatever it holds.
    void InitContainers(List<RoomItemTO> roomItems)
    {
        // Each item that is put back asks for a save.
        using var oneWrite = PlayerSaveStore.GatherWrites();
        foreach (var item in roomItems)
            roomItemViewRepository.GetRoomItemViewByID(item.id)?.InitContainers(playerTO, this);
        foreach (var view in fixedRoomItemViews.Where(view => view.Exists()))
            view.InitContainers(playerTO, this);
    }
}
