namespace Tervanholt.Gameplay;

/// <summary>A room item that is built into the house's scene, such as a table.</summary>
public sealed class FixedRoomItemView : RoomItemView
{
    /// <summary>The key of its record among the saved house's fixed items.</summary>
    public int id;
}
