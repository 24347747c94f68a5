using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Draws a frame: the world through the main camera, then the overlays. Every host draws through it.</summary>
public static class ScenePainter
{
    internal static readonly Color DefaultBackground = new(1, 0.98f, 0.94f, 1);

    static readonly Painter Painter = new();
    static bool drawsNextFrameWhole;

    /// <summary>Raised with each whole frame that was drawn on a surface, before it is shown.</summary>
    internal static event Action<SKSurface>? painted;

    /// <summary>
    /// Draws onto a canvas of the screen's size. A batch pays where that is on a graphics card. The frame keeps within
    /// <see cref="SpriteLibrary.drawingTimePerFrame"/>, unless it follows <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    public static void Paint(SKCanvas canvas, SpriteBatch? batch = null)
    {
        var isWhole = drawsNextFrameWhole || DrawingBudget.isUnlimited;
        Paint(canvas, batch, isWhole ? PictureTiming.Whole : PictureTiming.WithinBudget);
    }

    /// <summary>
    /// Goes through a frame of the scene as it stands without drawing it, handing every picture that it would show and
    /// that is not ready to other cores. Done while a window opens, the first frame then finds them drawn; see
    /// <see cref="SpriteLibrary.AwaitDrawing"/>.
    /// </summary>
    public static void Prepare()
    {
        using var unseen = new SKNoDrawCanvas(Screen.width, Screen.height);
        Paint(unseen, batch: null, PictureTiming.Unseen);
    }

    /// <summary>Has the next frame drawn whole, showing every picture however many new pixels that is.</summary>
    internal static void DrawNextFrameWhole() => drawsNextFrameWhole = true;

    static void Paint(SKCanvas canvas, SpriteBatch? batch, PictureTiming timing)
    {
        DrawOrder.Update();
        var camera = Camera.main;
        Painter.Begin(canvas, Screen.size, camera?.backgroundColor ?? DefaultBackground, timing);
        Painter.BeginBatch(batch);
        if (camera is not null)
            PaintAll(DrawOrder.renderers[..DrawOrder.worldCount], camera.worldToScreen);
        PaintAll(DrawOrder.renderers[DrawOrder.worldCount..], Matrix3x2.Identity);
        Painter.EndBatch();
        drawsNextFrameWhole = false;
        DrawingBudget.EndFrame();
        RasterCache.EndFrame();
        if (painted is not null && canvas.Surface is { } surface)
            painted(surface);
    }

    static void PaintAll(ReadOnlySpan<Renderer> renderers, Matrix3x2 view)
    {
        Painter.SetView(view);
        var firstVisible = ScreenCover.FirstVisibleRank();
        foreach (var renderer in renderers)
        {
            if (renderer.rank < firstVisible)
                continue;

            try
            {
                renderer.Paint(Painter);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, renderer.ToString());
            }

            Painter.Reset();
        }
    }
}
