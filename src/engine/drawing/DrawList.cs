using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// What a frame drew, one entry for each thing in the order drawn, with where it landed in the target's pixels. Held
/// against the list of the frame before, it gives the part of the screen that changed between the two.
/// </summary>
sealed class DrawList
{
    // The drawing of a thing's edge reaches into the pixels around it, smoothed or filtered.
    const float EdgePixels = 1;

    // Past this share of the screen, clipping to what changed saves less than it costs to clip.
    const float MostOfTheScreen = 0.6f;

    List<Drawn> current = [];
    List<Drawn> last = [];
    object? lastTarget;
    Vector2 lastSize;
    Color lastBackground;

    /// <summary>Starts the list of a frame.</summary>
    public void Begin() => current.Clear();

    public void Add(in Drawn drawn) => current.Add(drawn);

    /// <summary>Lets go of both frames: the next is compared with none.</summary>
    public void Forget()
    {
        current.Clear();
        last.Clear();
        lastTarget = null;
    }

    /// <summary>
    /// The pixels that differ between this frame and the one before it on the same target, rounded out to whole
    /// pixels; empty when nothing does. This frame becomes the one before.
    /// </summary>
    public SKRectI TakeChanges(object target, Vector2 size, Color background)
    {
        var isAnew = target != lastTarget || size != lastSize || background != lastBackground;
        var changed = isAnew ? new Rect(Vector2.Zero, size) : CompareWithLast();
        (last, current) = (current, last);
        (lastTarget, lastSize, lastBackground) = (target, size, background);
        if (changed.width <= 0 || changed.height <= 0)
            return SKRectI.Empty;

        var whole = SKRectI.Create((int)size.X, (int)size.Y);
        if (changed.width * changed.height >= MostOfTheScreen * size.X * size.Y)
            return whole;
        var grown = changed.Grown(EdgePixels);
        var pixels = new SKRectI(
            (int)MathF.Floor(grown.left), (int)MathF.Floor(grown.bottom),
            (int)MathF.Ceiling(grown.right), (int)MathF.Ceiling(grown.top));
        pixels.Intersect(whole);
        return pixels;
    }

    // Compared place by place: something put in or taken out changes everything after it, which is more than changed
    // but never less.
    Rect CompareWithLast()
    {
        var changed = default(Rect);
        var count = Math.Max(current.Count, last.Count);
        for (var i = 0; i < count; i++)
        {
            if (i < current.Count && i < last.Count && current[i] == last[i])
                continue;
            if (i < current.Count)
                changed = Include(changed, current[i].bounds);
            if (i < last.Count)
                changed = Include(changed, last[i].bounds);
        }

        return changed;
    }

    static Rect Include(Rect changed, Rect bounds)
    {
        if (bounds.width <= 0 || bounds.height <= 0)
            return changed;
        return changed.width <= 0 ? bounds : changed.Union(bounds);
    }
}

/// <summary>What sets the pixels of one thing drawn, or of one clip: if all of it is as it was, so are they.</summary>
/// <param name="bounds">Where it can change pixels, in the target's pixels from the top left.</param>
/// <param name="picture">The image, glyphs, mesh or mask drawn, compared as the same object.</param>
/// <param name="place">The rectangle drawn in, or the part of a picture drawn.</param>
/// <param name="detail">What else sets the pixels: a line's width, say, or whether an edge is smoothed.</param>
readonly record struct Drawn(
    DrawnKind kind,
    object? picture,
    Rect bounds,
    Matrix3x2 matrix,
    SKRect place,
    SKRect target,
    SKColor color,
    SKBlendMode blend,
    float detail);

enum DrawnKind
{
    Image,
    BatchedImage,
    MissingImage,
    Shape,
    Line,
    Text,
    TextOutline,
    Mesh,
    Clip,
    Sector,
    Mask,
    EndOfClip,
}
