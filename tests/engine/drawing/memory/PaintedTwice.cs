using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>
/// Two surfaces of one size and order of colours: one that a painter repaints frame after frame, and one that each
/// frame is painted on whole, to be held against each other to the bit.
/// </summary>
sealed class PaintedTwice : IDisposable
{
    readonly SKBitmap kept, whole;

    public PaintedTwice(int width, int height, SKColorType? colours = null)
    {
        var info = new SKImageInfo(width, height, colours ?? SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        (kept, whole) = (new SKBitmap(info), new SKBitmap(info));
        keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        wholeSurface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes);
    }

    public SKSurface keptSurface { get; }
    public SKSurface wholeSurface { get; }
    public SKColorType colours => kept.ColorType;

    /// <summary>None where the two are alike; otherwise how many pixels differ, by how much at most, and where.</summary>
    public string? Difference()
    {
        var mine = kept.GetPixelSpan();
        var theirs = whole.GetPixelSpan();
        if (mine.SequenceEqual(theirs))
            return null;
        var (count, most) = (0, 0);
        var (left, top, right, bottom) = (kept.Width, kept.Height, -1, -1);
        for (var i = 0; i < mine.Length; i += 4)
        {
            var off = 0;
            for (var c = 0; c < 4; c++)
                off = Math.Max(off, Math.Abs(mine[i + c] - theirs[i + c]));
            if (off == 0)
                continue;
            count++;
            most = Math.Max(most, off);
            var (x, y) = (i / 4 % kept.Width, i / 4 / kept.Width);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }

        return $"{count} pixels up to {most} levels off within ({left}, {top}) to ({right}, {bottom})";
    }

    public void Dispose()
    {
        keptSurface.Dispose();
        wholeSurface.Dispose();
        kept.Dispose();
        whole.Dispose();
    }
}
