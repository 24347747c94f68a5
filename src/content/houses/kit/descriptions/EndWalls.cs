namespace Tervanholt.Content;

/// <summary>The two side walls of a house, which run from its back corners to the edges of the view.</summary>
sealed record EndWalls(string left, string right, float foot)
{
    /// <summary>How much of the house's width each wall takes.</summary>
    public const float Width = 200;

    const int MeshCells = 8;

    public IEnumerable<SceneObject> Build(float houseWidth)
    {
        // The bend is about the middle of the house. It must carry a back corner out to the house's edge by the time
        // the wall has come down to the bottom of the view.
        var depth = Pixels.Length(HouseDescription.Height - foot);
        var settings = new PerspectiveSettings
        {
            sceneWidth = Pixels.Length(houseWidth),
            sceneHeight = depth,
            perspectiveAmount = 1 + Width / (houseWidth / 2 - Width),
        };
        return [Wall(left, Width, depth, settings), Wall(right, houseWidth - Width, depth, settings)];
    }

    SceneObject Wall(string art, float x, float depth, PerspectiveSettings settings) => new SceneObject("wall")
    {
        new MeshFilter { sharedMesh = Mesh.Grid(Pixels.Area(0, -foot, Width, foot), MeshCells, MeshCells) },
        new MeshRenderer { sharedMaterial = new() { mainTexture = art }, sortingLayer = SortingLayer.Background },
        new WallPerspectiveSetter().As(out var mesh),
        new SideWall { wallObjects = [mesh], perspectiveSettings = settings, size = depth },
    }.AtPixel(x, foot);
}
