namespace Tervanholt.Content;

/// <summary>
/// The words in which houses and their things are described. All numbers are pixels of the art, with y pointing down:
/// in a house from its top left corner, and in a thing from the origin of its drawing.
/// </summary>
public static partial class HouseKit
{
    /// <summary>Where the back wall of a <see cref="Room"/> meets its floor.</summary>
    public const float WallFoot = 795;

    public static HouseDescription House(string id, float width) => new(id, width);

    /// <summary>A kind of thing to pick up, drawn in "items/ID". Any house may place it.</summary>
    public static ItemKind Item(string id) => new(id);

    /// <summary>A kind of thing to eat.</summary>
    public static ItemKind Snack(string id) => Item(id).Category(ItemCategory.Food).Sounds(drop: "DropFood");

    /// <summary>A thing that is built into the house, named after its drawing.</summary>
    public static FurnitureDescription Furniture(string art, float x, float y) => new(art, x, y);

    /// <summary>An open top, which also catches whatever is let go high above it.</summary>
    public static ContainerFitting Surface(float from, float to, float y) => new SurfaceFitting(from, to, y);

    /// <summary>A place inside a cupboard, which catches only what is let go within its headroom.</summary>
    public static ContainerFitting Shelf(float from, float to, float y, float headroom = 120) =>
        new ShelfFitting(from, to, y, headroom);

    /// <summary>An upright area, such as a dartboard, to which things stick wherever they meet it.</summary>
    public static ContainerFitting Target(float x, float y, float width, float height) =>
        new TargetFitting(x, y, width, height);

    /// <summary>A door drawn as the parts PART and PART_open.</summary>
    public static DoorFitting Door(string part, Hinge hinge) => new(part, hinge);

    /// <summary>A lamp drawn as the parts "off" and "on", which a tap switches.</summary>
    public static LampFitting Lamp(bool lit = false) => new(lit);

    /// <summary>An item that a new house starts with, at the next even place of its container.</summary>
    public static ItemPlacement Put(string kind) => new(kind);

    /// <summary>An item at a chosen place along its container.</summary>
    public static ItemPlacement Put(string kind, float x) => new(kind) { x = x };

    /// <summary>An item on the floor.</summary>
    public static ItemPlacement Put(string kind, float x, float y) => new(kind) { x = x, y = y };

    /// <summary>A picture behind everything that can be played with.</summary>
    public static SceneObject Prop(string art, float x, float y) =>
        Scenery(art, new SpriteRenderer { sprite = art }).AtPixel(x, y);

    /// <summary>A rectangle filled with a drawing whose origin is its top left corner.</summary>
    public static SceneObject Tiles(string art, float x, float y, float width, float height)
    {
        var size = Pixels.Area(x, y, width, height).size;
        return Scenery(art, new SpriteRenderer { sprite = art, drawMode = SpriteDrawMode.Tiled, size = size })
            .AtPixel(x, y);
    }

    /// <summary>The tiled back wall and floor of a room.</summary>
    public static IEnumerable<SceneObject> Room(string wall, string floor, float left, float right) =>
    [
        Tiles(wall, left, 0, right - left, WallFoot),
        Tiles(floor, left, WallFoot, right - left, HouseDescription.Height - WallFoot),
    ];

    internal static string NameOf(string art) => art[(art.LastIndexOf('/') + 1)..];

    static SceneObject Scenery(string art, SpriteRenderer renderer)
    {
        renderer.sortingLayer = SortingLayer.Background;
        return new SceneObject(NameOf(art)) { renderer };
    }
}
