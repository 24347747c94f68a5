using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The batch that goes with the latest canvas, if batching pays on it.</summary>
    SpriteBatch? batch { get; }

    /// <summary>The canvas for the next picture, of this size in pixels, painted whole.</summary>
    SKCanvas GetCanvas(int width, int height);

    /// <summary>
    /// The surface that holds the last picture painted on it, of this size in pixels, to paint the next one over,
    /// unless <paramref name="holdsLastPicture"/> says otherwise: a surface of another size, or one made anew, holds
    /// nothing yet. None where the surface cannot be made, or for now cannot keep a picture.
    /// </summary>
    SKSurface? GetKept(int width, int height, out bool holdsLastPicture);

    /// <summary>Which way the rows of the kept surface run, where it is on a graphics card.</summary>
    GRSurfaceOrigin keptOrigin { get; }

    /// <summary>
    /// Whether a picture that changes most of the screen costs less painted whole onto the canvas than over the kept
    /// surface: so where the kept surface is apart from the window's, and showing it copies it whole.
    /// </summary>
    bool paintsMostChangesWhole { get; }

    /// <summary>Shows the picture painted on the canvas.</summary>
    void Present();

    /// <summary>
    /// Shows the picture on the kept surface, where it is known to differ from the picture shown before only within
    /// some areas, in pixels from the top left: a surface that can send the window part of a picture sends only those.
    /// </summary>
    void PresentKept(ReadOnlySpan<SKRectI> changed);
}
