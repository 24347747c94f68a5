using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// The pixels of a drawing at one density, drawn here or still being drawn on another core, and kept in memory or on
/// the graphics card that draws them.
/// </summary>
sealed class Raster
{
    public readonly float density;
    public int lastDrawn;

    // The frame that first had its image to show, and the frame that drew it before the latest.
    int firstShown;
    int drawnBefore = -1;
    SKImage? image;
    TaskCompletionSource<SKImage>? elsewhere;

    public Raster(float density, SKImage image, GRContext? card)
    {
        (this.density, this.image, firstShown) = (density, image, RasterCache.frame);
        this.card = image.IsTextureBacked ? card : null;
        RasterCache.imageBytes += BytesOf(image);
    }

    public Raster(float density, TaskCompletionSource<SKImage> elsewhere) =>
        (this.density, this.elsewhere) = (density, elsewhere);

    // The card that holds the pixels, which only it can draw; null while they are in memory, where any canvas can.
    public GRContext? card { get; private set; }

    public bool isReady => image is not null || drawing is { IsCompletedSuccessfully: true };

    /// <summary>Whether its image has been drawn on screen, and so counts against the budget.</summary>
    public bool isShown => image is not null;

    /// <summary>Its image is shown in this frame, but was not in the frame before.</summary>
    public bool isNewToScreen
    {
        get
        {
            var frame = RasterCache.frame;
            return lastDrawn == frame && (firstShown == frame || drawnBefore < frame - 1);
        }
    }

    Task<SKImage>? drawing => elsewhere?.Task;

    public bool Suits(GRContext? canvasCard) => card is null || card == canvasCard;

    public bool Holds(SKImage shown) => ReferenceEquals(image, shown);

    public void MarkDrawn()
    {
        if (lastDrawn != RasterCache.frame)
            (drawnBefore, lastDrawn) = (lastDrawn, RasterCache.frame);
    }

    /// <summary>
    /// The image once it is drawn and the frame has room for it. A drawing that failed throws here, on the thread that
    /// paints.
    /// </summary>
    public SKImage? ImageIfReady(GRContext? canvasCard, PictureTiming timing)
    {
        if (image is not null || drawing is not { IsCompleted: true } || !DrawingBudget.MayShow(timing))
            return image;

        Take(drawing.GetAwaiter().GetResult(), canvasCard);
        DrawingBudget.CountShown(image!);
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
    /// The image moved onto the card, which then holds the only copy of its pixels: drawn from memory, the card would
    /// keep a copy of its own for as long as the image lives. Left in memory when there is no card or it has no room.
    /// </summary>
    public static SKImage Place(SKImage drawn, GRContext? onto)
    {
        if (onto is null || drawn.IsTextureBacked || drawn.ToTextureImage(onto) is not { } moved)
            return drawn;
        drawn.Dispose();
        return moved;
    }

    /// <summary>Returns once a drawing under way elsewhere has ended, whether or not it failed.</summary>
    public void AwaitDrawn()
    {
        if (drawing is not null)
            ((IAsyncResult)drawing).AsyncWaitHandle.WaitOne();
    }

    // A drawing still under way is given up, not waited for: the thread that draws it disposes its image.
    public void Dispose()
    {
        if (elsewhere is not null && !elsewhere.TrySetCanceled() && elsewhere.Task.IsCompletedSuccessfully)
            elsewhere.Task.Result.Dispose();
        if (image is null)
            return;
        RasterCache.imageBytes -= BytesOf(image);
        image.Dispose();
    }

    void Take(SKImage drawn, GRContext? canvasCard)
    {
        (image, firstShown) = (Place(drawn, canvasCard), RasterCache.frame);
        card = image.IsTextureBacked ? canvasCard : null;
        elsewhere = null;
        RasterCache.imageBytes += BytesOf(image);
    }

    static long BytesOf(SKImage image) => (long)image.Width * image.Height * image.Info.BytesPerPixel;
}
