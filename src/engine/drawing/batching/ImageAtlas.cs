using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Tervanholt.Engine.NativeDrawing;

namespace Tervanholt.Engine;

/// <summary>
/// Copies of the small images that are on screen, side by side on one page, so that a run of different sprites can be
/// drawn without changing texture. An image that is asked for joins the page between two frames. The copies lie on
/// shelves in columns down the page; when it is full, the shelves that went longest undrawn make room, and then those
/// whose copies are mostly undrawn, whose copies still drawn join the page again.
/// </summary>
sealed unsafe class ImageAtlas(SKSurface page) : IDisposable
{
    /// <summary>The rim around each copy, which keeps its neighbours from bleeding in when it is filtered.</summary>
    public const int Gutter = 1;

    const int ShelfStep = 16;

    // A shelf is a column wide, so that a tall copy does not take a tall strip across the whole page.
    const int Columns = 4;

    // A shelf makes room only once this many frames have passed without drawing from it, so that the pictures of one
    // frame do not push out those of the frame before, which are likely to be wanted again, and so on without end.
    const int FramesUndrawnBeforeReuse = 3;

    // A shelf of which no more than this share of the width is drawn lately gives up its place when the page is full:
    // otherwise one copy drawn every frame would keep the rest of its shelf from ever taking in another image.
    const float MostlyUnused = 0.5f;

    readonly int columnWidth = page.Canvas.DeviceClipBounds.Width / Columns;
    readonly Dictionary<Request, Place> places = [];
    readonly HashSet<Request> wanted = [];
    readonly List<Request> rejoining = [];
    readonly List<Shelf> shelves = [];

    // Shelves emptied, kept to be opened again: a crowded screen empties and fills some in most frames.
    readonly Stack<Shelf> spareShelves = [];

