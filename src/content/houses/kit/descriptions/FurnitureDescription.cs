namespace Tervanholt.Content;

/// <summary>A thing that is built into a house and cannot be picked up.</summary>
public sealed class FurnitureDescription(string art, float x, float y) : PieceDescription<FurnitureDescription>(art)
{
    bool isFlat;

    public string name { get; private set; } = HouseKit.NameOf(art);

    /// <summary>Where its origin is in the house.</summary>
    public Vector2 position => Pixels.Point(x, y);

    public FurnitureDescription Named(string newName) => this.After(() => name = newName);

    /// <summary>Makes it a mat or a floor, which things land on instead of in front of.</summary>
    public FurnitureDescription Flat() => this.After(() => isFlat = true);

    internal SceneObject Build(int id, HouseView house, float floorY)
    {
        // Doors stay outside the drawing's group, so that they can open over the furniture next door.
        var furniture = new SceneObject(name)
        {
            new FixedRoomItemView { id = id }.As(out var view),
            new SceneObject("drawing") { new SortingGroup { sortingOrder = RoomOrder.Furniture } }.As(out var drawing),
        }.AtPixel(x, y);

        var piece = new Piece(Sprite.Named(art), view, drawing, house);
        piece.Draw();
        if (y > floorY && !isFlat)
        {
            var footprint = piece.bounds with { y = 0, height = piece.bounds.top };
            furniture.Add(new SceneObject("footprint") { Zones.Marker(footprint) }.OnLayer(PhysicsLayers.Obstacle));
        }

        Fit(piece);
        return furniture;
    }
}
