namespace Tervanholt.Content;

/// <summary>A level line on which items stand, and the area around it in which a dropped item is taken.</summary>
public abstract class ContainerFitting(string name, float from, float to, float y) : Fitting
{
    Func<RoomItemContainer> create = () => new RoomItemContainer();

    public override IEnumerable<ContainerFitting> containers => [this];

    public ItemPlacement[] contents { get; private set; } = [];

    protected ObjectCategoryFilter filter { get; set; } = new();

    /// <summary>From end to end, in the piece's space.</summary>
    protected Rect line { get; } = Pixels.Area(from, y, to - from, 0);

    public ContainerFitting Named(string newName) => this.After(() => name = newName);

    public ContainerFitting Takes(params ItemCategory[] categories) =>
        this.After(() => filter = ItemFilter.Only(categories));

    public ContainerFitting Refuses(params ItemCategory[] categories) =>
        this.After(() => filter = ItemFilter.AllBut(categories));

    public ContainerFitting Holding(params ItemPlacement[] items) => this.After(() => contents = items);

    /// <summary>Makes it a special container, such as a belt; a later fitting finds it by name to set it up.</summary>
    public ContainerFitting Of<T>() where T : RoomItemContainer, new() => this.After(() => create = () => new T());

    public override void Build(Piece piece) => BuildContainer(piece);

    /// <summary>Where one of some items stands, in the space that the save measures contents in.</summary>
    internal Vector2 PlaceOf(ItemPlacement item, int index, int count) =>
        new(Pixels.Length(item.x ?? (count == 1 ? (from + to) / 2 : SpreadOut(index, count))), 0);

    internal RoomItemContainer BuildContainer(Piece piece)
    {
        var container = create();
        var standingRoom = new SceneObject("contents").At(0, line.y, ContentsDepth);
        container.objectFilter = filter;
        container.positionArea = standingRoom.Add(Zones.Marker((line with { y = 0 }).Grown(LineThickness)));
        container.sortingGroup = standingRoom.Add(new SortingGroup { sortingOrder = PieceOrder.Contents });

        var catcher = piece.Add(new SceneObject(name) { container, standingRoom }.OnLayer(PhysicsLayers.Container));
        AddCatchAreas(catcher, piece);
        piece.Register(container);
        return container;
    }

    /// <summary>Marks where the middle of a dropped item must be.</summary>
    protected abstract void AddCatchAreas(SceneObject catcher, Piece piece);

    /// <summary>The line, reaching further by so many pixels.</summary>
    protected Rect Around(float sides, float above, float below) =>
        Pixels.Area(from - sides, y - above, to - from + 2 * sides, above + below);

    // The line ends where an item's middle may be, so the outer items keep only a little away from its ends.
    float SpreadOut(int index, int count) => Maths.Lerp(from, to, (index + 0.25f) / (count - 0.5f));
}
