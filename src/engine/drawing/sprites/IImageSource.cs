using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Where a sprite's pixels come from.</summary>
interface IImageSource
{
    /// <summary>
    /// The image to draw where one pixel of the sprite covers this many pixels of the screen, or null while there is
    /// none yet to show.
    /// </summary>
    /// <param name="card">The graphics card that it is drawn with, or null for a canvas in memory.</param>
    SKImage? ImageFor(float density, GRContext? card);

    /// <summary>The same, made or waited for at once, for work that cannot come back in a later frame.</summary>
    SKImage ImageNow(float density, GRContext? card);

    /// <summary>
    /// Another size of the same picture, shown in the frame before, to draw in place of an image in the one frame that
    /// it arrives or comes back in; null when there is none, or when that frame is to be drawn exactly.
    /// </summary>
    SKImage? StandInFor(SKImage arriving, GRContext? card) => null;

    /// <summary>Pixels are held now, which <see cref="Release"/> would free.</summary>
    bool holdsPixels { get; }

    /// <summary>Frees whatever can be made again.</summary>
    void Release();
}
