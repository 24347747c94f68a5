namespace Tervanholt.Content;

/// <summary>The inside of a bowl, a basket or a box.</summary>
sealed class HollowFitting : ContainerFitting
{
    const float Reach = 100;

    public HollowFitting(float from, float to, float y) : base("inside", from, to, y) =>
        filter = ItemFilter.AllBut(ItemCategory.Large, ItemCategory.Holder);

    protected override void AddCatchAreas(SceneObject catcher, Piece piece) =>
        catcher.Add(Zones.Marker(piece.bounds with { height = piece.bounds.height + Pixels.Length(Reach) }));
}
