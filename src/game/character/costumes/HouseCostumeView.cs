namespace Tervanholt.Gameplay;

/// <summary>Marks a room item as a piece of clothing that a character can put on, and points to its parts.</summary>
public sealed class HouseCostumeView : Component
{
    /// <summary>The room item template of every costume, whichever part it stands for.</summary>
    public const string TemplateId = "HouseCostumeView";

    public RoomItemDragger itemDragger { get; init; } = null!;
    public RoomItemView itemView { get; init; } = null!;
    public ClothingGraphicsManager clothingGraphics { get; init; } = null!;
    public SpriteDragger itemSpriteDragger { get; init; } = null!;
}
