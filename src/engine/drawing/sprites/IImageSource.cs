using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Where a sprite's pixels come from.</summary>
interface IImageSource
{
    /// <summary>Pixels are held now, which <see cref="Release"/> would free.</summary>
    bool holdsPixels { get; }

    /// <summary>The density and card of the size drawn last, for pixels that are made anew for each size.</summary>
    (float density, GRContext? card)? lastDrawnAt => null;

    /// <summary>
    /// The image to draw where one pixel of the sprite covers this many pixels of the screen, or none while there is
    /// none to show yet; a frame drawn whole always has one, unless it cannot be made at all. In the one frame that an
    /// image arrives or comes back in, and the page lacks it, another size of the same picture that was shown in the
    /// frame before and that the page holds stands in for it, unless the frame is drawn whole.
    /// </summary>
    /// <param name="card">The graphics card that it is drawn with, or null for a canvas in memory.</param>
    /// <param name="page">The page that the sprite may be gathered on.</param>
    PictureChoice ImageFor(float density, GRContext? card, PictureTiming timing, PageQuery page);

    /// <summary>Starts making the pixels for a density ahead of need, where they are made for each size.</summary>
    void Prepare(float density, GRContext? card)
    {
    }

    /// <summary>Frees whatever can be made again.</summary>
    void Release();
}
