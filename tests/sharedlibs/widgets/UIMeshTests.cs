/*
 * Checks the meshes that UI graphics derive from a source, by their vertices and by the colour of
 * painted pixels. Unfitted, one mesh unit becomes 100 canvas units, which here are pixels, so a
 * unit square reaches 100 pixels right and up from the screen's middle.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class UIMeshTests : CanvasFixture
{
    static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// The source's last vertex is (1, 0.5). Fitting its 2 by 1 area into 300 by 60 would allow
    /// scales of 150 and 60; the smaller one wins, giving (60, 30).
    /// </summary>
    [Theory]
    [InlineData(false, false, 100, 50)]
    [InlineData(false, true, -100, 50)]
    [InlineData(true, false, 60, 30)]
    public void AMeshIsScaledFlippedOrFittedWithoutChangingItsSource(bool fit, bool flip, float x, float y)
    {
        var source = Mesh.Grid(new Rect(-1, -0.5f, 2, 1));
        var graphic = new UIMesh { assignedMesh = source, fitToRect = fit, flipHorizontal = flip };
        Show(new SceneObject { UIRect.Sized(300, 60), graphic });

        Assert.Equal(new Vector3(x, y, 0), graphic.shownMesh!.vertices[^1]);
        Assert.Equal(new Vector3(1, 0.5f, 0), source.vertices[^1]);
    }

    [Fact]
    public void AnotherMeshWithAsManyVerticesIsDrawnWithItsOwnTriangles()
    {
        var square = Mesh.Grid(new Rect(0, 0, 1, 1));
        var half = square.Copy();
        // Only the lower left triangle remains while the vertices stay the same, so comparing
        // vertex counts would miss the change.
        half.triangles = square.triangles[..3];
        var graphic = new UIMesh { assignedMesh = square, color = Red };
        Show(new SceneObject { UIRect.Sized(1, 1), graphic });
        Assert.Equal((true, true), (IsRed(20, 20), IsRed(80, 80)));

        graphic.assignedMesh = half;

        Assert.Equal((true, false), (IsRed(20, 20), IsRed(80, 80)));
    }

    [Fact]
    public void AnAnimatedMeshFollowsItsSourcesBonesButNotItsScaleOrFading()
    {
        var (foot, head) = (new SceneObject(), new SceneObject().At(0, 1));
        var source = new SkinnedMeshRenderer
        {
            sharedMesh = Mesh.Grid(new Rect(0, 0, 1, 1)),
            bones = [foot, head],
            weights = [new(0), new(0), new(1), new(0, 1, 0.5f)],
        };
        new SceneObject { source, foot, head }.At(30, 0).Scaled(2, 1).Place();
        var faded = new Material { alpha = 0 };
        var graphic = new UIMeshAnimated { meshRenderer = source, color = Red, sharedMaterial = faded };
        Show(new SceneObject { UIRect.Sized(1, 1), graphic });

        // Raising head by 1 lifts the third vertex fully, to 200, and the half-weighted fourth to
        // 150. The source's offset of 30 and doubled width must not show.
        head.At(0, 2);
        host.Step();

        Assert.Equal([new(0, 0, 0), new(100, 0, 0), new(0, 200, 0), new(100, 150, 0)], graphic.shownMesh!.vertices);
        // The pixel at height 150 is covered only once the mesh has stretched.
        Assert.Equal((true, 0), (IsRed(20, 150), faded.alpha));
    }

    static bool IsRed(float x, float y) => Picture.Take().At(Screen.size / 2 + new Vector2(x, y)) is { r: 255, g: 0 };
}
