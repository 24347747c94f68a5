using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// What stays still under all that changes, drawn once into a picture of the screen: each area that changed is then
/// painted as a copy of it, with only the rest drawn over. A thing is kept when it has not changed for a while, lies
/// inside no clip, is drawn over what lies under it, and lies over nothing that is drawn anew; so every pixel meets the
/// same things in the same order as in a frame drawn whole, and the picture is the same to the bit.
/// </summary>
/// <remarks>
/// What is kept is planned from one frame's list and drawn with the next, which is then checked against the plan: a
/// frame that breaks it is painted from its whole recording, and plans anew.
/// </remarks>
sealed class Backdrop : IDisposable
{
    // A thing that has stayed as it was for this many frames is taken to stay so.
    const int QuietFrames = 30;

    // One that changed while it was kept waits this much longer before it is kept again, so that something that
    // changes now and then, such as a blinking eye, does not have the backdrop drawn anew each time.
    const int WaitAfterChange = 600;

    // What is kept lies this far, in pixels, from anything drawn anew under it, so that a thing moving a little stays
    // clear of it.
    const float Room = 32;

    static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    readonly List<Rect> drawnAnew = [];
    int[] quiet = [];
    bool[] planned = [];
    bool[] next = [];
    int plannedCount;
    SKSurface? surface;
    SKImage? picture;
    (Vector2 size, Color background, GRSurfaceOrigin origin, GRContext? card) drawnFor;

    /// <summary>Whether the next frame has things to keep, and is drawn apart for them.</summary>
    public bool isPlanned => plannedCount > 0;

    /// <summary>Whether the thing at this place in the frame's list is to be kept.</summary>
    public bool Keeps(int place) => place < planned.Length && planned[place];

    /// <summary>
    /// Whether a frame drawn apart by the plan can be painted over the backdrop: each thing kept is as it was in the
    /// frame before, and so as it was when the backdrop was drawn, and lies over nothing drawn anew.
    /// </summary>
    public bool Holds(ReadOnlySpan<Drawn> frame, ReadOnlySpan<Drawn> before)
    {
        if (plannedCount == 0)
            return false;
        drawnAnew.Clear();
        var holds = true;
        for (var i = 0; i < planned.Length; i++)
        {
            if (!planned[i])
            {
                if (i < frame.Length && Draws(frame[i]))
                    drawnAnew.Add(frame[i].bounds);
                continue;
            }

            if (i >= frame.Length || i >= before.Length || frame[i] != before[i] || frame[i].clipped
                || LiesOverAny(frame[i].bounds, grownBy: 0))
            {
                // Not kept again for a good while.
                if (i < quiet.Length)
                    quiet[i] = -WaitAfterChange;
                holds = false;
            }
        }

        return holds;
    }

    /// <summary>
    /// Plans what the next frame keeps, from this frame's list and the one before it. A plan unlike the last one has
    /// the backdrop drawn anew.
    /// </summary>
    public void Plan(ReadOnlySpan<Drawn> frame, ReadOnlySpan<Drawn> before)
    {
        if (quiet.Length < frame.Length)
        {
            Array.Resize(ref quiet, frame.Length * 2);
            Array.Resize(ref next, frame.Length * 2);
            Array.Resize(ref planned, frame.Length * 2);
        }

        drawnAnew.Clear();
        var count = 0;
        for (var i = 0; i < frame.Length; i++)
        {
            var drawn = frame[i];
            var isStill = i < before.Length && drawn == before[i];
            quiet[i] = isStill ? quiet[i] + 1 : Math.Min(quiet[i], 0);
            next[i] = isStill && quiet[i] >= QuietFrames && MayBeKept(drawn) && !LiesOverAny(drawn.bounds, Room);
            if (next[i])
                count++;
            else if (Draws(drawn))
                drawnAnew.Add(drawn.bounds);
        }

        Array.Clear(next, frame.Length, next.Length - frame.Length);
        Array.Clear(quiet, frame.Length, quiet.Length - frame.Length);
        if (next.AsSpan().SequenceEqual(planned))
            return;

        (planned, next, plannedCount) = (next, planned, count);
        Forget();
    }

    /// <summary>Keeps nothing, until things have been still for a while again.</summary>
    public void Reset()
    {
        Array.Clear(quiet);
        Array.Clear(planned);
        plannedCount = 0;
        Forget();
    }

    /// <summary>
    /// Paints an area of a surface from the backdrop, drawing it first from its recording where it does not hold the
    /// plan's picture yet. The surface's rows run as those of <paramref name="origin"/>, so that the copy is exact.
    /// </summary>
    public void PaintArea(
        SKSurface onto, SKRectI area, FrameRecording kept, Vector2 size, Color background, GRSurfaceOrigin origin)
    {
        var card = onto.Context as GRContext;
        if (picture is null || drawnFor != (size, background, origin, card))
            Draw(onto, kept, size, background, origin, card);

        var canvas = onto.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture!, area, area, Nearest, copyPaint);
        canvas.Restore();
    }

    public void Dispose()
    {
        Forget();
        surface?.Dispose();
        copyPaint.Dispose();
    }

    void Draw(
        SKSurface onto, FrameRecording kept, Vector2 size, Color background, GRSurfaceOrigin origin, GRContext? card)
    {
        Forget();
        if (surface is null || drawnFor.size != size || drawnFor.origin != origin || drawnFor.card != card)
        {
            surface?.Dispose();
            surface = card is null
                ? SKSurface.Create(InfoLike(onto, size))
                : SKSurface.Create(card, budgeted: false, InfoLike(onto, size), sampleCount: 0, origin);
        }

        kept.PlayBack(surface.Canvas, SKRectI.Create((int)size.X, (int)size.Y));
        picture = surface.Snapshot();
        drawnFor = (size, background, origin, card);
    }

    // Pixels of another kind are blended by other means, which round a level differently. A surface on a card tells
    // nothing of its pixels, and the window's are these.
    static SKImageInfo InfoLike(SKSurface surface, Vector2 size)
    {
        using var pixels = surface.PeekPixels();
        return new SKImageInfo(
            (int)size.X, (int)size.Y, pixels?.ColorType ?? SKColorType.Rgba8888, pixels?.AlphaType ?? SKAlphaType.Premul);
    }

    // The picture is let go before the surface is drawn on again, which would otherwise copy it.
    void Forget()
    {
        picture?.Dispose();
        picture = null;
    }

    bool LiesOverAny(Rect bounds, float grownBy)
    {
        var reach = bounds.Grown(grownBy);
        foreach (var anew in drawnAnew)
        {
            if (anew.Overlaps(reach))
                return true;
        }

        return false;
    }

    // Drawn plainly over what lies under it, whatever that is.
    static bool MayBeKept(in Drawn drawn) =>
        !drawn.clipped && drawn.blend == SKBlendMode.SrcOver && Draws(drawn) && drawn.kind != DrawnKind.MissingImage;

    // A clip sets no pixels itself; a picture not drawn yet will, where it is listed.
    static bool Draws(in Drawn drawn) =>
        drawn.kind is not (DrawnKind.Clip or DrawnKind.Sector or DrawnKind.Mask or DrawnKind.EndOfClip)
        && drawn.bounds is { width: > 0, height: > 0 };
}
