using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Draws a frame: the world through the main camera, then the overlays. Every host draws through it.</summary>
public static class ScenePainter
{
    internal static readonly Color DefaultBackground = new(1, 0.98f, 0.94f, 1);

    static readonly Painter Painter = new();

    /// <summary>Draws onto a canvas of the screen's size.</summary>
    public static void Paint(SKCanvas canvas) => Paint(canvas, Screen.size);

    /// <summary>Draws what the screen shows, scaled to a canvas of this size.</summary>
    public static void Paint(SKCanvas canvas, Vector2 size)
    {
        DrawOrder.Update();
        var camera = Camera.main;
        var screenToCanvas = Matrix3x2.CreateScale(size / Screen.size);
        Painter.Begin(canvas, size, camera?.backgroundColor ?? DefaultBackground);
        if (camera != null)
            PaintAll(DrawOrder.renderers[..DrawOrder.worldCount], camera.worldToScreen * screenToCanvas);
        PaintAll(DrawOrder.renderers[DrawOrder.worldCount..], screenToCanvas);
        VectorArt.EndFrame();
    }

    static void PaintAll(ReadOnlySpan<Renderer> renderers, Matrix3x2 view)
    {
        Painter.SetView(view);
        foreach (var renderer in renderers)
        {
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
