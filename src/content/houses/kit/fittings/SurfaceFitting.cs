namespace Tervanholt.Content;

/// <summary>The open top of a table, a counter or a shelf on the wall.</summary>
sealed class SurfaceFitting(float from, float to, float y) : ContainerFitting("top", from, to, y)
{
    const float Overhang = 30;
    const float Reach = 130;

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
