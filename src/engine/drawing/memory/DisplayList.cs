using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// The display list of a frame: what it drew, one entry for each thing in the order drawn, with where it landed in the
/// target's pixels. Held against the list of the frame before, it gives the part of the screen that changed between
/// the two.
/// </summary>
sealed class DisplayList
{
    // The drawing of a thing's edge reaches into the pixels around it, smoothed or filtered.
    const int EdgePixels = 1;

    // Past this share of the drawing that painting the frame whole would do, painting over what changed saves less
    // than it costs to clip, and to show the picture in parts.
    const float MostOfTheDrawing = 0.75f;

    const int Unmatched = -1;

    readonly DamageAreas areas = new();
    readonly Occlusion occlusion = new();
    List<Drawn> current = [];
    List<Drawn> last = [];
    int[] matches = [];
    // What changed, before what lies hidden under solid things is cut out of it: where, and its place in the list of
    // this frame, or of the frame before.
    readonly List<(SKRectI bounds, int at, bool isBefore)> changes = [];
    object? lastTarget;
    Vector2 lastSize;
    Color lastBackground;
    bool comparedWithBefore;

    /// <summary>
    /// Whether the last frame taken changed most of the screen from the one before, wherever it was drawn: so much that
    /// painting over the changes draws nearly as much as painting the frame whole.
    /// </summary>
    public bool changedMost { get; private set; }

    /// <summary>What the last frame taken changed, as <see cref="TakeChanges"/> gave it.</summary>
    public ReadOnlySpan<SKRectI> lastChanges => areas.onScreen.Span;

    /// <summary>What the last frame taken changed, held until the next is taken.</summary>
    public ReadOnlyMemory<SKRectI> lastChangesHeld => areas.onScreen;

    /// <summary>How many things the frame under way has listed so far: the place in the list of the next.</summary>
    public int count => current.Count;

    /// <summary>What the last frame taken drew, in order.</summary>
    public ReadOnlySpan<Drawn> taken => CollectionsMarshal.AsSpan(last);

    /// <summary>
    /// For each thing that the last frame taken drew, its place in the list of the frame before where it was drawn
    /// alike, or -1; none after a frame compared with nothing.
    /// </summary>
    public ReadOnlySpan<int> matchedBefore => comparedWithBefore ? matches.AsSpan(0, last.Count) : [];

    /// <summary>Starts the list of a frame.</summary>
    public void Begin() => current.Clear();

    public void Add(in Drawn drawn) => current.Add(drawn);

    /// <summary>What the frame under way has listed so far, in order.</summary>
    public ReadOnlySpan<Drawn> listed => CollectionsMarshal.AsSpan(current);

    /// <summary>Takes the thing listed last out of the frame under way.</summary>
    public void RemoveLast() => current.RemoveAt(current.Count - 1);

    /// <summary>Lets go of both frames: the next is compared with none.</summary>
    public void Forget()
    {
        current.Clear();
        last.Clear();
        lastTarget = null;
    }

    /// <summary>
    /// The areas, in whole pixels and apart from one another, outside which this frame is the same as the one before
    /// it on the same target, in memory or on a graphics card; none when nothing differs, and the whole screen for a
    /// frame painted whole. This frame becomes the one before.
    /// </summary>
    public ReadOnlySpan<SKRectI> TakeChanges(
        object target, Vector2 size, Color background, bool onCard, bool isWhole = false)
    {
        areas.Clear();
        var isAnew = size != lastSize || background != lastBackground;
        if (!isAnew)
        {
            CompareWithLast();
            TakeInSteppedEdges(onCard);
        }

        var screen = SKRectI.Create((int)size.X, (int)size.Y);
        changedMost = isAnew || DrawingIn(areas.all) >= MostOfTheDrawing * DrawingIn(new(in screen));
        comparedWithBefore = !isAnew && target == lastTarget;
        if (changedMost || isWhole || target != lastTarget)
        {
            areas.Clear();
            areas.Add(screen);
        }

        (last, current) = (current, last);
        (lastTarget, lastSize, lastBackground) = (target, size, background);
        areas.CutTo(screen);
        return lastChanges;
    }

