namespace Tervanholt.Gameplay;

/// <summary>The place under a juice tap; it tells the tap when a cup is put there.</summary>
public sealed class JuiceTapItemContainer : RoomItemContainer
{
    public event Action<RoomItemView>? OnItemReceived;

    protected override void OnRoomItemReceived(RoomItemView newItem) => OnItemReceived?.Invoke(newItem);
}
