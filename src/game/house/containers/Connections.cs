namespace Tervanholt.Gameplay;

/// <summary>The saved lists of what an item's containers and seats hold.</summary>
public static class Connections
{
    /// <summary>The record under a container's index, made on first use. It then stays for good.</summary>
    public static ObjectConnectionTO ConnectionAt(this RoomItemTO owner, int index)
    {
        if (!owner.connections.TryGetValue(index, out var connection))
            owner.connections[index] = connection = new ObjectConnectionTO { id = index };
        return connection;
    }

    public static void ReportMissingItem(RoomItemTO owner, ulong itemId) => QZLogger.Error(
        0, "Could not find Room item inside container. "
        + $"Container: {owner.id} {owner.templateId}. Contained Room Item: {itemId}");
}
