namespace Tervanholt.Content;

/// <summary>A house, described once. Its scene and its configuration record both come from here.</summary>
public sealed class HouseDescription(string id, float width)
{
    /// <summary>Every house is as high as the view when it is zoomed out.</summary>
    public const float Height = 1080;

    public string id { get; } = id;
    public float width { get; } = width;
    public string sceneAddress => SceneAddressOf(id);

    internal string? music { get; private set; }
    internal float floorY { get; private set; } = 830;
    internal float startX { get; private set; }
    internal EndWalls? walls { get; private set; }
    internal int version { get; private set; } = 1;
    internal string? icon { get; private set; } = $"map/{id}";
    internal bool isSecret { get; private set; }
    internal List<SceneObject> backdrop { get; } = [];
    internal List<FurnitureDescription> furniture { get; } = [];
    internal List<ItemPlacement> looseItems { get; } = [];
    internal List<ResidentDescription> residents { get; } = [];
    internal List<Action<HouseView>> extras { get; } = [];

    public static string SceneAddressOf(string houseId) => $"Houses/{houseId}";

    public HouseDescription Music(string tune) => this.After(() => music = tune);

    /// <summary>The line on which falling things land. They can be set down anywhere in front of it.</summary>
    public HouseDescription Floor(float y) => this.After(() => floorY = y);

    /// <summary>What the middle of the view shows on entering; by default the view starts at the left end.</summary>
    public HouseDescription StartAt(float x) => this.After(() => startX = x);

    /// <summary>
    /// Closes the house with walls in perspective. Each is drawn flat, from the ceiling down to the foot of the back
    /// wall, with the corner of the room at its left.
    /// </summary>
    public HouseDescription Walls(string left, string right, float foot) =>
        this.After(() => walls = new(left, right, foot));

    /// <summary>Raise it when furniture is removed or reordered: players' saved copies are then built afresh.</summary>
    public HouseDescription Version(int number) => this.After(() => version = number);

    /// <summary>Makes it a place that is not on the map, but behind a door in another house.</summary>
    public HouseDescription Secret(string? picture = null) => this.After(() => (isSecret, icon) = (true, picture));

    /// <summary>Tiles and props, from back to front.</summary>
    public HouseDescription Backdrop(params IEnumerable<SceneObject> scenery) =>
        this.After(() => backdrop.AddRange(scenery));

    /// <summary>From back to front. A piece's place among them is its id in the save.</summary>
    public HouseDescription Furnish(params IEnumerable<FurnitureDescription> pieces) =>
        this.After(() => furniture.AddRange(pieces));

    /// <summary>The items that start on the floor.</summary>
    public HouseDescription Scatter(params ItemPlacement[] items) => this.After(() => looseItems.AddRange(items));

    /// <summary>The characters that a new house starts with, from back to front.</summary>
    public HouseDescription Residents(params ResidentDescription[] characters) =>
        this.After(() => residents.AddRange(characters));

    /// <summary>Adds anything else to the finished scene. The view's object has its origin at the top left.</summary>
    public HouseDescription With(Action<HouseView> build) => this.After(() => extras.Add(build));
}
