using System.Diagnostics;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// What one frame may spend on pictures: the time it turns drawings into pixels itself, and the new pixels it starts
/// to show, each of which costs it a copy to the graphics card.
/// </summary>
static class DrawingBudget
{
    // A crowd of new pictures then arrives over a few frames.
    const long PixelsShownPerFrame = 400_000;

    static TimeSpan spentThisFrame;
    static long shownThisFrame;

    /// <inheritdoc cref="SpriteLibrary.drawingTimePerFrame"/>
    public static TimeSpan drawingTimePerFrame { get; set; } = TimeSpan.MaxValue;

    /// <summary>Every frame is to be drawn whole, as in tests, where no window has set a time.</summary>
    public static bool isUnlimited => drawingTimePerFrame == TimeSpan.MaxValue;

    /// <summary>Whether a picture that is needed now may be drawn in the frame rather than on another core.</summary>
    public static bool MayDrawHere(PictureTiming timing) => timing switch
    {
        PictureTiming.Whole => true,
        PictureTiming.Unseen => false,
        _ => spentThisFrame < drawingTimePerFrame && shownThisFrame < PixelsShownPerFrame,
    };

    /// <summary>Whether a picture drawn elsewhere may start to show in the frame.</summary>
    public static bool MayShow(PictureTiming timing) =>
        timing == PictureTiming.Whole || shownThisFrame < PixelsShownPerFrame;

    /// <summary>Counts the time and the pixels of a picture drawn in the frame since a timestamp.</summary>
    public static void CountDrawn(long start, SKImage image)
    {
        spentThisFrame += Stopwatch.GetElapsedTime(start);
        CountShown(image);
    }

    public static void CountShown(SKImage image) => shownThisFrame += image.Width * image.Height;

    public static void EndFrame() => (spentThisFrame, shownThisFrame) = (TimeSpan.Zero, 0);
}
