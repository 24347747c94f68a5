namespace Tervanholt.Gameplay;

/// <summary>
/// Scales a grid of square tiles to its width, with fewer columns, and so larger tiles, when it has few.
/// </summary>
public sealed class TileGrid : UIComponent
{
    const int LeastColumns = 2;
    const int MostColumns = 4;

    /// <summary>Shown in place of the tiles while there are none.</summary>
    public SceneObject? emptyView;

    protected override void LateUpdate()
    {
        var tiles = 0;
        for (var i = 0; i < sceneObject.children.Count; i++)
            tiles += LayoutGroup.TakesPart(sceneObject.children[i]) ? 1 : 0;

        emptyView?.SetActive(tiles == 0);
        var grid = Require<GridLayout>();
        var columns = Maths.Clamp((int)MathF.Ceiling(MathF.Sqrt(tiles)), LeastColumns, MostColumns);
        var room = rect.width - grid.padding.size.X - grid.spacing.X * (columns - 1);
        grid.cellSize = new Vector2(room / columns);
    }
}
