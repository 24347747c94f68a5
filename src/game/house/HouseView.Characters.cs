namespace Tervanholt.Gameplay;

// The characters of the house, and the things that come and go with them.
public sealed partial class HouseView
{
    public SceneObject? characterItemParent;
    public CharacterItemView? characterItemViewTemplate;
    public CharacterAnimationUIBridge? characterAnimationUIBridge;

    public CharacterItemRepository characterItemRepository { get; private set; } = new();

    public CharacterItemRepository GetCharacterItemRepository() => characterItemRepository;

    public List<CharacterItemView> GetAllCharacterViews() => characterItemRepository.GetAllCharacters();

    public void RefreshCharacterView(CharacterTO character) =>
        characterItemRepository.GetCharacterItemViewByID(character.characterId)?.RefreshView(character);

    public void LoadCharacters(List<CharacterTO> characters)
    {
        if (!characterItemViewTemplate.Exists() || !characterItemParent.Exists())
        {
            Log.Error("The character view template or the character parent is missing; no character is loaded.");
            return;
        }

        foreach (var character in characters)
        {
            if (characterItemRepository.ContainsCharacter(character.characterId))
                continue;

            var view = characterItemViewTemplate.Instantiate(characterItemParent);
            view.sceneObject.name = character.characterId;
            view.Init(character, configHandler, playerTO, this).Forget();
            view.Get<CharacterItemDragger>()?.Init(
                itemBounds, dragCounter, characterItemParent, character, receiver: null);
            characterItemRepository.Add(view);
        }
    }

    /// <summary>A character comes from the character bar, and what it holds becomes the house's.</summary>
    public void AddCharacterToHouse(CharacterItemView character)
    {
        characterItemRepository.Add(character);
        foreach (var item in ItemsCarriedBy(character))
            roomItemViewRepository.Add(item);
        // The save says what it holds, since the views of that may still be loading.
        foreach (var id in HouseHelper.CarriedItemIds(playerTO.profile, character.characterTO))
            houseTO.itemIds.AddOnce(id);
    }

    /// <summary>A character goes into the character bar, and takes what it holds along.</summary>
    public void RemoveCharacterFromHouse(CharacterItemView character)
    {
        characterItemRepository.RemoveCharacter(character);
        foreach (var id in HouseHelper.CarriedItemIds(playerTO.profile, character.characterTO))
        {
            roomItemViewRepository.Remove(id);
            houseTO.itemIds.Remove(id);
        }
    }

    /// <summary>A character is gone for good. If it stands here, it drops what it holds and vanishes.</summary>
    public void DismissCharacter(string characterId)
    {
        if (characterItemRepository.GetCharacterItemViewByID(characterId) is not { } character)
            return;

        foreach (var hand in character.GetCharacterHandContainers())
            hand.GetHeldItem()?.Get<RoomItemDragger>()?.PutInto(null);
        character.Get<CharacterItemDragger>()?.ReleaseCharacter();
        characterItemRepository.RemoveCharacter(character);
        character.sceneObject.Destroy();
    }

    /// <summary>The view of an item that a character brings along, with its contents; none if it is unknown.</summary>
    public async Task<RoomItemView?> CreateCarriedItem(ulong id, SceneObject parent)
    {
        if (playerTO.profile.GetRoomItem(id) is not { } record || config.GetRoomItemTemplate(record.templateId) is null)
            return null;

        foreach (var contentId in HouseHelper.ContentIds(record))
            await CreateCarriedItem(contentId, parent);

        var view = await CreateRoomItem(record, parent);
        view.Get<RotationAnimator>()?.SetStoredRoation(SavedPlacement.FromStored(record.rotation));
        return view;
    }

    /// <summary>Takes in an item whose holder is gone, with its contents. It falls in the middle of the view.</summary>
    public async Task AdoptCarriedItem(ulong id)
    {
        houseTO.itemIds.AddRange(HouseHelper.WithContents(playerTO.profile, id));
        if (await CreateCarriedItem(id, roomItemParent) is not { } view)
            return;
        view.sceneObject.position = Camera.main!.visibleRect.center.WithZ(view.sceneObject.position.Z);
        SetDownIfAbandoned(view);
    }

    /// <summary>Adds a costume item for a character part to the house. Whoever places it saves.</summary>
    public async Task<HouseCostumeView> CreateCostumeView(string characterPartId)
    {
        var record = CreateRoomItemTO(HouseCostumeView.TemplateId);
        record.characterPartTemplateId = characterPartId;
        return (await CreateRoomItem(record)).Require<HouseCostumeView>();
    }

    // Besides the items in its hands, whatever lies in a basket that it holds.
    static List<RoomItemView> ItemsCarriedBy(CharacterItemView character) =>
        character.GetAllInChildren<RoomItemView>(includeInactive: true);

    // An item whose record lists itself is in a hand. With the holder gone, its saved position means nothing.
    static void SetDownIfAbandoned(RoomItemView? view)
    {
        if (view is not { itemContainer: null, roomItem: { } item })
            return;
        foreach (var hand in item.connections.Values)
        {
            if (hand.connectedItemIds.Remove(item.id))
                view.Get<RoomItemDragger>()?.PutInto(null);
        }
    }

    // A character that sits in the character bar is no longer in the house.
    static List<CharacterTO> FindCharacters(HouseTO house, PlayerProfileTO profile)
    {
        house.characterIds.RemoveAll(profile.inventoryCharacters.Contains);
        return
        [
            .. house.characterIds
                .Select(id => profile.GetById(id, profile.characters) ?? profile.GetById(id, profile.npcCharacters))
                .OfType<CharacterTO>(),
        ];
    }

    void InitCostume(RoomItemView view)
    {
        if (string.IsNullOrEmpty(view.characterPartId))
            return;

        if (view.Get<HouseCostumeView>() is { } costume)
            costume.clothingGraphics.Init(configHandler).Forget();
        else
            Log.Error($"Costume item {view.roomItemId} for '{view.characterPartId}' lacks its HouseCostumeView");
    }
}
