namespace Tervanholt.Content;

/// <summary>The draw order of a room's things, all on the default sorting layer.</summary>
public static class RoomOrder
{
    public const int OpenLids = -1;
    public const int Furniture = 0;

    /// <summary>An open door swings out over the furniture beside it.</summary>
    public const int OpenDoors = 1;

    public const int Characters = 10;

    /// <summary>Small things stay in sight, and within reach, when a character stands on them.</summary>
    public const int Items = 20;
}

/// <summary>The draw order inside one item or piece of furniture.</summary>
public static class PieceOrder
{
    public const int Back = 0;
    public const int Contents = 10;
    public const int Sitters = 15;
    public const int Front = 20;
    public const int Lids = 30;
}
