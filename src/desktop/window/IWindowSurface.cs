using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The batch that goes with the latest canvas, if batching pays on it.</summary>
    SpriteBatch? batch { get; }

    /// <summary>The canvas for the next picture, of this size in pixels.</summary>
    SKCanvas GetCanvas(int width, int height);

    void Present();
}
