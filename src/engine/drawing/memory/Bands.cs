using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Paints areas of a surface in memory on several cores at once, each in a band of rows of its own, tiles as wide as the
/// screen, so that a frame drawn in memory takes a fraction of the time that one core would. Each band has a canvas of its own over the same
/// pixels, clipped to its rows, and paints all that falls in them in the order that one core would: pixels in
/// different rows never meet, and a picture is drawn row by row from where it lies, so a frame painted in bands is the
/// same to the bit as one painted on one core. Little work is painted on the calling thread alone, where waking the
/// others would cost more than it saves.
/// </summary>
sealed unsafe class Bands : IDisposable
{
    /// <summary>What is painted in each band: its areas, each already cut to the band's rows.</summary>
    public interface IPainting
    {
        void Paint(SKCanvas canvas, SKRectI area, int index);
    }

    // Below this many pixels in all, the areas are painted on the calling thread alone.
    public const long LeastPixelsApart = 96 * 1024;

    // Work that one core would take most of a frame at 60 a second over is shared out. Less is painted on the calling
    // thread, since the others' waking and their going over the same drawing again cost more time in all:
    // a frame at rest is painted on one core, and one in which much changes, in a drag or an opening, on several.
    static readonly TimeSpan UsualSharedOutAfter = TimeSpan.FromMilliseconds(12);

    // No more bands than this: in eight, a drag's frame in memory takes two thirds of the time that it does in four.
    const int MostBands = 8;

    // A pixel of a thing drawn costs some times what a pixel copied or filled does: the bands share out both, so that
    // one over the people in a room does not take the time that the rest wait for.
    const long DrawnWeight = 8;

    readonly int count;
    readonly long sharedOutAfter;
    readonly Worker[] workers;
    // The areas on the surface, each with its place among those asked for.
    readonly List<(SKRectI area, int index)> areas = [];
    readonly int[] edges;
    readonly List<(int top, int bottom)> notToCut = [];
    // Where things are drawn within the areas.
    readonly List<SKRectI> drawnWithin = [];
    // A canvas for each band over the pixels of the surface painted last, kept while it is painted again.
    readonly SKSurface?[] canvases;
    (nint pixels, int width, int height, int rowBytes, int kind) canvasesFor;
    IPainting? painting;
    // What a pixel has taken to paint on one core lately, in the stopwatch's ticks.
    double ticksPerPixel;

    /// <param name="cores">How many bands to paint in at most.</param>
    /// <param name="sharedOutAfter">How long painting on one core may take before work like it is shared out.</param>
    public Bands(int cores, TimeSpan sharedOutAfter)
    {
        this.sharedOutAfter = (long)(sharedOutAfter.TotalSeconds * Stopwatch.Frequency);
        count = Math.Clamp(cores, 1, MostBands);
        edges = new int[count + 1];
        canvases = new SKSurface?[count];
        workers = new Worker[count - 1];
        for (var i = 0; i < workers.Length; i++)
            workers[i] = new Worker(this, i + 1);
    }

    /// <summary>The bands of the cores that this machine has.</summary>
    public static Bands ForThisMachine() => new(Environment.ProcessorCount, UsualSharedOutAfter);

    /// <summary>The rows at which the bands of the last painting started, and the last ended.</summary>
    internal ReadOnlySpan<int> lastEdges => edges;

    /// <summary>
    /// Called with a band's top row as it starts to be painted, on the thread that paints it: a test has a band fail so.
    /// </summary>
    internal Action<int>? startingBand { get; set; }

