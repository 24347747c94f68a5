namespace Tervanholt.Gameplay;

/// <summary>A place that dropped room items can go into: a container, a hand, a bar.</summary>
public interface IRoomItemReceiver
{
    /// <summary>Accepts or refuses an item. When it accepts, it has recorded the item already.</summary>
    ReceiveRoomItemResult TryReceiveRoomItem(RoomItemView roomItemView);

    /// <summary>The item is dragged away or destroyed.</summary>
    void ReleaseRoomItem(RoomItemView roomItemView);
}
