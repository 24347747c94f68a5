using System.Collections.Concurrent;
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
    const int SweepInterval = 300;

    // Two seconds at sixty frames: a picture drawn as recently as that stays even over the budget, so that looking
    // back and forth along a house does not draw its pictures anew.
    const int LeastFramesKept = 120;

    // Few, and always the same: each thread that draws keeps memory of its own after it is done.
    const int DrawingThreads = 4;

    // The pixels of new pictures that a frame starts to show, whether it drew them or other cores did. Each costs the
    // frame its copy to the graphics card, so a crowd of them arrives over a few frames.
    const long PixelsShownPerFrame = 400_000;

    // Includes the scales of 720, 1080, 1440 and 2160 lines, where unscaled art then maps pixel for pixel.
    static readonly float[] Densities = [1 / 12f, 1 / 8f, 1 / 5f, 1 / 3f, 1 / 2f, 2 / 3f, 1, 4 / 3f, 2, 3];
    static readonly List<VectorArt> Loaded = [];
    static int framesSinceSweep;
    static bool sweepsAfterNextFrame;
    static int frame;
    static TimeSpan spentThisFrame;
    static long shownThisFrame;
    static bool showsAllThisFrame;
    static BlockingCollection<Action>? m_Elsewhere;

    readonly List<Raster> rasters = [];

    /// <inheritdoc cref="SpriteLibrary.drawingTimePerFrame"/>
    public static TimeSpan drawingTimePerFrame { get; set; } = TimeSpan.MaxValue;

    /// <summary>The bytes of every image that has been shown and is kept for drawing again.</summary>
    public static long imageBytes { get; private set; }

    /// <inheritdoc cref="SpriteLibrary.imageBudget"/>
    public static long? budget { get; set; }

    static long imageBudget => budget ?? MemoryHousekeeping.pictureBytesKept;

    /// <summary>
    /// Counts a drawn frame. Past the budget the images that went longest undrawn are freed at once, and now and then
    /// those not drawn since the last time are freed whatever the budget.
    /// </summary>
    public static void EndFrame()
    {
        spentThisFrame = TimeSpan.Zero;
        shownThisFrame = 0;
        showsAllThisFrame = false;
        var ended = frame++;
        if (imageBytes > imageBudget)
            KeepWithinBudget();
        if (++framesSinceSweep < SweepInterval && !sweepsAfterNextFrame)
            return;
        var drawnSince = sweepsAfterNextFrame ? ended : ended - SweepInterval;
        (framesSinceSweep, sweepsAfterNextFrame) = (0, false);
        for (var i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Sweep(drawnSince);
    }

    /// <summary>
    /// The image for a density, or null while it is being drawn elsewhere and none other is ready. A frame that is to
    /// be drawn whole waits for one that an earlier frame left to other cores.
    /// </summary>
    public SKImage? ImageFor(float density, GRContext? card)
    {
        density = Math.Clamp(density, Densities[0], Densities[^1]);
        var raster = Find(density, card) ?? Add(density, card, mayDrawElsewhere: true, drawsHere: true);
        raster.MarkDrawn();
        if (isFrameUnlimited || showsAllThisFrame)
            return raster.AwaitImage(card);
        return raster.ImageIfReady(card) ?? NearestReady(density, card);
    }

    public SKImage ImageNow(float density, GRContext? card)
    {
        density = Math.Clamp(density, Densities[0], Densities[^1]);
        var raster = Find(density, card) ?? Add(density, card, mayDrawElsewhere: false, drawsHere: true);
        raster.MarkDrawn();
        return raster.AwaitImage(card);
    }

    // Only for the frame that an image arrives in or comes back in, and only from a size drawn in the frame before, so
    // that the stand-in is what the player saw a moment ago.
    public SKImage? StandInFor(SKImage arriving, GRContext? card)
    {
        if (isFrameUnlimited || showsAllThisFrame || Holding(arriving) is not { } arrived || !arrived.isNewToScreen)
            return null;

        Raster? best = null;
        foreach (var raster in rasters)
        {
            var isNearer = best is null
                || Math.Abs(raster.density - arrived.density) < Math.Abs(best.density - arrived.density);
            if (raster != arrived && raster.isShown && raster.Suits(card) && raster.lastDrawn >= frame - 1 && isNearer)
                best = raster;
        }

        best?.MarkDrawn();
        return best?.ImageIfReady(card);
    }

    Raster? Holding(SKImage image)
    {
        foreach (var raster in rasters)
        {
            if (raster.Holds(image))
                return raster;
        }

        return null;
    }

    public bool holdsPixels => rasters.Count > 0;

    /// <summary>Some of its pixels are still being drawn on another core.</summary>
    internal bool isBeingDrawn => rasters.Exists(raster => !raster.isReady);

    /// <summary>
    /// Has the pixels for the size that another drawing was last shown at drawn on other cores, so that this one can
    /// take its place without a frame spent drawing it. Nothing happens if the other was not shown yet.
    /// </summary>
    public void PrepareLike(VectorArt shown)
    {
        Raster? latest = null;
        foreach (var raster in shown.rasters)
        {
            if (latest is null || raster.lastDrawn > latest.lastDrawn)
                latest = raster;
        }

        if (latest is null)
            return;
        // It will be drawn by the card that draws the other.
        var prepared = Find(latest.density, latest.card)
            ?? Add(latest.density, latest.card, mayDrawElsewhere: true, drawsHere: false);
        prepared.MarkDrawn();
    }

    /// <summary>
    /// Waits for every picture being drawn on other cores, and has the next frame drawn whole: it shows all of them,
    /// however many new pixels that is, and draws at once any other that it needs. For a first frame, which has no
    /// frame before it to keep smooth.
    /// </summary>
    public static void AwaitDrawing()
    {
        foreach (var art in Loaded)
        {
            foreach (var raster in art.rasters)
                raster.AwaitDrawn();
        }

        showsAllThisFrame = true;
    }

    /// <summary>Frees, at the end of the next frame that is drawn, the images of every drawing that it leaves out.</summary>
    public static void ReleaseUnused() => sweepsAfterNextFrame = true;

    public void Release() => Sweep(drawnSince: int.MaxValue);

    Raster? Find(float density, GRContext? card)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            var serves = density <= raster.density * MostMagnified && density >= raster.density / MostMinified
                && raster.Suits(card);
            if (serves && (best is null || Math.Abs(raster.density - density) < Math.Abs(best.density - density)))
                best = raster;
        }

        return best;
    }

    // Stands in for an image still being drawn: a little soft or coarse for a frame, rather than missing. One already
    // shown comes first, since a frame that has shown all the new pixels it may would leave a newly drawn one out too.
    SKImage? NearestReady(float density, GRContext? card)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            var isNearer = best is null || Math.Abs(raster.density - density) < Math.Abs(best.density - density);
            var isBetter = (best is null || raster.isShown == best.isShown) ? isNearer : raster.isShown;
            if (raster.isReady && raster.Suits(card) && isBetter)
                best = raster;
        }

        if (best is null)
            return null;
        best.MarkDrawn();
        return best.ImageIfReady(card);
    }

    // A drawing prepared ahead of need never takes this frame's time, unless every frame is to be drawn whole. Nor
    // does one already shown at another size, which stands in while its new size is drawn elsewhere: a picture that
    // grows, such as a dialog springing up, would otherwise redraw and upload all its parts in each frame that it
    // crosses a size.
    Raster Add(float density, GRContext? card, bool mayDrawElsewhere, bool drawsHere)
    {
        const float RoundingAllowance = 1.05f;
        var step = 0;
        while (Densities[step] * RoundingAllowance < density)
            step++;
        density = Densities[step];

        Raster raster;
        if (!mayDrawElsewhere || isFrameUnlimited || (drawsHere && showsAllThisFrame)
            || (drawsHere && spentThisFrame < drawingTimePerFrame && shownThisFrame < PixelsShownPerFrame
                && !HasStandIn(card)))
        {
            var start = Stopwatch.GetTimestamp();
            var image = Rasterise(density);
            spentThisFrame += Stopwatch.GetElapsedTime(start);
            shownThisFrame += image.Width * image.Height;
            raster = new Raster(density, Raster.Place(image, card), card);
        }
        else
        {
            raster = new Raster(density, DrawElsewhere(density));
        }

        if (rasters.Count == 0)
            Loaded.Add(this);
        rasters.Add(raster);
        return raster;
    }

    static bool isFrameUnlimited => drawingTimePerFrame == TimeSpan.MaxValue;

    bool HasStandIn(GRContext? card)
    {
        foreach (var raster in rasters)
        {
            if (raster.isReady && raster.Suits(card))
                return true;
        }

        return false;
    }

    static BlockingCollection<Action> elsewhere => m_Elsewhere ??= StartDrawingThreads();

    static BlockingCollection<Action> StartDrawingThreads()
    {
        var queue = new BlockingCollection<Action>();
        for (var i = 0; i < DrawingThreads; i++)
        {
            var thread = new Thread(() =>
            {
                foreach (var work in queue.GetConsumingEnumerable())
                    work();
            });
            (thread.IsBackground, thread.Name) = (true, "Drawing");
            thread.Start();
        }

        return queue;
    }

    Task<SKImage> DrawElsewhere(float density)
    {
        var drawn = new TaskCompletionSource<SKImage>(TaskCreationOptions.RunContinuationsAsynchronously);
        elsewhere.Add(() =>
        {
            try
            {
                drawn.SetResult(Rasterise(density));
            }
            catch (Exception failure)
            {
                drawn.SetException(failure);
            }
        });
        return drawn.Task;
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

    // What was drawn lately is kept over the budget, or a screen that needs more would draw its pictures anew each frame.
    static void KeepWithinBudget()
    {
        while (imageBytes > imageBudget && FindLeastRecentlyDrawn(out var art, out var raster))
            art.Free(raster);
    }

    static bool FindLeastRecentlyDrawn(out VectorArt art, out int raster)
    {
        (art, raster) = (null!, -1);
        var oldest = frame - LeastFramesKept;
        foreach (var candidate in Loaded)
        {
            for (var i = 0; i < candidate.rasters.Count; i++)
            {
                if (candidate.rasters[i] is { isShown: true, lastDrawn: var drawn } && drawn < oldest)
                    (art, raster, oldest) = (candidate, i, drawn);
            }
        }

        return raster >= 0;
    }

    void Free(int raster)
    {
        rasters[raster].Dispose();
        rasters.RemoveAt(raster);
        if (rasters.Count == 0)
            Loaded.Remove(this);
    }

    void Sweep(int drawnSince)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].lastDrawn < drawnSince)
                Free(i);
        }
    }

    /// <summary>
    /// The pixels at one density, drawn here or still being drawn on another core, and kept in memory or on the
    /// graphics card that draws them.
    /// </summary>
    sealed class Raster
    {
        public readonly float density;
        public int lastDrawn;

        // The frame that first had its image to show, and the frame that drew it before the latest.
        int firstShown;
        int drawnBefore = -1;
        SKImage? image;
        Task<SKImage>? drawing;

        // The card that holds the pixels, which only it can draw; null while they are in memory, where any canvas can.
        public GRContext? card { get; private set; }

        public Raster(float density, SKImage image, GRContext? card)
        {
            (this.density, this.image, firstShown) = (density, image, frame);
            this.card = image.IsTextureBacked ? card : null;
            imageBytes += BytesOf(image);
        }

        public Raster(float density, Task<SKImage> drawing) => (this.density, this.drawing) = (density, drawing);

        public bool isReady => image is not null || drawing is { IsCompletedSuccessfully: true };

        public bool Suits(GRContext? canvasCard) => card is null || card == canvasCard;

        public bool Holds(SKImage shown) => ReferenceEquals(image, shown);

        /// <summary>Its image is shown in this frame, but was not in the frame before.</summary>
        public bool isNewToScreen => lastDrawn == frame && (firstShown == frame || drawnBefore < frame - 1);

        public void MarkDrawn()
        {
            if (lastDrawn != frame)
                (drawnBefore, lastDrawn) = (lastDrawn, frame);
        }

        /// <summary>Whether its image has been drawn on screen, and so counts against the budget.</summary>
        public bool isShown => image is not null;

        /// <summary>
        /// The image once it is drawn and the frame has room for it. A drawing that failed throws here, on the thread
        /// that paints.
        /// </summary>
        public SKImage? ImageIfReady(GRContext? canvasCard)
        {
            if (image is not null || drawing is not { IsCompleted: true }
                || (shownThisFrame >= PixelsShownPerFrame && !showsAllThisFrame))
                return image;

            Take(drawing.GetAwaiter().GetResult(), canvasCard);
            shownThisFrame += image!.Width * image.Height;
            return image;
        }

        /// <summary>The image, once a drawing under way elsewhere has ended. One that failed throws here.</summary>
        public SKImage AwaitImage(GRContext? canvasCard)
        {
            if (image is null)
                Take(drawing!.GetAwaiter().GetResult(), canvasCard);
            return image!;
        }

        /// <summary>
        /// The image moved onto the card, which then holds the only copy of its pixels: drawn from memory, the card
        /// would keep a copy of its own for as long as the image lives. Left in memory when there is no card or it
        /// has no room.
        /// </summary>
        public static SKImage Place(SKImage drawn, GRContext? onto)
        {
            if (onto is null || drawn.IsTextureBacked || drawn.ToTextureImage(onto) is not { } moved)
                return drawn;
            drawn.Dispose();
            return moved;
        }

        void Take(SKImage drawn, GRContext? canvasCard)
        {
            (image, firstShown) = (Place(drawn, canvasCard), frame);
            card = image.IsTextureBacked ? canvasCard : null;
            drawing = null;
            imageBytes += BytesOf(image);
        }

        /// <summary>Returns once a drawing under way elsewhere has ended, whether or not it failed.</summary>
        public void AwaitDrawn()
        {
            if (drawing is not null)
                ((IAsyncResult)drawing).AsyncWaitHandle.WaitOne();
        }

        // A drawing still under way is waited for, so that its image is not left behind undisposed.
        public void Dispose()
        {
            AwaitDrawn();
            if (drawing is { IsCompletedSuccessfully: true })
                drawing.Result.Dispose();
            if (image is null)
                return;
            imageBytes -= BytesOf(image);
            image.Dispose();
        }

        static long BytesOf(SKImage image) => (long)image.Width * image.Height * image.Info.BytesPerPixel;
    }
}