    /// <summary>
    /// Paints these areas of a surface in memory, through <paramref name="paint"/>, in bands of rows that share out
    /// their pixels evenly. No band's edge crosses any of <paramref name="uncut"/> within the areas: where the drawing
    /// library fills a smooth edge, it steps down it from where a clip starts, so a thing cut by a band's edge would
    /// not be that thing drawn whole. The bands share out the pixels of <paramref name="drawn"/>, where things are
    /// drawn, with those of the areas. Returns false where the surface's pixels cannot be reached, and nothing was
    /// painted.
    /// </summary>
    public bool Paint(
        SKSurface onto, ReadOnlySpan<SKRectI> within, IPainting paint, ReadOnlySpan<SKRectI> uncut = default,
        ReadOnlySpan<SKRectI> drawn = default)
    {
        if (!SampledPicture.TryPeek(onto, out var pixels, out var kind))
            return false;

        long total = 0;
        areas.Clear();
        for (var i = 0; i < within.Length; i++)
        {
            var kept = SKRectI.Intersect(within[i], SKRectI.Create(pixels.width, pixels.height));
            if (kept.IsEmpty)
                continue;
            areas.Add((kept, i));
            total += (long)kept.Width * kept.Height;
        }

        if (total == 0)
            return true;
        // Until a painting has been timed, large work is shared out.
        if (total < LeastPixelsApart || workers.Length == 0
            || (ticksPerPixel > 0 && total * ticksPerPixel < sharedOutAfter))
        {
            edges[0] = 0;
            for (var i = 1; i <= count; i++)
                edges[i] = pixels.height;
            var started = Stopwatch.GetTimestamp();
            PaintBand(onto.Canvas, paint, 0, pixels.height, clips: false);
            if (total >= LeastPixelsApart)
                Learn(Stopwatch.GetTimestamp() - started, total);
            return true;
        }

        PrepareCanvases(pixels, kind);
        FindRowsNotToCut(uncut);
        var work = total + FindDrawnWithin(drawn) * DrawnWeight;
        ShareOut(work, pixels.height);
        painting = paint;
        foreach (var worker in workers)
            worker.Start();
        Exception? failure = null;
        long spent = 0;
        try
        {
            var started = Stopwatch.GetTimestamp();
            PaintBand(canvases[0]!.Canvas, paint, edges[0], edges[1], clips: true);
            spent = Stopwatch.GetTimestamp() - started;
        }
        catch (Exception thrown)
        {
            failure = thrown;
        }

        foreach (var worker in workers)
        {
            var failed = worker.Finish();
            failure ??= failed;
            spent += worker.spent;
        }
        painting = null;
        // The time of all the bands together, as one core would have spent it.
        Learn(spent, total);
        if (failure is not null)
            ExceptionDispatchInfo.Capture(failure).Throw();
        return true;
    }

    // Each painting after the first moves the reckoning an eighth of the way to its own, so that one slow frame does
    // not decide.
    void Learn(long ticks, long pixels)
    {
        if (pixels > 0)
            ticksPerPixel += ((double)ticks / pixels - ticksPerPixel) / (ticksPerPixel > 0 ? 8 : 1);
    }

    // The pixels of things drawn within the areas, each part of one kept.
    long FindDrawnWithin(ReadOnlySpan<SKRectI> drawn)
    {
        drawnWithin.Clear();
        long pixels = 0;
        foreach (var thing in drawn)
        {
            foreach (var (area, _) in areas)
            {
                var part = SKRectI.Intersect(thing, area);
                if (part.IsEmpty)
                    continue;
                drawnWithin.Add(part);
                pixels += (long)part.Width * part.Height;
            }
        }

        return pixels;
    }

