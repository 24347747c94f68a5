/*
 * Each public lookup hands its own dictionary to one shared helper, so a missing id is treated
 * alike everywhere.
 */
namespace tervanholt.gameconfig;

/// <summary>Template lookups, which answer null for a null, empty or unknown id.</summary>
public sealed partial class GameConfig
{
    public HouseTemplate? GetHouseTemplate(string? templateId) => GetById(templateId, houses);

    public RoomItemTemplate? GetRoomItemTemplate(string? templateId) => GetById(templateId, roomItems);

    public CharacterPartTemplate? GetCharacterPartTemplate(string? templateId) => GetById(templateId, characterParts);

    public ObjectConnectionTemplate? GetObjectConnection(string? templateId) => GetById(templateId, objectConnections);

    /// <summary>
    /// The null test must come first, since a dictionary throws on a null key.
    /// </summary>
    static T? GetById<T>(string? templateId, Dictionary<string, T> collection) where T : class =>
        string.IsNullOrEmpty(templateId) ? null : collection.GetValueOrDefault(templateId);
}
