namespace Tervanholt.Gameplay;

/// <summary>The small rules around saved houses.</summary>
public static class HouseHelper
{
    /// <summary>Ids are never used twice, not even those of destroyed items.</summary>
    public static ulong GetNextRoomItemID(PlayerProfileTO profile, bool save)
    {
        var id = ++profile.lastRoomItemId;
        if (save)
            PlayerSaveStore.UpdateSaveOnDisk();
        return id;
    }

    /// <summary>Takes a character off a saved house's list and out of its seats. False when it was not there.</summary>
    public static bool RemoveCharacter(PlayerProfileTO profile, HouseTO house, string characterId)
    {
        if (!house.characterIds.Remove(characterId))
            return false;

        var items = house.itemIds.Select(profile.GetRoomItem).OfType<RoomItemTO>();
        foreach (var seat in items.Concat(house.fixedRoomItemTOs.Values).SelectMany(item => item.connections.Values))
            seat.connectedCharacterIds.Remove(characterId);
        return true;
    }

    /// <summary>A saved house that the configuration no longer has is not outdated: nothing could replace it.</summary>
    public static bool IsPlayerHouseOutdated(IConfigHandler configHandler, HouseTO house) =>
        configHandler.config?.GetHouseTemplate(house.templateId) is { } template && house.version < template.version;

    /// <summary>Drops the saved house, so that the next visit builds it afresh. Its item records stay.</summary>
    public static void UpdatePlayerHouse(PlayerTO playerTO, string houseId) => playerTO.profile.houses.Remove(houseId);
}
