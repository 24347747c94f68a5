/*
 * Finds a record in two steps: the item type picks one of two dictionaries in the player's
 * profile, and the id is the key inside it. Lookups go through GetItem, which gives null for an id
 * without a record, while unlocking goes through GetOrCreateItem, which stores one first.
 */
namespace Tervanholt.Gameplay;

/// <summary>Reads and writes the player's unlocked-item records. Writing the save is up to the caller.</summary>
public static class UnlockedItemHelper
{
    public static Dictionary<string, UnlockedItem> GetDictionaryForType(UnlockedItemType type, PlayerTO player) =>
        type switch
        {
            UnlockedItemType.CharacterPart => player.profile.unlockedCharacterParts,
            UnlockedItemType.RoomItem => player.profile.unlockedRoomItems,
            _ => throw new InvalidOperationException($"Unhandled unlock item type: {type}"),
        };

    public static UnlockedItem? GetItem(UnlockedItemType type, string id, PlayerTO player) =>
        GetDictionaryForType(type, player).GetValueOrDefault(id);

    /// <summary>
    /// Stores a found record again too, which just puts the same object back. A new one gets its id
    /// and type here because SetItem files it by those two.
    /// </summary>
    public static UnlockedItem GetOrCreateItem(UnlockedItemType type, string id, PlayerTO player)
    {
        var item = GetItem(type, id, player) ?? new UnlockedItem { id = id, itemType = type };
        SetItem(item, player);
        return item;
    }

    public static void SetItem(UnlockedItem unlockedItem, PlayerTO player) =>
        GetDictionaryForType(unlockedItem.itemType, player)[unlockedItem.id] = unlockedItem;

    /// <summary>An item that was unlocked and used before stays used. The time is in Unix milliseconds.</summary>
    public static void SetItemAsUnlocked(
        UnlockedItemType type, string id, PlayerTO player, long unlockTime, UnlockItemSource source)
    {
        // Checked before the record is fetched, so a refused call leaves no new record behind.
        if (source == UnlockItemSource.Unknown)
            throw new ArgumentException("Source argument cannot be Unknown");

        var item = GetOrCreateItem(type, id, player);
        (item.unlocked, item.unlockTime, item.unlockSource) = (true, unlockTime, source);
    }

    /// <summary>
    /// Does nothing for an id without a record.
    /// </summary>
    public static void SetItemAsUsed(UnlockedItemType type, string id, PlayerTO player) =>
        GetItem(type, id, player)?.used = true;

    public static bool IsItemUnlocked(UnlockedItemType type, string id, PlayerTO player) =>
        GetItem(type, id, player) is { unlocked: true };
}
