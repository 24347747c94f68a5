namespace Tervanholt.Content;

/// <summary>The edge of a door that stays put.</summary>
public enum Hinge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>A door that a tap swings: its shut picture folds into the hinge, and its open one unfolds.</summary>
public sealed class DoorFitting(string part, Hinge hinge) : Fitting
{
    static readonly DoorAnimationClip Fold = new(Curve.Linear(1, 0), 0.09f);
    static readonly DoorAnimationClip Unfold = new(Curve.Through((0, 0), (0.6f, 1.06f), (1, 1)), 0.16f);

    readonly List<ContainerFitting> shelves = [];
    (string open, string close) sounds = ("CupboardOpen", "CupboardClose");
    bool opensBackwards;

    public override IEnumerable<ContainerFitting> containers => shelves;

    /// <summary>What is behind the door: hidden, and closed to drops, while it is shut.</summary>
    public DoorFitting With(params ContainerFitting[] behind) => this.After(() => shelves.AddRange(behind));

    public DoorFitting Sounds(string open, string close) => this.After(() => sounds = (open, close));

    /// <summary>Makes it a lid that stands behind the contents when it is open.</summary>
    public DoorFitting OpeningBackwards() => this.After(() => opensBackwards = true);

    public override void Build(Piece piece)
    {
        var leaves = Hang(piece);
        var frame = leaves.sceneObject;
        var door = frame.Add(new ContainerDoor
        {
            roomItemContainers = [.. shelves.Select(shelf => BuildShelf(shelf, piece))],
            blockingCollider = frame.Add(Zones.Touchable(piece.art.Part(part).bounds)),
            doorOpenCollider = frame.Add(Zones.Touchable(piece.art.Part($"{part}_open").bounds)),
            clickDetector = frame.Add<PointerClickDetector>(),
            doorAnimationController = leaves,
        });

        // Bindings run before the door hears of the tap, so it is still in its old state.
        door.clickDetector!.onClick.Bind(
            door,
            (open: frame.Add(Sound.Player(sounds.open)), close: frame.Add(Sound.Player(sounds.close))),
            static (door, sound) => (door.open ? sound.close : sound.open).PlaySound());
    }

    /// <summary>Adds only the two pictures and their swing, for a door that is not a cupboard's.</summary>
    internal DoorAnimationController Hang(Piece piece)
    {
        var (shut, open) = (piece.art.Part(part), piece.art.Part($"{part}_open"));
        var (shutOrder, openOrder) =
            piece.isFurniture ? (RoomOrder.Furniture, RoomOrder.OpenDoors) : (PieceOrder.Lids, PieceOrder.Lids);
        if (opensBackwards)
            openOrder = piece.isFurniture ? RoomOrder.OpenLids : PieceOrder.Back;

        var pivot = HingeOf(shut.bounds);
        var frame = new SceneObject(part)
        {
            Leaf("shut", shut, shutOrder, pivot).As(out var shutLeaf),
            Leaf("open", open, openOrder, pivot).As(out var openLeaf).Inactive(),
        };
        piece.view.sceneObject.Add(frame);
        return frame.Add(new DoorAnimationController
        {
            doorAnimationObjects = [new(shutLeaf, shutLeaf, Fold, Unfold), new(openLeaf, openLeaf, Unfold, Fold)],
            axis = hinge is Hinge.Left or Hinge.Right
                ? DoorAnimationController.Axis.Horizontal
                : DoorAnimationController.Axis.Vertical,
        });
    }

    static RoomItemContainer BuildShelf(ContainerFitting shelf, Piece piece)
    {
        var container = shelf.BuildContainer(piece);
        container.disableItemsWhenUnusable = true;
        return container;
    }

    static SceneObject Leaf(string name, Sprite sprite, int order, Vector2 pivot) => new SceneObject(name)
    {
        new SceneObject("drawing") { new SpriteRenderer { sprite = sprite, sortingOrder = order } }
            .At(-pivot.X, -pivot.Y),
    }.At(pivot.X, pivot.Y);

    Vector2 HingeOf(Rect door) => hinge is Hinge.Left or Hinge.Bottom ? door.min : door.max;
}
