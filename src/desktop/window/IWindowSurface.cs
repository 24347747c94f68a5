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
    /// The surface that holds the last picture painted on it, of this size in pixels, to paint the next one over.
    /// A surface of another size, or one made anew, holds nothing yet. None where the surface cannot be made.
    /// </summary>
    SKSurface? GetKept(int width, int height);

    /// <summary>Shows the picture painted on the canvas.</summary>
    void Present();

    /// <summary>Shows the picture on the kept surface.</summary>
    void PresentKept();
}