    // The rows where each band starts, such that each holds about as much of the work as the next.
    void ShareOut(long total, int height)
    {
        edges[0] = 0;
        edges[count] = height;
        for (var band = 1; band < count; band++)
        {
            var wanted = total * band / count;
            var (low, high) = (edges[band - 1], height);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (WorkAbove(middle) < wanted)
                    low = middle + 1;
                else
                    high = middle;
            }

            edges[band] = Math.Min(Uncutting(low, edges[band - 1]), height);
        }
    }

    // The spans of rows, apart from one another and in order, that no band's edge may fall inside: those of the things
    // not to cut that lie in an area.
    void FindRowsNotToCut(ReadOnlySpan<SKRectI> uncut)
    {
        notToCut.Clear();
        foreach (var thing in uncut)
        {
            if (thing.Height <= 1)
                continue;
            foreach (var (area, _) in areas)
            {
                if (area.IntersectsWith(thing))
                {
                    notToCut.Add((thing.Top, thing.Bottom));
                    break;
                }
            }
        }

        var spans = CollectionsMarshal.AsSpan(notToCut);
        spans.Sort();
        var kept = 0;
        foreach (var (top, bottom) in spans)
        {
            // An edge where one ends and the next starts cuts neither.
            if (kept > 0 && top < spans[kept - 1].bottom)
                spans[kept - 1].bottom = Math.Max(spans[kept - 1].bottom, bottom);
            else
                spans[kept++] = (top, bottom);
        }

        notToCut.RemoveRange(kept, notToCut.Count - kept);
    }

    // The row nearest to one wanted that cuts nothing, no higher than the band before's edge.
    int Uncutting(int row, int least)
    {
        foreach (var (top, bottom) in notToCut)
        {
            if (top >= row)
                break;
            if (row < bottom)
                return top >= least && row - top <= bottom - row ? top : bottom;
        }

        return row;
    }

    long WorkAbove(int row)
    {
        long pixels = 0, drawn = 0;
        foreach (var (area, _) in areas)
            pixels += (long)area.Width * Math.Clamp(row - area.Top, 0, area.Height);
        foreach (var part in drawnWithin)
            drawn += (long)part.Width * Math.Clamp(row - part.Top, 0, part.Height);
        return pixels + drawn * DrawnWeight;
    }

    // A band's canvas is clipped to its rows, so that nothing drawn in an area spills into the next band.
    void PaintBand(SKCanvas canvas, IPainting paint, int top, int bottom, bool clips)
    {
        if (bottom <= top)
            return;
        if (clips)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRectI(0, top, canvasesFor.width, bottom));
        }

        try
        {
            startingBand?.Invoke(top);
            foreach (var (area, index) in areas)
            {
                var inBand = new SKRectI(area.Left, Math.Max(area.Top, top), area.Right, Math.Min(area.Bottom, bottom));
                if (!inBand.IsEmpty)
                    paint.Paint(canvas, inBand, index);
            }
        }
        finally
        {
            if (clips)
                canvas.Restore();
        }
    }

    void PrepareCanvases(PictureSampler.Pixels pixels, int kind)
    {
        var wanted = ((nint)pixels.at, pixels.width, pixels.height, pixels.rowBytes, kind);
        if (canvasesFor == wanted && canvases[0] is not null)
            return;

        DisposeCanvases();
        var info = new SKImageInfo(
            pixels.width, pixels.height, SampledPicture.ColourTypeOf(kind), SKAlphaType.Premul);
        for (var i = 0; i < count; i++)
            canvases[i] = SKSurface.Create(info, (nint)pixels.at, pixels.rowBytes);
        canvasesFor = wanted;
    }

    void DisposeCanvases()
    {
        for (var i = 0; i < count; i++)
        {
            canvases[i]?.Dispose();
            canvases[i] = null;
        }
    }

    public void Dispose()
    {
        foreach (var worker in workers)
            worker.Stop();
        DisposeCanvases();
    }

    void PaintOwnBand(int band) =>
        PaintBand(canvases[band]!.Canvas, painting!, edges[band], edges[band + 1], clips: true);

    /// <summary>A thread that paints one band whenever it is started, and tells when it is done.</summary>
    sealed class Worker
    {
        readonly Bands bands;
        readonly int band;
        readonly SemaphoreSlim started = new(0);
        readonly ManualResetEventSlim done = new(false, spinCount: 1);
        Exception? failure;
        volatile bool stopping;

        /// <summary>How long the band last took to paint, in the stopwatch's ticks; read once it is finished.</summary>
        public long spent { get; private set; }

        public Worker(Bands bands, int band)
        {
            (this.bands, this.band) = (bands, band);
            new Thread(Run) { IsBackground = true, Name = $"Painting band {band}" }.Start();
        }

        public void Start()
        {
            done.Reset();
            started.Release();
        }

        public Exception? Finish()
        {
            done.Wait();
            var thrown = failure;
            failure = null;
            return thrown;
        }

        public void Stop()
        {
            stopping = true;
            started.Release();
        }

        void Run()
        {
            while (true)
            {
                started.Wait();
                if (stopping)
                    return;
                var from = Stopwatch.GetTimestamp();
                try
                {
                    bands.PaintOwnBand(band);
                }
                catch (Exception thrown)
                {
                    failure = thrown;
                }

                spent = Stopwatch.GetTimestamp() - from;
                done.Set();
            }
        }
    }
}
