using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    // Each with what the clips let through before it, in the target's pixels.
    readonly Stack<(Mask? mask, Rect shownBefore, bool unseen, bool irregular)> clips = new();
    readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };

    // What the clips let through, in the target's pixels: nothing outside it is worth drawing.
    Rect shownArea;

    // How many of the clips show nothing: what is drawn inside them is made ready, but not listed as drawn.
    int unseenClips;

    // How many of the clips are not upright rectangles of the target, or gather what is drawn into a layer of its own.
    int irregularClips;

    bool isUnseen => unseenClips > 0;

    /// <summary>Until the matching <see cref="Pop"/>, shows only what lies inside a rectangle.</summary>
    public void PushClip(Rect area)
    {
        Push(null, irregular: isTurned);
        canvas.ClipRect(ToSkia(area));
        shownArea = shownArea.Intersection(area.Transformed(localToCanvas));
        NoteClip(DrawnKind.Clip, null, area, ToSkia(area));
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows nothing, but asks for every picture as if it were shown, so that
    /// they are made, or started on other cores, and join the atlas as they would for a frame that showed them.
    /// </summary>
    public void PushUnseen()
    {
        Push(null, unseen: true);
        canvas.ClipRect(SKRect.Empty);
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows only a slice of a circle, measured anticlockwise from +x.
    /// </summary>
    public void PushSector(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        var circle = Rect.Around(center, new Vector2(2 * radius));
        Push(null, irregular: Math.Abs(sweepDegrees) < 360);
        if (Math.Abs(sweepDegrees) >= 360)
        {
            NoteClip(DrawnKind.Sector, null, circle, ToSkia(circle), sweepDegrees);
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(center.X, -center.Y);
        builder.ArcTo(ToSkia(circle), -startDegrees, -sweepDegrees, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
        shownArea = shownArea.Intersection(circle.Transformed(localToCanvas));
        NoteClip(DrawnKind.Sector, null, circle, new SKRect(startDegrees, center.X, center.Y, radius), sweepDegrees);
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows only what lies on a sprite drawn over an area. A sprite with a
    /// border is sliced, as in <see cref="DrawSliced"/>.
    /// </summary>
    public void PushMask(Sprite sprite, Rect area, float unitsPerPixel = 1)
    {
        Push(new Mask(sprite, area, unitsPerPixel, transform), irregular: true);
        canvas.ClipRect(ToSkia(area));
        shownArea = shownArea.Intersection(area.Transformed(localToCanvas));
        canvas.SaveLayer();
        NoteClip(DrawnKind.Mask, sprite, area, ToSkia(area), unitsPerPixel);
    }

    public void Pop()
    {
        var (mask, shownBefore, unseen, irregular) = clips.Pop();
        if (mask is { } layer)
            CutLayerTo(layer);
        Flush();
        canvas.Restore();
        canvasMatrixIsStale = true;
        shownArea = shownBefore;
        unseenClips -= unseen ? 1 : 0;
        irregularClips -= irregular ? 1 : 0;
        NoteClip(DrawnKind.EndOfClip, null, default, default);
    }

    /// <summary>Undoes what a renderer left behind, so that one that failed half-way does not spoil the rest.</summary>
    internal void Reset()
    {
        material = null;
        if (clips.Count == 0)
            return;
        Flush();
        shownArea = new Rect(Vector2.Zero, targetSize);
        clips.Clear();
        unseenClips = 0;
        irregularClips = 0;
        canvas.RestoreToCount(1);
        canvasMatrixIsStale = true;
    }

    void Push(Mask? mask, bool unseen = false, bool irregular = false)
    {
        PrepareCanvas();
        canvas.Save();
        clips.Push((mask, shownArea, unseen, irregular));
        unseenClips += unseen ? 1 : 0;
        irregularClips += irregular ? 1 : 0;
    }

    void CutLayerTo(Mask mask)
    {
        var (keptTransform, keptMaterial) = (transform, material);
        (transform, material) = (mask.transform, null);
        Flush();
        canvas.SaveLayer(maskPaint);
        if (mask.sprite.border == default)
            DrawSprite(mask.sprite, mask.area, Color.White);
        else
            DrawSliced(mask.sprite, mask.area, Color.White, mask.unitsPerPixel);
        Flush();
        canvas.Restore();
        canvas.Restore();
        (transform, material) = (keptTransform, keptMaterial);
    }

    readonly record struct Mask(Sprite sprite, Rect area, float unitsPerPixel, Matrix3x2 transform);
}
