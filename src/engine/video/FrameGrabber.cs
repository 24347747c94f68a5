using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Copies the screen into pictures of one size, whatever size the window has or is given. It is scaled where it was
/// drawn, so that no more than the picture's own pixels have to come back from a graphics card.
/// </summary>
sealed class FrameGrabber : IDisposable
{
    /// <summary>What shows beside a screen of another shape.</summary>
    public static readonly SKColor Matte = new(0x46, 0x30, 0x3c);

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    SKSurface? scaled;

    public void Copy(SKSurface screen, SKBitmap picture)
    {
        var source = Screen.width == picture.Width && Screen.height == picture.Height ? screen : Fit(screen, picture);
        source.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, srcX: 0, srcY: 0);
    }

    public void Dispose() => scaled?.Dispose();

    SKSurface Fit(SKSurface screen, SKBitmap picture)
    {
        scaled ??= screen.Context is { } graphics
            ? SKSurface.Create(graphics, budgeted: false, picture.Info)
            : SKSurface.Create(picture.Info);
        using var frame = screen.Snapshot();
        var area = SKRect.Create(picture.Width, picture.Height).AspectFit(frame.Info.Size);
        scaled.Canvas.Clear(Matte);
        scaled.Canvas.DrawImage(frame, SKRectI.Round(area), Sampling);
        return scaled;
    }
}
