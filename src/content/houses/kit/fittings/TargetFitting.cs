namespace Tervanholt.Content;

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
