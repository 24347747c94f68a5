namespace Tervanholt.Gameplay;

/// <summary>The layers that the colliders of a house are on.</summary>
public static class PhysicsLayers
{
    public const int Default = 0;

    /// <summary>Paint surfaces are found by the number of their sorting layer.</summary>
    public const int Paintable = (int)SortingLayer.Paintable;

    /// <summary>The band in which dropped things may lie.</summary>
    public const int Floor = 8;

    /// <summary>Furniture that dropped things land in front of.</summary>
    public const int Obstacle = 9;

    /// <summary>The areas in which a dropped item is offered to a receiver.</summary>
    public const int Container = 10;

    /// <summary>The areas in which a dropped character is offered to a seat.</summary>
    public const int Seat = 11;

    public const int Item = 12;

    /// <summary>What thrown items bounce off.</summary>
    public const int Solid = 13;

    /// <summary>Triggers that notice thrown items, such as a goal's.</summary>
    public const int Sensor = 14;

    public const int Hoverable = 15;

    public const int Character = 16;

    /// <summary>The balls, cushions and pockets of a pool table, which meet only each other.</summary>
    public const int Pool = 17;
}
