using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Where a frame's things lie in whole pixels of the target, from its top left with rows growing downwards: the bounds
/// that the display list, the damage areas, the kept backdrop and the bands all hold, each an <see cref="SKRectI"/>.
/// </summary>
static class PixelBounds
{
    /// <summary>Every whole pixel that an area in the target's pixels touches; none for an area without an inside.</summary>
    /// <remarks>The engine's rectangle grows upwards, so on the target its bottom is the top row.</remarks>
    public static SKRectI Around(Rect area) => area.width <= 0 || area.height <= 0 ? default : new(
        (int)MathF.Floor(area.left), (int)MathF.Floor(area.bottom),
        (int)MathF.Ceiling(area.right), (int)MathF.Ceiling(area.top));

    /// <summary>The whole pixels that lie all inside an area in the target's pixels; none where none does.</summary>
    public static SKRectI Inside(Rect area)
    {
        var (left, top) = ((int)MathF.Ceiling(area.left), (int)MathF.Ceiling(area.bottom));
        var (right, bottom) = ((int)MathF.Floor(area.right), (int)MathF.Floor(area.top));
        return right > left && bottom > top ? new(left, top, right, bottom) : default;
    }

    /// <summary>Whether it holds any pixel at all.</summary>
    public static bool HasPixels(this SKRectI bounds) => bounds.Width > 0 && bounds.Height > 0;

    /// <summary>How many pixels it holds.</summary>
    public static long PixelCount(this SKRectI bounds) => bounds.HasPixels() ? (long)bounds.Width * bounds.Height : 0;

    /// <summary>Whether the two share a pixel.</summary>
    public static bool Shares(this SKRectI bounds, SKRectI other) =>
        bounds.HasPixels() && other.HasPixels() && bounds.IntersectsWith(other);

    /// <summary>The pixels that the two share, none where they share none.</summary>
    public static SKRectI Shared(this SKRectI bounds, SKRectI other) =>
        bounds.Shares(other) ? SKRectI.Intersect(bounds, other) : default;

    /// <summary>So many pixels more on every side.</summary>
    public static SKRectI Grown(this SKRectI bounds, int pixels) => SKRectI.Inflate(bounds, pixels, pixels);
}
