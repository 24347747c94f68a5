using System.Diagnostics;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// A compiled drawing, turned into pixels at about the size it is shown. That keeps it sharp in a large window and
/// smooth as a thumbnail without mipmaps, and only what was on screen lately takes up memory. Pixels that are drawn
/// with a graphics card are moved onto it, so that they are not also kept in memory beside the card's copy.
/// </summary>
sealed class VectorArt(string name) : IImageSource
{
    // An image serves a range of sizes, so that something that grows or shrinks is not redrawn on every frame.
    const float MostMagnified = 1.18f;
    const float MostMinified = 1.8f;
    const float LongestSide = 4096;

    // Includes the scales of 720, 1080, 1440 and 2160 lines, where unscaled art then maps pixel for pixel.
    static readonly float[] Densities = [1 / 12f, 1 / 8f, 1 / 5f, 1 / 3f, 1 / 2f, 2 / 3f, 1, 4 / 3f, 2, 3];

    readonly List<Raster> rasters = [];

    // A drawing that cannot be turned into pixels is left out from then on, rather than tried and logged every frame.
    bool hasFailed;

    /// <summary>What a size of it that is looked for must be, besides suiting the canvas.</summary>
    [Flags]
    enum Needs
    {
        Nothing = 0,

        /// <summary>It can be drawn from for the density asked for, a little magnified or minified.</summary>
        Serves = 1,
        Ready = 2,

        /// <summary>It was shown in this frame or the one before.</summary>
        ShownLately = 4,

        /// <summary>Among those that meet the rest, one already shown is taken before a nearer one.</summary>
        ShownFirst = 8,
    }

    /// <summary>
    /// Counts from the start the pictures that were wanted at a size still being drawn on another core, which another
    /// size stood in for or which were left out. One drawn already but held back by the frame's room for new pixels is
    /// not counted, since a frame or two take it within that room; nor is one that could not be drawn, which never will.
    /// </summary>
    public static int picturesNotReady { get; private set; }

    public bool holdsPixels => rasters.Count > 0;

    /// <summary>Some of its pixels are still being drawn on another core.</summary>
    internal bool isBeingDrawn => rasters.Exists(raster => !raster.isReady);

    /// <summary>The last frame that drew the size drawn longest ago of those shown, if any is.</summary>
    internal int? leastRecentlyShown => LeastRecentlyShown() is { } raster ? rasters[raster].lastDrawn : null;

    public (float density, GRContext? card)? lastDrawnAt
    {
        get
        {
            Raster? latest = null;
            foreach (var raster in rasters)
            {
                if (latest is null || raster.lastDrawn > latest.lastDrawn)
                    latest = raster;
            }

            return latest is null ? null : (latest.density, latest.card);
        }
    }

    /// <summary>
    /// The image for a density, or none while it is being drawn elsewhere and none other is ready, or when it could
    /// not be drawn; with the size that stands in for it on the page, if any. A frame that is drawn whole waits for
    /// one that an earlier frame left to other cores.
    /// </summary>
    public PictureChoice ImageFor(float density, GRContext? card, PictureTiming timing, PageQuery page) =>
        ImageAt(density, card, timing) is { } image ? new(image, StandInFor(image, card, timing, page)) : default;

