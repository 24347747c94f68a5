/*
 * Main builds the window, the OpenGL context and Skia's context, each from the one before. Draw
 * then makes two images in memory, with PaintBoards and PaintToys as the painters, and Paint lays
 * them out on the window's surface. The painters and Paint share the size constants, so they agree
 * on where each cell of the sheet lies. A failure before Skia's context exists ends the run with
 * 1, through Fail.
 */
using SkiaSharp;

namespace Tervanholt.Floor;

/// <summary>
/// Opens a window through OpenGL, draws a backdrop and 400 sprites cut from one sheet, and says so on the console the
/// moment the picture is shown. The picture stays until the program is told to quit, so that a watcher of the screen
/// sees it too.
/// </summary>
static unsafe class Program
{
    public const string ShownLine = "Shown the first picture";

    const int Width = 1280;
    const int Height = 720;
    const int SpriteCount = 400;
    const int SheetSide = 1024;
    const int CellSide = 128;
    const int TileSide = 256;
    const int StencilBits = 8;

    static int Main()
    {
        // SDL_Init chooses the video driver, so the hint has to come first.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail("no display");

        // The window's pixel format is settled when it is created, so this comes before. Skia is
        // told the same StencilBits below, and the two must agree.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = SDL_CreateWindow("Floor", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // From here a failed step leaves null and the later ones pass it on, so the single test of
        // graphics covers them all.
        var context = window == null ? null : SDL_GL_CreateContext(window);
        using var functions = context == null ? null : GRGlInterface.Create(FindFunction);
        using var graphics = functions == null ? null : GRContext.CreateGl(functions);
        if (graphics is null)
            return Fail($"no OpenGL: {SDL_GetError()}");

        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(Width, Height, 0, StencilBits, frameBuffer);
        // OpenGL counts rows from the bottom; with a top left origin the picture would be upside
        // down.
        using var surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var tile = Draw(TileSide, PaintBoards);
        using var sheet = Draw(SheetSide, PaintToys);
        Paint(surface.Canvas, tile, sheet);
        // Skia queues its drawing, so it must reach OpenGL before the swap shows the buffer.
        graphics.Flush();
        SDL_GL_SwapWindow(window);
        Console.WriteLine(ShownLine);
        AwaitQuit();

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    /// <summary>
    /// Sleeps between events and drops all but a quit. A failed wait also ends the loop, and next
    /// is then not read.
    /// </summary>
    static void AwaitQuit()
    {
        SDL_Event next;
        var running = true;
        while (running)
            running = SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT;
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine($"floor: {reason}");
        return 1;
    }

    // X11 hands out an address for any name at all, and Skia would crash calling the EGL functions it was given.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    static void Paint(SKCanvas canvas, SKImage tile, SKImage sheet)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.Clear(SKColors.White);
        for (var y = 0; y < Height; y += TileSide)
        {
            for (var x = 0; x < Width; x += TileSide)
                canvas.DrawImage(tile, SKRect.Create(x, y, TileSide, TileSide), sampling);
        }

        const int cellsInRow = SheetSide / CellSide;
        for (var i = 0; i < SpriteCount; i++)
        {
            // The 8 by 8 cells are used over and over: sprite 399 takes cell 15, column 7 of row
            // 1, cut from (896, 128).
            var cell = i % (cellsInRow * cellsInRow);
            var source = SKRect.Create(cell % cellsInRow * CellSide, cell / cellsInRow * CellSide, CellSide, CellSide);
            // The top left corner, not the middle: sprite 0 lands at (640, 660), and its lower 68
            // pixels fall below the window.
            var place = new SKPoint(Width / 2 + 500 * MathF.Sin(i * 1.7f), Height / 2 + 300 * MathF.Cos(i * 2.3f));
            canvas.DrawImage(sheet, source, SKRect.Create(place, new SKSize(CellSide, CellSide)), sampling);
        }
    }

    static SKImage Draw(int side, Action<SKCanvas> paint)
    {
        using var memory = SKSurface.Create(new SKImageInfo(side, side));
        paint(memory.Canvas);
        // The image outlives the surface, which is disposed on return; the caller disposes the
        // image.
        return memory.Snapshot();
    }

    static void PaintBoards(SKCanvas canvas)
    {
        using var board = new SKPaint { Color = new SKColor(0xE8, 0xC3, 0x95) };
        using var seam = new SKPaint { Color = new SKColor(0xC9, 0x9E, 0x70), StrokeWidth = 4 };
        canvas.DrawRect(0, 0, TileSide, TileSide, board);
        for (var y = 0; y < TileSide; y += TileSide / 4)
            canvas.DrawLine(0, y, TileSide, y, seam);
    }

    static void PaintToys(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        outline.Color = new SKColor(0x5A, 0x3E, 0x36);
        for (var y = 0; y < SheetSide; y += CellSide)
        {
            for (var x = 0; x < SheetSide; x += CellSide)
            {
                fill.Color = SKColor.FromHsv(x * 360f / SheetSide, 45, 95);
                // The outline reaches 3 pixels beyond this rectangle, which leaves 9 clear pixels
                // to the cell's edge, so filtering picks up nothing from the neighbours.
                var toy = SKRect.Create(x + 12, y + 12, CellSide - 24, CellSide - 24);
                canvas.DrawRoundRect(toy, 24, 24, fill);
                canvas.DrawRoundRect(toy, 24, 24, outline);
            }
        }
    }
}
