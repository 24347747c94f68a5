using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>A picture sampled in memory is the same under any clip, and looks as the drawing library draws it.</summary>
public sealed unsafe class PictureSamplerTests : IDisposable
{
    const int Width = 420, Height = 160;
    static readonly SKColor Ground = new(250, 240, 220);

    // Wide enough for the drawing library's own stepping along a row to differ under a clip.
    readonly SKBitmap picture = Stripes(330, 90);

    public static TheoryData<float, float, uint, bool> placings => new()
    {
        { 1.07f, 0, uint.MaxValue, false },
        // At its own width, as most pictures are drawn, and smooth, as one that bobs between pixels is.
        { 1, 0, uint.MaxValue, false },
        { 1, 0, 0xC0FFD080, true },
        { 0.83f, 0, 0xB0FFFFFF, false },
        { 1.21f, 0, 0xFF60C0FF, false },
        { 1.02f, 0.05f, uint.MaxValue, true },
        { 0.97f, -0.3f, 0xC0FFD080, true },
    };

    public void Dispose() => picture.Dispose();

    [Theory, MemberData(nameof(placings))]
    public void UnderAnyClipEachPixelIsThatOfThePictureDrawnWholeAndNoneOutsideChanges(
        float scale, float turn, uint tint, bool smooth)
    {
        var place = Place(scale, turn);
        using var whole = Drawn(place, tint, smooth, SKRectI.Create(Width, Height));
        var differing = 0;
        for (var left = 0; left < Width - 40; left += 37)
        {
            // Some clips end a few pixels into a row, past the last four drawn together.
            var clip = SKRectI.Create(left, left / 5 % 60, 41 + left % 7, 70);
            using var part = Drawn(place, tint, smooth, clip);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var expected = clip.Contains(x, y) ? whole.GetPixel(x, y) : Ground;
                    differing += part.GetPixel(x, y) == expected ? 0 : 1;
                }
            }
        }

        Assert.Equal(0, differing);
    }

    [Theory, MemberData(nameof(placings))]
    public void ASampledPictureLooksAsTheLibraryDrawsIt(float scale, float turn, uint tint, bool smooth)
    {
        var place = Place(scale, turn);
        using var sampled = Drawn(place, tint, smooth, SKRectI.Create(Width, Height));
        using var byTheLibrary = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(byTheLibrary))
        using (var image = SKImage.FromBitmap(picture))
        using (var paint = new SKPaint { IsAntialias = smooth })
        {
            canvas.Clear(Ground);
            canvas.SetMatrix(place);
            var whole = SKRect.Create(picture.Width, picture.Height);
            var colour = new SKColor(tint);
            canvas.DrawAtlas(image, [whole], [SKRotationScaleMatrix.Identity], [colour], SKBlendMode.Modulate,
                Painter.Sampling, paint);
        }

        // Away from the edges, whose pixels each smooths its own way, within a few levels of colour.
        place.TryInvert(out var toPicture);
        var worst = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = toPicture.MapPoint(x + 0.5f, y + 0.5f);
                if (at.X < 2 || at.Y < 2 || at.X > picture.Width - 2 || at.Y > picture.Height - 2)
                    continue;
                var (mine, theirs) = (sampled.GetPixel(x, y), byTheLibrary.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(mine.Red - theirs.Red),
                    Math.Max(Math.Abs(mine.Green - theirs.Green), Math.Abs(mine.Blue - theirs.Blue))));
            }
        }

        Assert.InRange(worst, 0, 6);
    }

    // Upright with hard edges, it covers the pixels that the library's own rectangle would, and no others.
    [Theory]
    [InlineData(1.07f)]
    [InlineData(0.83f)]
    [InlineData(1.21f)]
    public void AHardEdgedPictureCoversThePixelsThatTheLibraryWould(float scale)
    {
        using var opaque = new SKBitmap(picture.Width, picture.Height);
        opaque.Erase(SKColors.Navy);
        var place = Place(scale, 0);
        var whole = SKRect.Create(picture.Width, picture.Height);
        using var sampled = new SKBitmap(Width, Height);
        sampled.Erase(Ground);
        PictureSampler.Draw(PixelsOf(sampled), SKRectI.Create(Width, Height), place, PixelsOf(opaque), whole,
            place.MapRect(whole), uint.MaxValue, smooth: false);
        using var byTheLibrary = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(byTheLibrary))
        using (var paint = new SKPaint { Color = SKColors.Navy })
        {
            canvas.Clear(Ground);
            canvas.DrawRect(place.MapRect(whole), paint);
        }

        Assert.Equal(byTheLibrary.Pixels, sampled.Pixels);
    }

    // A card's rim: clear rows along its top, and a clear pixel at its middle, which leaves the rows below it as the
    // longest run of solid ones; a part of it that holds no clear pixel is solid whole, and one with a clear column at
    // its side is solid in the columns beside it.
    [Theory]
    [InlineData(0, 0, 40, 30, 0, 16, 40, 30)]
    [InlineData(2, 18, 30, 30, 2, 18, 30, 30)]
    [InlineData(18, 3, 25, 30, 21, 3, 25, 30)]
    [InlineData(0, 0, 40, 3, 0, 0, 0, 0)]
    public void ThePartOfAPictureThatIsSolidIsItsLongestRunOfSolidRowsOrColumns(
        int left, int top, int right, int bottom, int solidLeft, int solidTop, int solidRight, int solidBottom)
    {
        using var card = new SKBitmap(40, 30);
        card.Erase(SKColors.Tan);
        for (var x = 0; x < 40; x++)
        {
            for (var y = 0; y < 3; y++)
                card.SetPixel(x, y, SKColors.Transparent);
        }

        card.SetPixel(20, 15, new SKColor(0, 0, 0, 200));
        using var image = SKImage.FromBitmap(card);
        Assert.Equal(new SKRect(solidLeft, solidTop, solidRight, solidBottom),
            SampledPicture.SolidPartOf(image, new SKRect(left, top, right, bottom)));
    }

    static SKMatrix Place(float scale, float turn) => SKMatrix.CreateTranslation(23.37f, 17.71f)
        .PreConcat(SKMatrix.CreateRotation(turn))
        .PreConcat(SKMatrix.CreateScale(scale, scale * 0.96f));

    SKBitmap Drawn(SKMatrix place, uint tint, bool smooth, SKRectI clip)
    {
        var target = new SKBitmap(Width, Height);
        target.Erase(Ground);
        var (onto, from) = (PixelsOf(target), PixelsOf(picture));
        var whole = SKRect.Create(picture.Width, picture.Height);
        PictureSampler.Draw(onto, clip, place, from, whole, place.MapRect(whole), tint, smooth);
        return target;
    }

    static PictureSampler.Pixels PixelsOf(SKBitmap bitmap) =>
        new((uint*)bitmap.GetPixels(), bitmap.RowBytes, bitmap.Width, bitmap.Height);

    // Stripes of every colour, some see-through, so that each pixel differs from its neighbours.
    static SKBitmap Stripes(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        for (var x = 0; x < width; x += 3)
        {
            paint.Color = new SKColor((byte)(x * 1.3), (byte)(255 - x / 2), (byte)(x * 7 % 255), (byte)(120 + x % 136));
            canvas.DrawRect(x, 0, 2, height, paint);
        }

        paint.Color = new SKColor(20, 90, 200, 160);
        canvas.DrawCircle(width / 2f, height / 2f, height / 3f, paint);
        return bitmap;
    }
}
