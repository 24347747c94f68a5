namespace Tervanholt.Gameplay;

/// <summary>Builds the first saved record of a house from its template.</summary>
public sealed class HouseCreationService(PlayerTO playerTO)
{
    PlayerProfileTO profile => playerTO.profile;

    /// <summary>Adds the house's items and residents to the profile. The caller stores the house and saves.</summary>
    public HouseTO CreateHouseTO(HouseTemplate template)
    {
        CheckConnections(template);

        var house = new HouseTO { houseId = template.id, templateId = template.id, version = template.version };
        var newIds = AddDefaultItems(template, house);
        foreach (var item in template.fixedRoomItems.Values)
            house.fixedRoomItemTOs[item.id] = item.Clone();

        var items = house.itemIds.Select(id => profile.roomItems[id]).Concat(house.fixedRoomItemTOs.Values);
        foreach (var connection in items.SelectMany(item => item.connections.Values))
            connection.connectedItemIds = connection.connectedItemIds.ConvertAll(id => newIds[id]);

        foreach (var resident in template.defaultHouseCharacters)
            MoveIn(resident, house);

        return house;
    }

    // Comes first, so that a faulty template leaves no trace in the save.
    static void CheckConnections(HouseTemplate template)
    {
        var unknownIds = template.defaultRoomItems.Concat(template.fixedRoomItems.Values)
            .SelectMany(item => item.connections.Values)
            .SelectMany(connection => connection.connectedItemIds)
            .Except(template.defaultRoomItems.Select(item => item.id))
            .ToList();
        if (unknownIds.Count > 0)
            throw new KeyNotFoundException($"House '{template.id}' holds the unknown item {unknownIds[0]}.");
    }

    Dictionary<ulong, ulong> AddDefaultItems(HouseTemplate template, HouseTO house)
    {
        var newIds = new Dictionary<ulong, ulong>();
        foreach (var original in template.defaultRoomItems)
        {
            var item = original.Clone();
            item.id = newIds[original.id] = HouseHelper.GetNextRoomItemID(profile, save: false);
            profile.roomItems[item.id] = item;
            house.itemIds.Add(item.id);
        }

        return newIds;
    }

    // A resident who is known already, as after a house update, keeps its look and what it holds.
    void MoveIn(CharacterTO resident, HouseTO house)
    {
        var id = resident.characterId;
        house.characterIds.Add(id);
        if (profile.npcCharacters.TryAdd(id, resident.Clone()))
            return;

        if (profile.inventoryCharacters.Contains(id) || HouseHelper.IsInAnyHouse(profile, id))
        {
            HouseHelper.RemoveCharacter(profile, house, id);
            return;
        }

        // Its saved position was measured from a floor or a seat of the old house.
        var known = profile.npcCharacters[id];
        (known.xPosition, known.yPosition) = (resident.xPosition, resident.yPosition);
        house.itemIds.AddRange(HouseHelper.CarriedItemIds(profile, known));
    }
}
