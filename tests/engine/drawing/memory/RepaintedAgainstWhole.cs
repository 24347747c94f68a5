namespace Tervanholt.Engine.Tests;

/// <summary>
/// A scene of 640 by 480 pixels whose frames a painter repaints, in bands, over the frame before, each held to the bit
/// against the same frame painted whole.
/// </summary>
public abstract class RepaintedAgainstWhole : IDisposable
{
    protected const int Width = 640, Height = 480;

    readonly HeadlessHost host = new(width: Width, height: Height);

    Bands? sharing;
    FramePainter? painter;

    internal PaintedTwice surfaces { get; set; } = new(Width, Height);

    /// <summary>The bands of the painter started last.</summary>
    internal Bands bands => sharing ?? throw new InvalidOperationException("No painter has been started.");

    /// <summary>A painter that shares each frame out between this many bands, at once.</summary>
    protected FramePainter StartPainting(int bandCount)
    {
        sharing = new Bands(bandCount, sharedOutAfter: TimeSpan.Zero);
        return painter = new FramePainter(sharing);
    }

    public void Dispose()
    {
        painter?.Dispose();
        sharing?.Dispose();
        surfaces.Dispose();
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
