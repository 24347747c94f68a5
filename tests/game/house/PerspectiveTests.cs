/*
 * Checks how points, meshes, sprites and walls are bent outwards to suggest depth, and how
 * textures repeat on stretched meshes. The bend depends on a point's place in the world, so moving
 * an object changes its shape. Tests place an object with the component in question, let the host
 * step so that the component acts, then read vertices, positions or a rendered picture. With the
 * Strong settings the expected values fit x growing by a tenth of itself per unit of height.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class PerspectiveTests : IDisposable
{
    static readonly PerspectiveSettings Strong = new() { perspectiveAmount = 2 };

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows fit one rule: the height is divided by the curve and kept within 10 either way,
    /// then x grows by 1% per unit of that height, up or down. For -4 at height 5 and curve 2, the
    /// height becomes 2.5 and x becomes -4.1. A curve of 0 sends any height above zero to the limit
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, 2.1f, 5)]
    [InlineData(1, 2, -15, 2.2f, -10)]
    [InlineData(0, 2, 0.5f, 2.2f, 10)]
    [InlineData(2, -4, 5, -4.1f, 2.5f)]
    public void PerspectivePushesAPointOutwardsWithItsHeight(float curve, float x, float y, float bentX, float bentY)
    {
        var settings = new PerspectiveSettings { curve = curve };

        var bent = PerspectiveHelper.CalculateVertexPositionWorldSpace(settings, new Vector3(x, y, 3));

        Assert.True(bent.IsNear(new Vector3(bentX, bentY, 0)), bent.ToString());
    }

    [Fact]
    public void AMeshIsBentAnewFromItsAuthoredShapeWhereverItIsMoved()
    {
        var filter = Square(new MeshPerspectiveSetter { perspectiveSettings = Strong });
        host.Step(3);
        AssertTopRightAt(filter, 2.4f, 2);

        filter.sceneObject.position = new Vector3(2, 3, 0);
        host.Step(3);
        // The authored corner is now at 4, 5, and 4 + 4 * 5 / 10 = 6. Bending the already bent 2.4
        // again would give 6.6.
        AssertTopRightAt(filter, 6, 5);
        // The shared mesh keeps its size, because the bend goes into the filter's own mesh.
        Assert.Equal(new Vector2(2), filter.sharedMesh.bounds.size);
    }

    [Fact]
    public void TheDiagnosticBendsSidewaysOnly()
    {
        var settings = new PerspectiveSettings { perspectiveAmount = 2, curve = 2 };
        var filter = Square(new SpriteMeshTester { perspectiveSettings = settings });

        host.Step(3);

        // The curve of 2 would halve the height, but here it stays 2 and only x moves.
        AssertTopRightAt(filter, 2.4f, 2);
    }

    [Fact]
    public void ABentSpriteIsDrawnOnlyWhereTheBendHasPushedIt()
    {
        var texture = new Texture(100, 100);
        texture.SetPixels([.. Enumerable.Repeat<Color32>(Color.Parse("#f00"), 100 * 100)]);
        new SceneObject { new Camera() }.Place();
        new SceneObject
        {
            new SpriteRenderer { sprite = new Sprite(texture, new Vector2(0.5f), Sprite.PixelsPerUnit) },
            new SpritePerspectiveSetter { perspectiveSettings = Strong },
        }.At(4, 4).Place();
        host.Step(3);

        var picture = Picture.Take();

        // The middle of the sprite moves from 4 to 4 + 4 * 4 / 10 = 5.6.
        Assert.Equal<Color32>(Color.Parse("#f00"), picture.AtWorld(5.6f, 4));
        // The old place must show the same background as the empty world origin, whatever colour
        // that is.
        Assert.Equal(picture.AtWorld(0, 0), picture.AtWorld(4, 4));
    }

    [Fact]
    public void AWallsCapAndDividerStandOutsideItsEnds()
    {
        var (cap, divider) = (new SceneObject { new WallEnd() }.Place(), new SceneObject().Place());
        var wall = new SideWall { perspectiveSettings = Strong, endObjects = [cap.Require<WallEnd>()] };
        wall.roomDivider = divider;
        new SceneObject { wall }.At(-10, 0).Place();

        host.Step(2);

        // The wall's lower end, at height -3, is bent from -10 to -13, and the cap stands half a
        // unit beyond it. The divider is at height 0, where nothing bends, so it gets the half
        // unit alone.
        Assert.True(cap.position.IsNear(new Vector3(-13.5f, -3, 0)), cap.position.ToString());
        Assert.Equal(new Vector3(-10.5f, 0, 0), divider.position);
    }

    [Fact]
    public void TexturesRepeatWithTheStretchOfTheirOwnMeshOnly()
    {
        var sized = Square(new TextureSizer { sizeX = 4 }).sceneObject.Scaled(3, 1);
        var tiled = Square(new TextureTiler { tileY = 50 }).sceneObject.Scaled(100, 2);

        host.Step(2);

        // sizeX sets the repeat along y, while x follows the object's scale of 3.
        Assert.Equal(new Vector2(3, 4), sized.Require<Renderer>().material.mainTextureScale);
        // tileY divides the scale along x, 100 / 50 = 2, and y follows the scale of 2.
        Assert.Equal(new Vector2(2, 2), tiled.Require<Renderer>().material.mainTextureScale);
    }

    static MeshFilter Square(Component shaper) => new SceneObject
    {
        new MeshFilter { sharedMesh = Mesh.Grid(Rect.Between(Vector2.Zero, new Vector2(2))) },
        new MeshRenderer(),
        shaper,
    }.Place().Require<MeshFilter>();

    static void AssertTopRightAt(MeshFilter filter, float x, float y)
    {
        // The last vertex of the grid is its top right corner.
        var corner = filter.sceneObject.ToWorld(filter.mesh.vertices[^1]);
        Assert.True(corner.IsNear(new Vector3(x, y, 0)), corner.ToString());
    }
}
