using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    // A frame drawn apart for a backdrop records everything on the whole frame's canvas, and each thing besides on the
    // backdrop's or on that of what goes over it. Clips and transforms reach all three alike.
    KeptBackdrop? plan;
    SKNWayCanvas? toAll;
    SKNWayCanvas? toKept;
    SKNWayCanvas? toOver;
    (int width, int height) apartSize;

    // Where the sprites gathered in the batch are drawn.
    SKCanvas batchTarget = null!;

    /// <summary>
    /// Has the next frame, begun on the whole frame's canvas, drawn apart by a plan of what is kept, onto these two
    /// canvases as well; each frame has to be asked for anew. Needs a <see cref="drawList"/>, which places things.
    /// </summary>
    internal void DrawNextApart(KeptBackdrop kept, SKCanvas keptCanvas, SKCanvas overCanvas, SKCanvas whole, Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (toAll is null || apartSize != (width, height))
        {
            DisposeApart();
            (toAll, toKept, toOver, apartSize) = (new(width, height), new(width, height), new(width, height), (width, height));
        }

        toAll.RemoveAll();
        toKept!.RemoveAll();
        toOver!.RemoveAll();
        foreach (var part in (ReadOnlySpan<SKCanvas>)[whole, keptCanvas, overCanvas])
            toAll.AddCanvas(part);
        toKept.AddCanvas(whole);
        toKept.AddCanvas(keptCanvas);
        toOver.AddCanvas(whole);
        toOver.AddCanvas(overCanvas);
        plan = kept;
        kept.BeginFrame();
    }

    // The canvas that the thing listed last is drawn on: each thing is listed before it is drawn.
    SKCanvas target => plan is null ? canvas
        : clips.Count == 0 && plan.KeepsLast(drawList!.listed, drawList.taken) ? toKept! : toOver!;

    // A run of sprites in the batch goes to one canvas.
    void TargetBatch()
    {
        var next = target;
        if (next != batchTarget)
        {
            Flush();
            batchTarget = next;
        }
    }

    void EndApart()
    {
        if (plan is null)
            return;
        plan = null;
        toAll!.RemoveAll();
        toKept!.RemoveAll();
        toOver!.RemoveAll();
    }

    void DisposeApart()
    {
        toAll?.Dispose();
        toKept?.Dispose();
        toOver?.Dispose();
    }
}
