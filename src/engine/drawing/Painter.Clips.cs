using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    readonly Stack<Mask?> clips = new();
    readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>Until the matching <see cref="Pop"/>, shows only what lies inside a rectangle.</summary>
    public void PushClip(Rect area)
    {
        Push(null);
        canvas.ClipRect(ToSkia(area));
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
    }

    /// <summary>
    /// Until the matching <see cref="Pop"/>, shows only what lies on a sprite drawn over an area. A sprite with a
    /// border is sliced, as in <see cref="DrawSliced"/>.
    /// </summary>
    public void PushMask(Sprite sprite, Rect area, float unitsPerPixel = 1)
    {
        Push(new Mask(sprite, area, unitsPerPixel, transform));
        canvas.ClipRect(ToSkia(area));
        canvas.SaveLayer();
    }

    public void Pop()
    {
        if (clips.Pop() is { } mask)
            CutLayerTo(mask);
        Flush();
        canvas.Restore();
        canvasMatrixIsStale = true;
    }

    /// <summary>Undoes what a renderer left behind, so that one that failed half-way does not spoil the rest.</summary>
    internal void Reset()
    {
        material = null;
        if (clips.Count == 0)
            return;
        Flush();
        clips.Clear();
        canvas.RestoreToCount(1);
        canvasMatrixIsStale = true;
    }

    void Push(Mask? mask)
    {
        PrepareCanvas();
        canvas.Save();
        clips.Push(mask);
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