    // For each column, the rows that no shelf holds, from the top down, none touching another.
    readonly List<(int top, int height)>[] freeRows = [.. Enumerable.Range(0, Columns).Select(_ => WholeColumn(page))];

    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };

    // The page as it stands, drawn from while nothing is added; held by its handle, as the shaders that copy images
    // are, since a managed object for each would be garbage in every frame that takes an image in.
    nint snapshot;
    int frame;

    // Found in this frame's adding: nothing on the page may make room until the next, since no copy grows older.
    bool hasNothingToEmpty;

    /// <summary>Paints with the page, in its pixels.</summary>
    public SKPaint paint { get; } = new() { Color = SKColors.White };

    /// <summary>Where the image's top left corner is on the page, or null when it is not there yet.</summary>
    /// <param name="fadesOut">Whether its gutter is to be transparent; otherwise it repeats the image's edge.</param>
    /// <param name="joins">Whether an image not found is to join the page after this frame.</param>
    public SKPoint? Find(SKImage image, bool fadesOut, bool joins = true)
    {
        var request = new Request(image, fadesOut);
        ref var place = ref CollectionsMarshal.GetValueRefOrNullRef(places, request);
        if (!Unsafe.IsNullRef(ref place))
        {
            place.shelf.lastDrawn = place.lastDrawn = frame;
            return place.corner;
        }

        if (joins && Math.Max(image.Width, image.Height) + 2 * Gutter <= columnWidth)
            wanted.Add(request);
        return null;
    }

    /// <summary>Adds what was asked for during the frame, where it fits.</summary>
    public void EndFrame()
    {
        foreach (var request in wanted)
            TryAdd(request);
        wanted.Clear();
        // Each round frees the undrawn copies of a shelf for good, so that this ends. Only copies drawn in this frame
        // are copied again: their images are sure to be alive, and any other joins again once it is asked for.
        for (var i = 0; i < rejoining.Count; i++)
            TryAdd(rejoining[i]);
        rejoining.Clear();
        hasNothingToEmpty = false;
        frame++;
        if (snapshot == 0)
            TakeSnapshot();
    }

    public void Dispose()
    {
        DropSnapshot();
        paint.Dispose();
        copyPaint.Dispose();
        page.Dispose();
    }

    void TryAdd(Request request)
    {
        var (image, fadesOut) = request;
        if (Reserve(image.Width + 2 * Gutter, image.Height + 2 * Gutter) is not { } reserved)
            return;

        var (cell, shelf) = reserved;
        DropSnapshot();
        var corner = new SKPoint(cell.Left + Gutter, cell.Top + Gutter);
        var edge = fadesOut ? SKShaderTileMode.Decal : SKShaderTileMode.Clamp;
        var (sampling, placed) = (SKSamplingOptions.Default, SKMatrix.CreateTranslation(corner.X, corner.Y));
        var shader = MakeShader(image.Handle, edge, edge, &sampling, &placed);
        SetShader(copyPaint.Handle, shader);
        ReleaseShader(shader);
        page.Canvas.DrawRect(cell, copyPaint);
        SetShader(copyPaint.Handle, 0);
        var width = cell.Width;
        // It was asked for in this frame.
        places.Add(request, new Place(corner, shelf, width) { lastDrawn = frame });
        shelf.requests.Add(request);
        shelf.lastDrawn = frame;
    }

    /// <summary>Takes a cell from the lowest shelf that suits it, or from a new one.</summary>
    (SKRectI cell, Shelf shelf)? Reserve(int width, int height)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            var suits = columnWidth - shelf.filled >= width && shelf.height >= height
                && shelf.height < 2 * height + ShelfStep;
            if (suits && (best is null || shelf.height < best.height))
                best = shelf;
        }

        best ??= OpenShelf((height + ShelfStep - 1) / ShelfStep * ShelfStep);
        if (best is null)
            return null;

        var cell = SKRectI.Create(best.left + best.filled, best.top, width, height);
        best.filled += width;
        return (cell, best);
    }

    // A frame that needs more than the page holds draws the rest by themselves.
    Shelf? OpenShelf(int height)
    {
        while (true)
        {
            if (FindRows(height) is (var column, var index))
            {
                var (top, rows) = freeRows[column][index];
                if (rows == height)
                    freeRows[column].RemoveAt(index);
                else
                    freeRows[column][index] = (top + height, rows - height);
                var shelf = spareShelves.TryPop(out var spare) ? spare : new Shelf();
                shelf.Open(column, column * columnWidth, top, height);
                shelves.Add(shelf);
                return shelf;
            }

            hasNothingToEmpty = hasNothingToEmpty || (!EmptyLeastRecentlyDrawnShelf() && !EmptyMostlyUnusedShelf());
            if (hasNothingToEmpty)
                return null;
        }
    }

    // The fewest free rows that will hold a shelf, so that a tall gap is kept for a tall shelf.
    (int column, int index)? FindRows(int height)
    {
        (int column, int index)? best = null;
        var bestRows = int.MaxValue;
        for (var column = 0; column < Columns; column++)
        {
            for (var i = 0; i < freeRows[column].Count; i++)
            {
                var rows = freeRows[column][i].height;
                if (rows >= height && rows < bestRows)
                    (best, bestRows) = ((column, i), rows);
            }
        }

        return best;
    }

    bool EmptyLeastRecentlyDrawnShelf()
    {
        Shelf? oldest = null;
        foreach (var shelf in shelves)
        {
            var mayGo = frame - shelf.lastDrawn >= FramesUndrawnBeforeReuse;
            if (mayGo && (oldest is null || shelf.lastDrawn < oldest.lastDrawn))
                oldest = shelf;
        }

        if (oldest is null)
            return false;
        Empty(oldest);
        return true;
    }

    // The shelf with the least of its width drawn lately, if that is little enough to be worth moving.
    bool EmptyMostlyUnusedShelf()
    {
        Shelf? emptiest = null;
        var leastUsed = MostlyUnused;
        foreach (var shelf in shelves)
        {
            var used = (float)DrawnWidth(shelf) / shelf.filled;
            if (used <= leastUsed)
                (emptiest, leastUsed) = (shelf, used);
        }

        if (emptiest is null)
            return false;

        foreach (var request in emptiest.requests)
        {
            if (places[request].lastDrawn == frame)
                rejoining.Add(request);
        }

        Empty(emptiest);
        return true;
    }

    int DrawnWidth(Shelf shelf)
    {
        var width = 0;
        foreach (var request in shelf.requests)
        {
            var place = places[request];
            if (frame - place.lastDrawn < FramesUndrawnBeforeReuse)
                width += place.width;
        }

        return width;
    }

    void Empty(Shelf shelf)
    {
        foreach (var request in shelf.requests)
            places.Remove(request);
        shelves.Remove(shelf);
        FreeRows(freeRows[shelf.column], shelf.top, shelf.height);
        shelf.requests.Clear();
        spareShelves.Push(shelf);
    }

    static List<(int top, int height)> WholeColumn(SKSurface page) => [(0, page.Canvas.DeviceClipBounds.Height)];

    static void FreeRows(List<(int top, int height)> rows, int top, int height)
    {
        var at = 0;
        while (at < rows.Count && rows[at].top < top)
            at++;
        rows.Insert(at, (top, height));
        if (at + 1 < rows.Count && rows[at].top + rows[at].height == rows[at + 1].top)
        {
            rows[at] = (top, rows[at].height + rows[at + 1].height);
            rows.RemoveAt(at + 1);
        }

        if (at > 0 && rows[at - 1].top + rows[at - 1].height == top)
        {
            rows[at - 1] = (rows[at - 1].top, rows[at - 1].height + rows[at].height);
            rows.RemoveAt(at);
        }
    }

    void TakeSnapshot()
    {
        snapshot = Snapshot(page.Handle);
        var sampling = Painter.Sampling;
        var shader = MakeShader(snapshot, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, null);
        SetShader(paint.Handle, shader);
        ReleaseShader(shader);
    }

    // While a snapshot is held, drawing on the page would copy all of it first.
    void DropSnapshot()
    {
        if (snapshot == 0)
            return;
        SetShader(paint.Handle, 0);
        ReleaseImage(snapshot);
        snapshot = 0;
    }

    readonly record struct Request(SKImage image, bool fadesOut);

    /// <summary>A copy on the page, and the last frame that drew it.</summary>
    struct Place(SKPoint corner, Shelf shelf, int width)
    {
        public readonly SKPoint corner = corner;
        public readonly Shelf shelf = shelf;
        public readonly int width = width;
        public int lastDrawn;
    }

    /// <summary>A strip across one column, filled from the left with copies no taller than it.</summary>
    sealed class Shelf
    {
        public readonly List<Request> requests = [];
        public int column { get; private set; }
        public int left { get; private set; }
        public int top { get; private set; }
        public int height { get; private set; }
        public int filled;
        public int lastDrawn;

        public void Open(int column, int left, int top, int height)
        {
            (this.column, this.left, this.top, this.height) = (column, left, top, height);
            (filled, lastDrawn) = (0, 0);
        }
    }
}
