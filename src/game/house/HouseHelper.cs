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

    /// <summary>
    /// Drops the saved house, so that the next visit builds it afresh. Its item records stay, and its guests wait in
    /// the character bar.
    /// </summary>
    public static void UpdatePlayerHouse(IConfigHandler configHandler, PlayerTO playerTO, string houseId)
    {
        if (!playerTO.profile.houses.Remove(houseId, out var house))
            return;
        var residents = configHandler.config?.GetHouseTemplate(house.templateId)?.defaultHouseCharacters ?? [];
        var stowed = playerTO.profile.inventoryCharacters;
        stowed.AddRange([.. house.characterIds.Except(residents.Select(record => record.characterId)).Except(stowed)]);
    }

    /// <summary>The items in a character's hands.</summary>
    public static List<ulong> HeldItemIds(CharacterTO character) =>
        [.. character.connections.Values.SelectMany(hand => hand.connectedItemIds)];

    /// <summary>The items directly inside another. One that is in a hand lists itself too, which is left out.</summary>
    public static List<ulong> ContentIds(RoomItemTO item) =>
        [.. item.connections.Values.SelectMany(container => container.connectedItemIds).Except([item.id])];

    /// <summary>An item, and all that is inside it however deep; nothing for an id without a record.</summary>
    public static IEnumerable<ulong> WithContents(PlayerProfileTO profile, ulong itemId) =>
        profile.GetRoomItem(itemId) is { } item
            ? ContentIds(item).SelectMany(id => WithContents(profile, id)).Prepend(itemId)
            : [];

    /// <summary>What a character holds, and whatever lies in that.</summary>
    public static List<ulong> CarriedItemIds(PlayerProfileTO profile, CharacterTO character) =>
        [.. HeldItemIds(character).SelectMany(id => WithContents(profile, id))];

    public static bool IsInAnyHouse(PlayerProfileTO profile, string characterId) =>
        profile.houses.Values.Any(house => house.characterIds.Contains(characterId));
}
