using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Copies of the small images that are on screen, side by side on one page, so that a run of different sprites can be
/// drawn without changing texture. An image that is asked for joins the page between two frames.
/// </summary>
sealed class ImageAtlas(SKSurface page) : IDisposable
{
    /// <summary>The rim around each copy, which keeps its neighbours from bleeding in when it is filtered.</summary>
    public const int Gutter = 1;

    const int ShelfStep = 16;

    // Keeps a view that needs more than one page from being packed anew on every frame.
    const int LeastFramesBetweenClears = 120;

    readonly int side = page.Canvas.DeviceClipBounds.Width;
    readonly Dictionary<Request, SKPoint> places = [];
    readonly HashSet<Request> wanted = [];
    readonly List<SKRectI> freeShelves = [];
    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    SKImage? snapshot;
    int nextShelfTop;
    int framesSinceClear;

    /// <summary>Paints with the page, in its pixels.</summary>
    public SKPaint paint { get; } = new() { Color = SKColors.White };

    /// <summary>Where the image's top left corner is on the page, or null when it is not there yet.</summary>
    /// <param name="fadesOut">Whether its gutter is to be transparent; otherwise it repeats the image's edge.</param>
    public SKPoint? Find(SKImage image, bool fadesOut)
    {
        var request = new Request(image, fadesOut);
        if (places.TryGetValue(request, out var place))
            return place;

        if (Math.Max(image.Width, image.Height) <= side / 4)
            wanted.Add(request);
        return null;
    }

    /// <summary>Adds what was asked for during the frame. A page that is full starts afresh.</summary>
    public void EndFrame()
    {
        framesSinceClear++;
        var isFull = false;
        foreach (var request in wanted)
            isFull |= !TryAdd(request);
        wanted.Clear();
        if (isFull && framesSinceClear >= LeastFramesBetweenClears)
            Clear();
        if (snapshot is null)
            TakeSnapshot();
    }

    public void Dispose()
    {
        DropSnapshot();
        paint.Dispose();
        copyPaint.Dispose();
        page.Dispose();
    }

    bool TryAdd(Request request)
    {
        var (image, fadesOut) = request;
        if (Reserve(image.Width + 2 * Gutter, image.Height + 2 * Gutter) is not { } cell)
            return false;

        DropSnapshot();
        var place = new SKPoint(cell.Left + Gutter, cell.Top + Gutter);
        var edge = fadesOut ? SKShaderTileMode.Decal : SKShaderTileMode.Clamp;
        using var shader = image.ToShader(edge, edge, SKMatrix.CreateTranslation(place.X, place.Y));
        copyPaint.Shader = shader;
        page.Canvas.DrawRect(cell, copyPaint);
        copyPaint.Shader = null;
        places.Add(request, place);
        return true;
    }

    /// <summary>Takes a cell from the lowest shelf that suits it, or from a new one.</summary>
    SKRectI? Reserve(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < freeShelves.Count; i++)
        {
            var shelf = freeShelves[i];
            var suits = shelf.Width >= width && shelf.Height >= height && shelf.Height < 2 * height + ShelfStep;
            if (suits && (best < 0 || shelf.Height < freeShelves[best].Height))
                best = i;
        }

        if (best < 0)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (nextShelfTop + shelfHeight > side)
                return null;

            best = freeShelves.Count;
            freeShelves.Add(SKRectI.Create(0, nextShelfTop, side, shelfHeight));
            nextShelfTop += shelfHeight;
        }

        var free = freeShelves[best];
        freeShelves[best] = free with { Left = free.Left + width };
        return SKRectI.Create(free.Left, free.Top, width, height);
    }

    void Clear()
    {
        places.Clear();
        freeShelves.Clear();
        (nextShelfTop, framesSinceClear) = (0, 0);
    }

    void TakeSnapshot()
    {
        snapshot = page.Snapshot();
        using var shader = snapshot.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Sampling);
        paint.Shader = shader;
    }

    // While a snapshot is held, drawing on the page would copy all of it first.
    void DropSnapshot()
    {
        paint.Shader = null;
        snapshot?.Dispose();
        snapshot = null;
    }

    readonly record struct Request(SKImage image, bool fadesOut);
}
