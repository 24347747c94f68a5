namespace Tervanholt.Content;

/// <summary>A place that takes dropped characters, and the pose or the animations that they take up there.</summary>
public sealed class SeatFitting : Fitting
{
    readonly Rect room;
    Rect catchArea;
    string name;
    SkeletonAnimation? pose;
    ContainerAnimationProvider? provider;
    Func<CharacterItemContainer> create = () => new CharacterItemContainer();

    /// <param name="room">Where a character's origin may be.</param>
    internal SeatFitting(string name, Rect room, SkeletonAnimation? pose) =>
        (this.name, this.room, catchArea, this.pose) = (name, room, room, pose);

    internal string[] occupants { get; private set; } = [];

    public SeatFitting Named(string newName) => this.After(() => name = newName);

    /// <summary>How far from the seat the feet of a dropped character may be.</summary>
    public SeatFitting Reaching(float sides, float above, float below) => this.After(() =>
        catchArea = Rect.Between(room.min + Pixels.Point(-sides, below), room.max + Pixels.Point(sides, -above)));

    /// <summary>Unlike an offered animation, a pose is taken up again when the house loads.</summary>
    public SeatFitting Posed(SkeletonAnimation animation) => this.After(() => pose = animation);

    /// <summary>Lets the player choose in the animation bar; characters start with the first.</summary>
    public SeatFitting Offering(params CharacterAnimationInfo[] acts) =>
        Offering(new ContainerAnimationProvider { animationSet = new CharacterAnimationSet(acts) });

    public SeatFitting Offering(ContainerAnimationProvider animations) => this.After(() => provider = animations);

    /// <summary>The residents who sit here in a new house.</summary>
    public SeatFitting Occupied(params string[] residentIds) => this.After(() => occupants = residentIds);

    /// <summary>Makes it a special seat, such as a pitch; a later fitting finds it by name to set it up.</summary>
    public SeatFitting Of<T>() where T : CharacterItemContainer, new() => this.After(() => create = () => new T());

    public override void Build(Piece piece)
    {
        var seat = create();
        var sitters = new SceneObject("sitters").At(room.center.X, room.center.Y, ContentsDepth);
        (seat.characterParentNode, seat.characterPositionNode) = (sitters, sitters);
        (seat.characterAnimationToPlay, seat.looping, seat.snapToParent) = (pose, true, room.size == Vector2.Zero);
        seat.characterPositionArea =
            sitters.Add(Zones.Marker(Rect.Around(Vector2.Zero, room.size).Grown(LineThickness)));
        seat.sortingGroup = sitters.Add(new SortingGroup { sortingOrder = PieceOrder.Sitters });

        // Of two bunks around a character's feet, the upper one is asked first.
        var catcher = new SceneObject(name) { Zones.Marker(catchArea), seat, sitters }.OnLayer(PhysicsLayers.Seat);
        piece.Add(catcher.At(0, 0, DepthPerHeight * room.y));
        if (provider is not null)
            catcher.Add(provider);
        piece.Register(seat);
    }

    /// <summary>Where one of the occupants sits, in the space that the save measures seated characters in.</summary>
    internal Vector2 PlaceOf(int index) => new(room.width * ((index + 0.5f) / occupants.Length - 0.5f), 0);
}
