namespace Tervanholt.Content;

/// <summary>An item or a piece of furniture while it is being built, as its fittings see it.</summary>
public sealed class Piece
{
    const string FrontPart = "front";

    static readonly string[] StandardParts = ["body", "back", FrontPart];

    readonly List<RoomItemContainer> describedContainers = [];
    readonly List<CharacterItemContainer> describedSeats = [];

    internal Piece(Sprite art, RoomItemView view, SceneObject root, HouseView? house) =>
        (this.art, this.view, this.root, builtInto) = (art, view, root, house);

    public Sprite art { get; }
    public RoomItemView view { get; }

    /// <summary>Where components and children go. What it draws is sorted by <see cref="PieceOrder"/>.</summary>
    public SceneObject root { get; }

    /// <summary>Only furniture knows its house; one item template serves all houses.</summary>
    public HouseView house => builtInto ?? throw new InvalidOperationException($"'{art.name}' is not furniture.");

    public bool isFurniture => builtInto is not null;

    /// <summary>The rectangle around the parts that are always drawn.</summary>
    public Rect bounds =>
        drawnParts.Select(art.Part).DefaultIfEmpty(art).Select(sprite => sprite.bounds).Aggregate((a, b) => a.Union(b));

    IEnumerable<string> drawnParts => StandardParts.Where(part => SpriteLibrary.Contains(Name(part)));

    HouseView? builtInto { get; }

    public T Add<T>(T component) where T : Component => root.Add(component);

    public SceneObject Add(SceneObject child)
    {
        root.Add(child);
        return child;
    }

    /// <summary>Adds a component on a child of its own, at a pixel of the drawing.</summary>
    public T AddAt<T>(string name, float x, float y, T component) where T : Component =>
        Add(new SceneObject(name).AtPixel(x, y)).Add(component);

    /// <summary>The child that shows a part, such as "body".</summary>
    public SceneObject Part(string name) => root.children.First(child => child.name == name);

    /// <summary>Shows one part of the drawing, on a child of that name.</summary>
    public SpriteRenderer AddPart(string part, int order = PieceOrder.Back) =>
        Add(new SceneObject(part)).Add(new SpriteRenderer { sprite = art.Part(part), sortingOrder = order });

    /// <summary>Shows one part on a child that turns and scales about a pixel of the drawing, or its middle.</summary>
    public SceneObject AddMovingPart(string part, (float x, float y)? pivot = null, int order = PieceOrder.Back)
    {
        var sprite = art.Part(part);
        var place = pivot is var (x, y) ? Pixels.Point(x, y) : sprite.bounds.center;
        var drawing = new SceneObject("drawing") { new SpriteRenderer { sprite = sprite, sortingOrder = order } };
        return Add(new SceneObject(part) { drawing.At(-place.X, -place.Y) }.At(place.X, place.Y));
    }

    /// <summary>An object for a machine's pointer handlers, which touches of its contents do not reach.</summary>
    public SceneObject AddCasing(Rect area) => Add(new SceneObject("casing") { Zones.Touchable(area) });

    /// <summary>Adds particles at a pixel, outside the drawing so that they fly over other things.</summary>
    public ParticleSystem AddParticles(ParticleSystem particles, float x, float y)
    {
        view.sceneObject.Add(particles.sceneObject.AtPixel(x, y));
        return particles;
    }

    /// <summary>Adds a number, such as a score, around a pixel.</summary>
    public TextRenderer AddDigits(string name, float x, float y, Color color, float size) =>
        AddAt(name, x, y, new TextRenderer
        {
            color = color,
            style = new TextStyle(fontSize: size, wraps: false),
            sortingOrder = PieceOrder.Front,
        });

    /// <summary>Plays one of some effects whenever an event is raised.</summary>
    public void PlayOn<T>(AuthoredEventBase<T> moment, params string[] effects) => root.PlayOn(moment, effects);

    /// <summary>A described container, by the name it was given.</summary>
    public T Container<T>(string name) where T : RoomItemContainer =>
        describedContainers.OfType<T>().First(container => container.name == name);

    /// <summary>A described seat, by the name it was given.</summary>
    public T Seat<T>(string name) where T : CharacterItemContainer =>
        describedSeats.OfType<T>().First(seat => seat.name == name);

    internal void Register(RoomItemContainer container) => describedContainers.Add(container);

    internal void Register(CharacterItemContainer seat) => describedSeats.Add(seat);

    internal void Draw()
    {
        foreach (var part in drawnParts)
        {
            var renderer = part == FrontPart ? DrawFront() : AddPart(part);
            view.itemSpriteRenderer ??= renderer;
        }

        view.itemSpriteRenderer ??= Add(new SpriteRenderer { sprite = art });
    }

    /// <summary>Tells the view of every container and behaviour that the fittings have added.</summary>
    internal void Finish()
    {
        foreach (var behaviour in view.GetAllInChildren<IRoomItemBehaviour>().Cast<Component>())
            behaviour.sceneObject.Add(new RoomItemBehaviourProvider { interfaceComponent = behaviour });
        view.CollectParts();

        // The configuration numbers the described containers, and knows nothing of the others.
        view.itemContainers = [.. describedContainers.Union(view.itemContainers)];
        view.characterContainers = [.. describedSeats.Union(view.characterContainers)];
    }

    SpriteRenderer DrawFront()
    {
        var front = AddPart(FrontPart, PieceOrder.Front);

        // A finger on the side of a full bowl means the bowl, not the apple that is hidden there.
        if (!isFurniture)
            front.sceneObject.Add(Zones.Touchable(front.localBounds)).meets = LayerMask.None;
        return front;
    }

    string Name(string part) => $"{art.name}{Sprite.PartSeparator}{part}";
}
