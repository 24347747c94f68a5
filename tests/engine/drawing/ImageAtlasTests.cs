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

    // Small tiles fill each shelf four across. One of each four drawn every frame used to keep every shelf, and so the
    // whole page, from taking in anything new for as long as that went on.
    [Fact]
    public void ShelvesWhoseCopiesAreMostlyUndrawnMakeRoomAndTheirDrawnCopiesJoinAgain()
    {
        const int SmallSide = 14;
        var all = Tiles(256, SKColors.Red, SmallSide);
        var newcomers = Tiles(64, SKColors.Blue, SmallSide);
        Frame(all);
        var places = Frame(all);
        Assert.All(places, place => Assert.NotNull(place));
        var kept = all.Zip(places).GroupBy(tile => ((int)tile.Second!.Value.X / (PageSide / 4), tile.Second!.Value.Y))
            .Select(shelf => shelf.First().First).ToList();
        Assert.Equal(64, kept.Count);

        for (var i = 0; i < 10; i++)
            Frame([.. kept, .. newcomers]);
        var settled = Frame([.. kept, .. newcomers]);
        Assert.All(settled, place => Assert.NotNull(place));

        using var pixels = page.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);
        foreach (var (tile, place) in kept.Concat(newcomers).Zip(settled))
        {
            var center = place!.Value + new SKPoint(SmallSide / 2f, SmallSide / 2f);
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

    // A page too small for all that a crowded screen shows keeps making room and taking copies in, frame after frame.
    [Fact]
    public void MakingRoomAndTakingCopiesInAgainAllocatesNothing()
    {
        List<SKImage>[] sets = [Tiles(16, SKColors.Red), Tiles(16, SKColors.Green), Tiles(48, SKColors.Blue, 14)];
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                foreach (var tile in sets[frame / 4 % sets.Length])
                    atlas.Find(tile, fadesOut: (frame & 1) == 0);
                atlas.EndFrame();
            }
        }

        // Until each list has grown to what the cycle needs.
        Frames(96);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(96);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    List<SKPoint?> Frame(List<SKImage> drawn)
    {
        var places = drawn.ConvertAll(image => atlas.Find(image, fadesOut: false));
        atlas.EndFrame();
        return places;
    }

    List<SKImage> Tiles(int count, SKColor color, int side = TileSide) =>
        [.. Enumerable.Range(0, count).Select(i => Tile(side, ColorOf(color, i)))];

    // Tells apart up to 256 tiles of one colour.
    static SKColor ColorOf(SKColor color, int index) =>
        new((byte)(color.Red ^ (index & 0x0F) * 16), (byte)(color.Green ^ (index & 0xF0)), color.Blue, 255);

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
