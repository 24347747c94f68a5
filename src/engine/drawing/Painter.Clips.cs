using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    // Each with what the clips let through before it, in the target's pixels.
    readonly Stack<(Mask? mask, Rect shownBefore)> clips = new();
    readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };

    // What the clips let through, in the target's pixels: nothing outside it is worth drawing.
    Rect shownArea;

    /// <summary>Until the matching <see cref="Pop"/>, shows only what lies inside a rectangle.</summary>
    public void PushClip(Rect area)
    {
        Push(null);
        canvas.ClipRect(ToSkia(area));
        shownArea = shownArea.Intersection(area.Transformed(localToCanvas));
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows nothing, but asks for every picture as if it were shown, so that
    /// they are made, or started on other cores, and join the atlas as they would for a frame that showed them.
    /// </summary>
    public void PushUnseen()
    {
        Push(null);
        canvas.ClipRect(SKRect.Empty);
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows only a slice of a circle, measured anticlockwise from +x.
    /// </summary>
    public void PushSector(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        Push(null);
        if (Math.Abs(sweepDegrees) >= 360)
            return;
        using var builder = new SKPathBuilder();
        var circle = SKRect.Create(center.X - radius, -center.Y - radius, 2 * radius, 2 * radius);
        builder.MoveTo(center.X, -center.Y);
        builder.ArcTo(circle, -startDegrees, -sweepDegrees, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
        shownArea = shownArea.Intersection(Rect.Around(center, new Vector2(2 * radius)).Transformed(localToCanvas));
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows only what lies on a sprite drawn over an area. A sprite with a
    /// border is sliced, as in <see cref="DrawSliced"/>.
    /// </summary>
    public void PushMask(Sprite sprite, Rect area, float unitsPerPixel = 1)
    {
        Push(new Mask(sprite, area, unitsPerPixel, transform));
        canvas.ClipRect(ToSkia(area));
        shownArea = shownArea.Intersection(area.Transformed(localToCanvas));
        canvas.SaveLayer();
    }

    public void Pop()
    {
        var (mask, shownBefore) = clips.Pop();
        if (mask is { } layer)
            CutLayerTo(layer);
        Flush();
        canvas.Restore();
        canvasMatrixIsStale = true;
        shownArea = shownBefore;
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
        canvas.RestoreToCount(1);
        canvasMatrixIsStale = true;
    }

    void Push(Mask? mask)
    {
        PrepareCanvas();
        canvas.Save();
        clips.Push((mask, shownArea));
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
