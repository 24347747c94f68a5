/*
 * Places objects in a headless scene of 400 by 200 pixels, takes a picture, and compares the
 * colours at chosen points with what the geometry predicts. The scene tests draw the four-coloured
 * sprite from Quarters, so a wrong turn, flip, cut or offset shows as a wrong colour. World points
 * go through AssertShows, while the tests of screen positions read the picture directly. Decoding
 * is tested apart from the scene, on a PNG whose header is rewritten. xUnit constructs the class
 * for each test case, so each starts with its own host and camera.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Tervanholt.Engine.Tests;

public sealed class PaintingTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color Background = Color.Black;

    readonly HeadlessHost host = new(width: 400, height: 200);
    /// <summary>
    /// The size is half the view's height, so 200 pixels span 4 units: 50 pixels to a unit, with -4
    /// to 4 across and -2 to 2 up in view.
    /// </summary>
    readonly Camera camera = new() { orthographicSize = 2, backgroundColor = Background };

    public PaintingTests() => new SceneObject { camera }.Place();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, false, -0.5f, -0.5f)]
    [InlineData(90, 1, false, 0.5f, -0.5f)]
    [InlineData(0, -1, false, 0.5f, -0.5f)]
    [InlineData(0, 1, true, -0.5f, 0.5f)]
    public void ATexturesFirstPixelIsItsBottomLeftAndTurnsAnticlockwise(
        float degrees, float scaleX, bool flipY, float redX, float redY)
    {
        // An anticlockwise quarter turn takes (x, y) to (-y, x), so red's centre goes from (-0.5,
        // -0.5) to (0.5, -0.5). White lies diagonally opposite, hence the negated point, and 1.1
        // is just past the sprite's edge at 1.
        new SceneObject { new SpriteRenderer { sprite = Quarters(), flipY = flipY } }
            .Turned(degrees).Scaled(scaleX, 1).Place();

        AssertShows((redX, redY, Red), (-redX, -redY, Color.White), (1.1f, 0, Background));
    }

    [Fact]
    public void TheCameraShowsWhatItsConversionsSay()
    {
        new SceneObject { new SpriteRenderer { sprite = Quarters() } }.At(10, 5).Place();
        (camera.sceneObject.position, camera.orthographicSize) = (new Vector3(11, 5, -10), 1);

        // Half a height of 1 gives a view 2 high and 4 wide around (11, 5), at 100 pixels to a
        // unit. Pixel (50, 50) is therefore (9.5, 4.5), the middle of the sprite's red quarter.
        Assert.Equal(new Rect(9, 4, 4, 2), camera.visibleRect);
        Assert.Equal(new Vector2(9.5f, 4.5f), camera.ScreenToWorld(new Vector2(50, 50)));
        Assert.Equal(Red, Picture.Take().At(new Vector2(50, 50)));
    }

    [Fact]
    public void TintMultipliesAndARenderersOwnMaterialSparesItsCopies()
    {
        var template = new SceneObject
        {
            new SpriteRenderer { sprite = Quarters(), color = new Color(1, 1, 0, 0.6f), sharedMaterial = new() },
        };
        // Reading material gives this renderer a material of its own, so the green must not reach
        // the second copy, which still shares the template's.
        template.Instantiate().At(-2, 0).Require<Renderer>().material.color = Green;
        template.Instantiate().At(2, 0);

        // White times (1, 1, 0) at 0.6 opacity over black gives (0.6, 0.6, 0). Blue has nothing
        // left after that tint, so its quarter looks like the background.
        AssertShows((2.5f, 0.5f, new Color(0.6f, 0.6f, 0)), (1.5f, 0.5f, Background));
        AssertShows((-1.5f, 0.5f, new Color(0, 0.6f, 0)));
    }

    [Fact]
    public void TilesRepeatFromTheBottomLeftAndAreCutAtTheEdge()
    {
        var floor = new SpriteRenderer { sprite = Quarters(), drawMode = SpriteDrawMode.Tiled, size = new(1000, 2.5f) };
        new SceneObject { floor }.Place();

        // The area is centred, so it starts at (-500, -1.25) and a tile of 2 units begins at x =
        // 0. At y = 1 the height above the bottom is 2.25, which is 0.25 into the second row and
        // so red again; 1.4 is above the top edge at 1.25.
        AssertShows((0.5f, -1, Red), (1.5f, -1, Green), (-1.5f, 1, Red), (0.5f, 0.5f, Blue), (0.5f, 1.4f, Background));
    }

    [Fact]
    public void AMaskShowsOnlyWhatItsSpriteCoversAndLeavesOthersAlone()
    {
        var mask = new SpriteMask { sprite = Quarters(topRight: Color.Clear) };
        new SceneObject
        {
            new SceneObject { mask }.Scaled(0.5f),
            new SceneObject { new SpriteRenderer { sprite = Quarters(), mask = mask } },
            new SceneObject { new LineRenderer { points = [new(2, -1), new(2, 1)], width = 0.2f, color = Green } },
        }.Place();
        // At half scale the mask reaches only 0.5 from the centre, and its top right quarter is
        // clear. So (0.3, 0.3) is hidden by transparency and (-0.7, -0.7) by lying outside; the
        // line has no mask and stays.
        AssertShows((-0.3f, -0.3f, Red), (0.3f, 0.3f, Background), (-0.7f, -0.7f, Background), (2, 0, Green));

        // A mask flattened to no height covers nothing, which must hide the sprite rather than
        // leave it unmasked.
        mask.sceneObject.Scaled(1, 0);
        AssertShows((-0.3f, -0.3f, Background), (2, 0, Green));
    }

    [Fact]
    public void WrittenPixelsShowInTheNextPicture()
    {
        var sprite = Quarters();
        new SceneObject { new SpriteRenderer { sprite = sprite } }.Place();
        // Drawing once first matters: the new pixels must replace ones that have already been
        // shown.
        AssertShows((-0.5f, -0.5f, Red));

        var pixels = sprite.texture!.GetPixels();
        // Rows run from the bottom up, so the first half of the array is the lower half of the
        // picture.
        Array.Fill(pixels, Green, 0, pixels.Length / 2);
        sprite.texture.SetPixels(pixels);

        AssertShows((-0.5f, -0.5f, Green), (-0.5f, 0.5f, Blue));
    }

    [Fact]
    public void AMeshRepeatsItsTextureAndBendsWithoutTouchingTheSharedMesh()
    {
        var filter = new MeshFilter { sharedMesh = Mesh.Grid(new Rect(-2, -1, 4, 2), columns: 2, rows: 2) };
        var material = new Material { mainTexture = Quarters(), mainTextureScale = new Vector2(2, 1) };
        new SceneObject { filter, new MeshRenderer { sharedMaterial = material } }.Place();
        // Two repeats across 4 units make each 2 wide, so the second starts at x = 0 and shows red
        // again at 0.5.
        AssertShows((-1.5f, -0.5f, Red), (0.5f, -0.5f, Red), (0.5f, 0.5f, Blue), (2.5f, 0, Background));

        filter.mesh.vertices = [.. filter.mesh.vertices.Select(vertex => vertex + Vector3.UnitX)];

        // Moved one unit right, the mesh spans -1 to 3, and 2.5 now shows what was at 1.5: green.
        AssertShows((-1.5f, -0.5f, Background), (2.5f, -0.5f, Green));
        Assert.Equal(-2, filter.sharedMesh.bounds.left);
    }

    [Fact]
    public void OverlaysIgnoreTheCameraAndAFailingRendererSpoilsNothingElse()
    {
        camera.sceneObject.At(1, 0);
        new SceneObject
        {
            new FailingOverlay(),
            new SceneObject { new SpriteRenderer { sprite = Quarters() } }.At(200, 100).Scaled(50),
        }.Place();
        var world = new SpriteRenderer { sprite = Quarters(), sortingLayer = SortingLayer.UI };
        new SceneObject { world }.Scaled(20).Place();

        var picture = Picture.Take();

        // The overlay sprite is placed in pixels and spans 150 to 250 by 50 to 150. The world
        // sprite behind it would show green here, as this pixel is world point (0.5, -0.5) with
        // the camera at (1, 0).
        Assert.Equal(Red, picture.At(new Vector2(175, 75)));
        Assert.Equal(Color.White, picture.At(new Vector2(390, 190)));
        host.log.ExpectError("broken");
    }

    // A file's header may claim any size, and the pixels are set aside by its word before any are read.
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(50_000, 50_000, false)]
    public void APictureFileIsDecodedUnlessItClaimsMoreThanTheGameCanShow(int width, int height, bool decodes)
    {
        var texture = Texture.Decode(PngClaiming(width, height));

        Assert.Equal(decodes, texture is not null);
        // A refused file gives null, and then both sides fall back to the default colour.
        Assert.Equal(decodes ? (Color32)Green : default, texture?.GetPixels()[^1] ?? default);
    }

    /// <summary>A green picture of three by two pixels, whose header says that it has another size.</summary>
    static byte[] PngClaiming(int width, int height)
    {
        const int WidthAt = 16, HeightAt = 20, HeaderTypeAt = 12, HeaderCrcAt = 29;
        using var bitmap = new SKBitmap(3, 2);
        // Lime is full green (0, 255, 0), the same as Green here, whereas SKColors.Green is
        // darker.
        bitmap.Erase(SKColors.Lime);
        var file = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100).ToArray();
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(WidthAt), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(HeightAt), height);
        // The checksum covers the chunk's type and data, bytes 12 to 28, so it is computed after
        // both sizes are written. Otherwise the file could be refused for a bad checksum instead
        // of its size.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(HeaderCrcAt), Crc(file.AsSpan(HeaderTypeAt..HeaderCrcAt)));
        return file;

        static uint Crc(ReadOnlySpan<byte> bytes)
        {
            var crc = uint.MaxValue;
            foreach (var value in bytes)
            {
                crc ^= value;
                // The subtraction gives all ones when the lowest bit is set and zero otherwise,
                // which applies the polynomial without a branch.
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
            }

            return ~crc;
        }
    }

    /// <summary>Two units square: red and green along the bottom, blue and white along the top.</summary>
    static Sprite Quarters(Color? topRight = null)
    {
        const int Size = 200;
        Color32[] colors = [Red, Green, Blue, topRight ?? Color.White];
        var texture = new Texture(Size, Size);
        // The integer divisions give 0 or 1 for the column and for the row. Pixel 150 has column 1
        // and row 0, so index 1, green; pixel 20150 has row 1 as well, so index 3.
        texture.SetPixels([.. Enumerable.Range(0, Size * Size)
            .Select(i => colors[i % Size * 2 / Size + 2 * (i / Size * 2 / Size)])]);
        return texture.sprite;
    }

    static void AssertShows(params (float x, float y, Color32 color)[] expected)
    {
        var picture = Picture.Take();
        // Each expected point is copied with the colour actually seen, so one comparison covers
        // them all and a failure shows the points beside their colours.
        Assert.Equal(expected, expected.Select(point => point with { color = picture.AtWorld(point.x, point.y) }));
    }

    sealed class FailingOverlay : Renderer
    {
        public override bool isOverlay => true;

        public override void Draw(Painter painter)
        {
            // The clip is left pushed when the exception leaves, so a painter that did not restore
            // it would cut whatever is drawn next to one pixel.
            painter.PushClip(new Rect(0, 0, 1, 1));
            throw new InvalidOperationException("broken");
        }
    }
}