    // A picture that cannot be drawn is logged once and left out from then on.
    SKImage? ImageAt(float density, GRContext? card, PictureTiming timing)
    {
        if (hasFailed)
            return null;
        try
        {
            return Choose(Math.Clamp(density, Densities[0], Densities[^1]), card, timing);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, $"The picture {name} could not be drawn, and is left out");
            hasFailed = true;
            // The frame may have recorded another size of it already, which is read when the recording is played back.
            RasterCache.ReleaseAfterFrame(this);
            return null;
        }
    }

    /// <summary>
    /// Has the pixels for a size drawn on other cores, so that it can be shown without a frame spent drawing it; or at
    /// once where every frame is drawn whole. It will be drawn by the card that drew the picture it takes after.
    /// </summary>
    public void Prepare(float density, GRContext? card)
    {
        var prepared = Nearest(density, card, Needs.Serves) ?? Add(density, card, drawsHere: DrawingBudget.isUnlimited);
        prepared.MarkDrawn();
    }

    public void Release() => Sweep(drawnSince: int.MaxValue);

    /// <summary>Returns once none of its pixels are being drawn on other cores.</summary>
    internal void AwaitDrawn()
    {
        foreach (var raster in rasters)
            raster.AwaitDrawn();
    }

    internal void FreeLeastRecentlyDrawn()
    {
        if (LeastRecentlyShown() is { } raster)
            Free(raster);
    }

    /// <summary>Frees the sizes that no frame has drawn since this one.</summary>
    internal void Sweep(int drawnSince)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].lastDrawn < drawnSince)
                Free(i);
        }
    }

    SKImage? Choose(float density, GRContext? card, PictureTiming timing)
    {
        var raster = Nearest(density, card, Needs.Serves) ?? Add(density, card, DrawsHere(density, card, timing));
        raster.MarkDrawn();
        if (timing == PictureTiming.Whole)
            return raster.AwaitImage(card);
        if (raster.ImageIfReady(card, timing) is { } image)
            return image;

        if (!raster.isReady)
            picturesNotReady++;
        // Stands in for an image still being drawn: a little soft or coarse for a frame, rather than missing. One
        // already shown comes first, since a frame that has shown all the new pixels it may would leave a newly drawn
        // one out too.
        var standIn = Nearest(density, card, Needs.Ready | Needs.ShownFirst);
        standIn?.MarkDrawn();
        return standIn?.ImageIfReady(card, timing);
    }

    // A picture that has just arrived joins the page after this frame. Until then, another size of it that is there
    // already stands in, so that a crowd of arrivals, as when something grows past a size, is not drawn one by one.
    // Only for the frame that an image arrives in or comes back in, and only from a size drawn in the frame before, so
    // that the stand-in is what the player saw a moment ago.
    SKImage? StandInFor(SKImage arriving, GRContext? card, PictureTiming timing, PageQuery page)
    {
        if (!page.Lacks(arriving) || timing == PictureTiming.Whole
            || Holding(arriving) is not { isNewToScreen: true } arrived)
            return null;
        var standIn = Nearest(arrived.density, card, Needs.ShownLately, other: arrived);
        standIn?.MarkDrawn();
        return standIn?.ImageIfReady(card, timing) is { } shown && page.Holds(shown, arriving) ? shown : null;
    }

    // One already shown at another size stands in while its new size is drawn elsewhere: a picture that grows, such as
    // a dialog springing up, would otherwise redraw and upload all its parts in each frame that it crosses a size.
    bool DrawsHere(float density, GRContext? card, PictureTiming timing) =>
        DrawingBudget.MayDrawHere(timing)
        && (timing == PictureTiming.Whole || Nearest(density, card, Needs.Ready) is null);

    Raster? Holding(SKImage image)
    {
        foreach (var raster in rasters)
        {
            if (raster.Holds(image))
                return raster;
        }

        return null;
    }

    /// <summary>The size nearest a density of those that suit the canvas and meet the needs, other than one.</summary>
    Raster? Nearest(float density, GRContext? card, Needs needs, Raster? other = null)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (raster == other || !raster.Suits(card) || !Meets(raster, density, needs))
                continue;
            var isNearer = best is null || Math.Abs(raster.density - density) < Math.Abs(best.density - density);
            var isBetter = (needs & Needs.ShownFirst) == 0 || best is null || raster.isShown == best.isShown
                ? isNearer
                : raster.isShown;
            if (isBetter)
                best = raster;
        }

        return best;
    }

    static bool Meets(Raster raster, float density, Needs needs) =>
        ((needs & Needs.Serves) == 0
            || (density <= raster.density * MostMagnified && density >= raster.density / MostMinified))
        && ((needs & Needs.Ready) == 0 || raster.isReady)
        && ((needs & Needs.ShownLately) == 0 || (raster.isShown && raster.lastDrawn >= RasterCache.frame - 1));

    int? LeastRecentlyShown()
    {
        int? oldest = null;
        for (var i = 0; i < rasters.Count; i++)
        {
            if (rasters[i].isShown && (oldest is null || rasters[i].lastDrawn < rasters[oldest.Value].lastDrawn))
                oldest = i;
        }

        return oldest;
    }

    Raster Add(float density, GRContext? card, bool drawsHere)
    {
        const float RoundingAllowance = 1.05f;
        var step = 0;
        while (Densities[step] * RoundingAllowance < density)
            step++;
        density = Densities[step];

        Raster raster;
        if (drawsHere)
        {
            var start = Stopwatch.GetTimestamp();
            var image = Rasterise(density);
            DrawingBudget.CountDrawn(start, image);
            raster = new Raster(density, Raster.Place(image, card), card);
        }
        else
        {
            raster = new Raster(density, DrawElsewhere(density));
        }

        if (rasters.Count == 0)
            RasterCache.Add(this);
        rasters.Add(raster);
        return raster;
    }

    // A drawing given up before its turn is not drawn at all, and one given up while it was drawn is disposed there.
    TaskCompletionSource<SKImage> DrawElsewhere(float density)
    {
        var drawn = new TaskCompletionSource<SKImage>(TaskCreationOptions.RunContinuationsAsynchronously);
        DrawingThreads.Run(() =>
        {
            if (drawn.Task.IsCompleted)
                return;
            try
            {
                var image = Rasterise(density);
                if (!drawn.TrySetResult(image))
                    image.Dispose();
            }
            catch (Exception failure)
            {
                drawn.TrySetException(failure);
            }
        });
        return drawn;
    }

    // Reads nothing that another drawing shares, so that several can be drawn at once.
    SKImage Rasterise(float density)
    {
        var (_, (area, _, _), drawing) = SpriteLibrary.pack.Read(name);
        density = Math.Min(density, LongestSide / Math.Max(area.Width, area.Height));
        var width = Math.Max(1, (int)MathF.Round(area.Width * density));
        var height = Math.Max(1, (int)MathF.Round(area.Height * density));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

        using var picture = SKPicture.Deserialize(drawing);
        using var surface = SKSurface.Create(info);
        // The drawing fills the image exactly, with no margin, so that tiles meet without a seam.
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.DrawPicture(picture, -area.Left, -area.Top);

        // An image known to be opaque is drawn without blending, which matters for backdrops.
        using var pixels = surface.PeekPixels();
        return pixels.ComputeIsOpaque()
            ? SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixelSpan())
            : surface.Snapshot();
    }

    void Free(int raster)
    {
        rasters[raster].Dispose();
        rasters.RemoveAt(raster);
        if (rasters.Count == 0)
            RasterCache.Remove(this);
    }
}
