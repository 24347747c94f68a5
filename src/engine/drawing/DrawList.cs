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

    // A thing whose edges are stepped can reach into another such thing, which is then taken in as well: so far.
    const int MostReaches = 4;

    // One area around all that changed. Areas repainted apart cost less, but each clip that cuts a stretched picture in
    // memory may filter it a shade differently, and apart they cut many more.
    readonly SKRectI[] pixels = new SKRectI[1];
    List<Drawn> current = [];
    List<Drawn> last = [];
    Rect changed;
    object? lastTarget;
    Vector2 lastSize;
    Color lastBackground;

    /// <summary>
    /// Whether the last frame taken changed most of the screen from the one before, wherever it was drawn.
    /// </summary>
    public bool changedMost { get; private set; }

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
    /// The area, in whole pixels, outside which this frame is the same as the one before it on the same target; none
    /// when nothing differs. This frame becomes the one before.
    /// </summary>
    public ReadOnlySpan<SKRectI> TakeChanges(object target, Vector2 size, Color background)
    {
        changed = default;
        var isAnew = size != lastSize || background != lastBackground;
        if (!isAnew)
        {
            CompareWithLast();
            TakeInSteppedEdges();
        }

        changedMost = isAnew || changed.width * changed.height >= MostOfTheScreen * size.X * size.Y;
        if (isAnew || target != lastTarget)
            changed = new Rect(Vector2.Zero, size);

        (last, current) = (current, last);
        (lastTarget, lastSize, lastBackground) = (target, size, background);
        return ToPixels(size);
    }

    // Compared place by place: something put in or taken out changes everything after it, which is more than changed
    // but never less.
    void CompareWithLast()
    {
        var count = Math.Max(current.Count, last.Count);
        for (var i = 0; i < count; i++)
        {
            if (i < current.Count && i < last.Count && current[i] == last[i])
                continue;
            if (i < current.Count)
                Include(current[i].bounds);
            if (i < last.Count)
                Include(last[i].bounds);
        }
    }

    void Include(Rect bounds)
    {
        if (bounds.width <= 0 || bounds.height <= 0)
            return;
        bounds = bounds.Grown(EdgePixels);
        changed = changed.width > 0 ? changed.Union(bounds) : bounds;
    }

    // A smooth edge, or a triangle's, is found by stepping down from its top; started at a clip's edge instead, the
    // steps round a shade differently. So whatever such a thing the area reaches is drawn again whole.
    void TakeInSteppedEdges()
    {
        var reaches = changed.width > 0;
        for (var reach = 0; reach < MostReaches && reaches; reach++)
        {
            reaches = false;
            foreach (var drawn in current)
            {
                if (!drawn.hasSteppedEdges || drawn.bounds is not { width: > 0, height: > 0 } bounds
                    || !changed.Overlaps(bounds) || changed.Grown(EdgePixels).Contains(bounds))
                    continue;
                changed = changed.Union(bounds);
                reaches = true;
            }
        }
    }

    ReadOnlySpan<SKRectI> ToPixels(Vector2 size)
    {
        if (changed.width <= 0 || changed.height <= 0)
            return [];
        var whole = SKRectI.Create((int)size.X, (int)size.Y);
        if (changed.width * changed.height >= MostOfTheScreen * size.X * size.Y)
        {
            pixels[0] = whole;
            return pixels;
        }

        pixels[0] = new SKRectI(
            (int)MathF.Floor(changed.left), (int)MathF.Floor(changed.bottom),
            (int)MathF.Ceiling(changed.right), (int)MathF.Ceiling(changed.top));
        pixels[0].Intersect(whole);
        return pixels;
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
    float detail)
{
    /// <summary>Whether its pixels depend on where a clip starts the stepping down its edges.</summary>
    public bool hasSteppedEdges => kind switch
    {
        DrawnKind.Line or DrawnKind.TextOutline or DrawnKind.Sector or DrawnKind.Mesh => true,
        DrawnKind.Shape or DrawnKind.Image => detail != 0,
        _ => false,
    };
}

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