    // Compared in order, each thing with its counterpart in the frame before: a few things put in or taken out, such
    // as a spark that comes and goes, change only where they are, and what they shift along is matched past them. The
    // things matched keep their order in both frames, and all the rest is taken in, so outside it each pixel meets the
    // same things in the same order as before, whatever was matched with what. Where a thing that did not change is
    // solid, what changed under it, drawn before it in either frame, is hidden in both, and left out: the occlusion.
    void CompareWithLast()
    {
        // Grown as the list grew, in the same frame.
        if (matches.Length < current.Capacity)
            Array.Resize(ref matches, current.Capacity);
        changes.Clear();
        var (i, j) = (0, 0);
        while (i < current.Count && j < last.Count)
        {
            if (current[i] == last[j])
            {
                matches[i++] = j++;
                continue;
            }

            var (putIn, takenOut) = DisplayListDiff.FindShift(
                CollectionsMarshal.AsSpan(current), i, CollectionsMarshal.AsSpan(last), j);
            if (putIn + takenOut == 0)
                (putIn, takenOut) = (1, 1);
            for (var k = 0; k < putIn; k++)
            {
                changes.Add((current[i].bounds, i, false));
                matches[i++] = Unmatched;
            }

            for (var k = 0; k < takenOut; k++, j++)
                changes.Add((last[j].bounds, j, true));
        }

        for (; i < current.Count; i++)
        {
            changes.Add((current[i].bounds, i, false));
            matches[i] = Unmatched;
        }

        for (; j < last.Count; j++)
            changes.Add((last[j].bounds, j, true));

        occlusion.Find(CollectionsMarshal.AsSpan(current), matches.AsSpan(0, current.Count));
        foreach (var (bounds, at, isBefore) in changes)
        {
            if (!bounds.HasPixels())
                continue;
            foreach (var piece in occlusion.Unhidden(bounds.Grown(EdgePixels), at, isBefore))
                areas.Add(piece);
        }
    }

    // A smooth edge is found by stepping down from its top; started at a clip's edge instead, the steps round a shade
    // differently. So whatever such a thing an area reaches is drawn again whole, and the area it grows into may reach
    // another, along a chain of any length: taken in until none is cut. Each pass that takes one in grows an area or
    // joins two, and areas never shrink and lie within a pixel of the screen, so the passes end.
    void TakeInSteppedEdges(bool onCard)
    {
        var reaches = areas.all.Length > 0;
        while (reaches)
        {
            reaches = false;
            foreach (var drawn in current)
            {
                if (drawn.StepsFromClips(onCard) && drawn.bounds.HasPixels() && IsCut(drawn.bounds))
                {
                    areas.Add(drawn.bounds.Grown(EdgePixels), takesInOverlaps: true);
                    reaches = true;
                }
            }
        }
    }

    bool IsCut(SKRectI bounds)
    {
        foreach (var area in areas.all)
        {
            if (area.Shares(bounds) && !area.Contains(bounds.Grown(EdgePixels)))
                return true;
        }

        return false;
    }

    // How much painting the areas draws: their pixels once for the background, and again for each thing drawn on them,
    // as far as it reaches in.
    long DrawingIn(ReadOnlySpan<SKRectI> within)
    {
        long drawing = 0;
        foreach (var area in within)
        {
            drawing += area.PixelCount();
            foreach (var drawn in current)
            {
                if (drawn.kind is not (DrawnKind.Clip or DrawnKind.EndOfClip))
                    drawing += drawn.bounds.Shared(area).PixelCount();
            }
        }

        return drawing;
    }

    /// <summary>
    /// Where each thing that the last frame taken drew lies, with a pixel around, whose pixels depend on where a clip's
    /// edge cuts it.
    /// </summary>
    /// <param name="paintedOver">The backdrop that the frame is painted over: what is only copied from it is not drawn.</param>
    /// <param name="drawing">Given, where each thing drawn lies.</param>
    public void FindSteppedEdges(
        List<SKRectI> into, bool onCard, KeptBackdrop? paintedOver = null, List<SKRectI>? drawing = null)
    {
        into.Clear();
        drawing?.Clear();
        for (var i = 0; i < last.Count; i++)
        {
            var drawn = last[i];
            if (!drawn.bounds.HasPixels() || paintedOver?.OnlyCopies(i, drawn.bounds) == true)
                continue;
            if (drawn.StepsFromClips(onCard))
                into.Add(drawn.bounds.Grown(EdgePixels));
            // A clip sets no pixels of its own.
            if (drawn.kind is not (DrawnKind.Clip or DrawnKind.Sector or DrawnKind.Mask or DrawnKind.MissingImage))
                drawing?.Add(drawn.bounds);
        }
    }
}
