namespace Tervanholt.Content;

/// <summary>A level line on which items stand, and the area around it in which a dropped item is taken.</summary>
public abstract class ContainerFitting(string name, float from, float to, float y) : Fitting
{
    // Receivers are asked from front to back, so whatever stands in a container comes before the container.
    const float ContentsDepth = -0.1f;
    const float LineThickness = 0.002f;

    Func<RoomItemContainer> create = () => new RoomItemContainer();

    public override IEnumerable<ContainerFitting> containers => [this];

    public ItemPlacement[] contents { get; private set; } = [];

    protected ObjectCategoryFilter filter { get; set; } = new();

    /// <summary>From end to end, in the piece's space.</summary>
    protected Rect line { get; } = Pixels.Area(from, y, to - from, 0);

    public ContainerFitting Named(string newName)
    {
        name = newName;
        return this;
    }

    public ContainerFitting Takes(params ItemCategory[] categories)
    {
        filter = ItemFilter.Only(categories);
        return this;
    }

    public ContainerFitting Refuses(params ItemCategory[] categories)
    {
        filter = ItemFilter.AllBut(categories);
        return this;
    }

    public ContainerFitting Holding(params ItemPlacement[] items)
    {
        contents = items;
        return this;
    }

    /// <summary>Makes it a special container, such as a belt; a later fitting finds it by name to set it up.</summary>
    public ContainerFitting Of<T>() where T : RoomItemContainer, new()
    {
        create = () => new T();
        return this;
    }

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

/// <summary>The open top of a table, a counter or a shelf on the wall.</summary>
sealed class SurfaceFitting(float from, float to, float y) : ContainerFitting("top", from, to, y)
{
    const float Overhang = 30;
    const float Reach = 130;
    const float DepthPerHeight = -0.002f;

    protected override void AddCatchAreas(SceneObject catcher, Piece piece)
    {
        var withinReach = Around(Overhang, above: Reach, below: Overhang);
        catcher.Add(Zones.Marker(withinReach));
        if (!piece.isFurniture)
            return;

        var air = withinReach with { y = withinReach.top, height = Pixels.Length(HouseDescription.Height) };
        catcher.Add(Zones.Marker(air)).isTrigger = true;

        // Of two surfaces under a falling item the higher one is asked first, and a cupboard before either.
        catcher.At(0, 0, DepthPerHeight * (piece.view.sceneObject.localPosition.Y + line.y));
    }
}

/// <summary>A shelf inside a cupboard.</summary>
sealed class ShelfFitting : ContainerFitting
{
    const float Overhang = 36;

    readonly float headroom;

    public ShelfFitting(float from, float to, float y, float headroom) : base("shelf", from, to, y) =>
        (this.headroom, filter) = (headroom, ItemFilter.AllBut(ItemCategory.Large));

    protected override void AddCatchAreas(SceneObject catcher, Piece piece) =>
        catcher.Add(Zones.Marker(Around(Overhang, above: headroom, below: 10)));
}

/// <summary>The inside of a bowl, a basket or a box.</summary>
sealed class HollowFitting : ContainerFitting
{
    const float Reach = 100;

    public HollowFitting(float from, float to, float y) : base("inside", from, to, y) =>
        filter = ItemFilter.AllBut(ItemCategory.Large, ItemCategory.Holder);

    protected override void AddCatchAreas(SceneObject catcher, Piece piece) =>
        catcher.Add(Zones.Marker(piece.bounds with { height = piece.bounds.height + Pixels.Length(Reach) }));
}

/// <summary>Something to throw at. Its contents may be anywhere above its line, up to its height.</summary>
sealed class TargetFitting(float x, float y, float width, float height)
    : ContainerFitting("target", x, x + width, y + height)
{
    const float Reach = 60;

    protected override void AddCatchAreas(SceneObject catcher, Piece piece)
    {
        var area = line with { y = 0, height = Pixels.Length(height) };
        var positions = (BoxCollider)catcher.Require<RoomItemContainer>().positionArea!;
        (positions.offset, positions.size) = (area.center, area.size);
        catcher.Add(Zones.Marker(Around(Reach, above: height + Reach, below: Reach)));
    }
}
