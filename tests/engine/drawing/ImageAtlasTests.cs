using SkiaSharp;

namespace Tervanholt.Engine.Tests;

public sealed class ImageAtlasTests : IDisposable
{
    // Four columns of four shelves, each of which holds one of the tiles.
    const int PageSide = 256;
    const int TileSide = 60;

    readonly SKSurface page = SKSurface.Create(new SKImageInfo(PageSide, PageSide));
    readonly ImageAtlas atlas;
    readonly List<SKImage> tiles = [];

    public ImageAtlasTests() => atlas = new ImageAtlas(page);

    public void Dispose()
    {
        atlas.Dispose();
        tiles.ForEach(tile => tile.Dispose());
    }

    [Fact]
    public void AFullPageMakesRoomFromWhatWentLongestUndrawnAndKeepsWhatIsStillDrawn()
    {
        var (kept, dropped) = (Tiles(8, SKColors.Red), Tiles(8, SKColors.Green));
        var newcomers = Tiles(8, SKColors.Blue);
        Frame([.. kept, .. dropped]);
        Assert.All(Frame([.. kept, .. dropped]), place => Assert.NotNull(place));

        // The newcomers wait while the others were drawn lately, and then take the room of those no longer drawn.
        for (var i = 0; i < 2; i++)
            Assert.All(Frame([.. kept, .. newcomers]).Skip(kept.Count), place => Assert.Null(place));
        Frame([.. kept, .. newcomers]);
        var places = Frame([.. kept, .. newcomers]);
        Assert.All(places, place => Assert.NotNull(place));
        Assert.All(Frame(dropped), place => Assert.Null(place));

        // Each copy shows its own image, where another's was before.
        using var pixels = page.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);
        foreach (var (tile, place) in kept.Concat(newcomers).Zip(places))
        {
            var center = place!.Value + new SKPoint(TileSide / 2f, TileSide / 2f);
            Assert.Equal(ColorOf(tile), bitmap.GetPixel((int)center.X, (int)center.Y));
        }
    }

    [Fact]
    public void AnImageWiderThanAColumnIsNeverTakenIn()
    {
        var wide = Tile(PageSide / 4, SKColors.Red);
        Frame([wide]);
        Assert.Null(Frame([wide])[0]);
    }

    List<SKPoint?> Frame(List<SKImage> drawn)
    {
        var places = drawn.ConvertAll(image => atlas.Find(image, fadesOut: false));
        atlas.EndFrame();
        return places;
    }

    List<SKImage> Tiles(int count, SKColor color) =>
        [.. Enumerable.Range(0, count).Select(i => Tile(TileSide, color.WithAlpha((byte)(255 - i))))];

    SKImage Tile(int side, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.Canvas.Clear(color);
        var tile = surface.Snapshot();
        tiles.Add(tile);
        return tile;
    }

    static SKColor ColorOf(SKImage tile)
    {
        using var bitmap = SKBitmap.FromImage(tile);
        return bitmap.GetPixel(0, 0);
    }
}
