/*
 * Finds saved records by id, answering null or false for an absent one, whereas marking a house as
 * discovered requires its record to exist.
 */
namespace tervanholt.gamemodel;

/// <summary>Everything that the game remembers about the player.</summary>
public sealed partial class PlayerProfileTO
{
    public RoomItemTO? GetRoomItem(ulong id) => GetById(id, roomItems);

    public T? GetById<T>(string? templateId, Dictionary<string, T> collection) where T : class =>
        string.IsNullOrEmpty(templateId) ? null : collection.GetValueOrDefault(templateId);

    /// <summary>
    /// Zero is looked up like any other id.
    /// </summary>
    public T? GetById<T>(ulong templateId, Dictionary<ulong, T> collection) where T : class =>
        collection.GetValueOrDefault(templateId);

    public bool IsHouseDiscovered(string houseId) => GetById(houseId, houses) is { isDiscovered: true };

    public void SetHouseDiscovered(string houseId, bool discovered)
    {
        // No record is made here, so the house must already be in the save.
        var house = GetById(houseId, houses)
            ?? throw new ArgumentException($"Could Not Find house with ID '{houseId}'");
        house.isDiscovered = discovered;
    }
}
