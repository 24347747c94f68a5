namespace tervanholt.gamemodel;

/// <summary>One room item, in the save or in a house template.</summary>
public sealed partial class RoomItemTO
{
    /// <summary>Stores a position that is already in the form of <see cref="SavedPlacement"/>.</summary>
    public void SetPosition(long x, long y)
    {
        this.x = x;
        this.y = y;
    }
}
