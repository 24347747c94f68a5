/*
 * Answers whether a player may use a character part, by the part's own default flag or else by the
 * player's unlocked items, and hands out numbers for character ids.
 */
namespace Tervanholt.Gameplay;

/// <summary>The small rules around character parts and character ids.</summary>
public static class CharacterHelper
{
    /// <summary>A part that the configuration lacks is locked.</summary>
    public static bool IsCharacterPartUnlocked(string partId, GameConfig config, PlayerTO player) =>
        config.GetCharacterPartTemplate(partId) is { } part && IsCharacterPartUnlocked(part, player);

    public static bool IsCharacterPartUnlocked(CharacterPartTemplate part, PlayerTO player) =>
        part.defaultUnlock || UnlockedItemHelper.IsItemUnlocked(UnlockedItemType.CharacterPart, part.id, player);

    public static List<string> FilterUnlockedCharacterParts(
        IEnumerable<string> partIds, GameConfig config, PlayerTO player) =>
        [.. partIds.Where(id => IsCharacterPartUnlocked(id, config, player))];

    /// <summary>
    /// Raises the counter before reading it: a profile at 4 stores 5 and returns 5.
    /// </summary>
    public static uint IncrementLastCharacterId(PlayerProfileTO profile) => ++profile.lastCharacterId;
}
