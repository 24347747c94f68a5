/*
 * Takes items dropped with their middle in the headroom above a shelf's line, or slightly past its
 * ends.
 */
namespace Tervanholt.Content;

/// <summary>A shelf inside a cupboard.</summary>
sealed class ShelfFitting : ContainerFitting
{
    const float Overhang = 36;

    readonly float headroom;

    /// <summary>
    /// A later Takes or Refuses replaces this filter whole, so Refuses must name Large again to
    /// keep it out.
    /// </summary>
    public ShelfFitting(float from, float to, float y, float headroom) : base("shelf", from, to, y) =>
        (this.headroom, filter) = (headroom, ItemFilter.AllBut(ItemCategory.Large));

    protected override void AddCatchAreas(SceneObject catcher, Piece piece) =>
        catcher.Add(Zones.Marker(Around(Overhang, above: headroom, below: 10)));
}
