using SkiaSharp;
using Tervanholt.Content;

namespace Tervanholt.Desktop;

/// <summary>The resizable window, drawn through OpenGL where there is any and in memory where there is not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tervanholt";
    public const int LeastWidth = 320;
    public const int LeastHeight = 240;
    public const string FirstPictureLine = "Shown the first picture";

    const float UsualRefreshRate = 60;
    const int IconSize = 128;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    // Leaves room in a frame of 60 a second for the rest of a busy screen.
    static readonly TimeSpan DrawingTimePerFrame = TimeSpan.FromMilliseconds(4);

    // Set to "whole", every frame is painted whole, as the real-window check does to compare the two ways.
    const string RepaintVariable = "TERVANHOLT_REPAINT";
    static readonly bool PaintsWhole = Environment.GetEnvironmentVariable(RepaintVariable) == "whole";
    readonly SDL_Window* handle;
    readonly IWindowSurface surface;
    // Each frame ends once it is shown.
    readonly Action<SKCanvas, SpriteBatch?> paintWhole;
    readonly Action<SKCanvas, SpriteBatch?> paintWholeListed;
    Repainted lastRepainted;
    bool paintsStraight;
    bool hasLostPicture;
    bool hasShownAPicture;

    public GameWindow(int width, int height, bool waitsForDisplay = true)
    {
        paintWhole = (canvas, batch) => painter.Paint(canvas, batch, endsFrame: false);
        paintWholeListed = (canvas, batch) => lastRepainted = painter.PaintWhole(canvas, batch, endsFrame: false);
        NativeHeap.ReturnLargeBlocks();
        OpenGlSurface.LimitSoftwareThreads();
        StartVideo();
        OpenGlSurface.RequestAttributes();
        handle = SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var (refusal, chosen) = ($"no window with OpenGL could be opened: {SDL_GetError()}", false);
        if (handle != null
            && OpenGlSurface.TryCreate(handle, waitsForDisplay, out refusal, out chosen) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            Log.Write(chosen ? LogLevel.Information : LogLevel.Warning, $"Drawing in memory, since {refusal}");
            SDL_DestroyWindow(handle);
            // Left to choose, the window library would show the picture through software OpenGL where it has that,
            // which costs several times what the drawing does; X11 takes it straight.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = SDL_CreateWindow(Title, width, height, Flags);
            surface = handle != null
                ? new MemorySurface(handle)
                : throw new StartException($"cannot open a window: {SDL_GetError()}");
        }

        MemoryHousekeeping.host = new DesktopHousekeeping(surface as OpenGlSurface);
        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        SDL_ShowWindow(handle);
        // A person sees a screen fill in over a frame or two more gladly than a stall.
        SpriteLibrary.drawingTimePerFrame = DrawingTimePerFrame;
    }

    /// <summary>Paints every frame that the window shows, and keeps what it needs of the last to paint the next.</summary>
    public FramePainter painter { get; } = new();

    /// <summary>
    /// The areas of the window, in pixels from its top left, that the last frame painted with a list painted anew: the
    /// whole window for one painted whole, none for one at rest.
    /// </summary>
    public ReadOnlySpan<SKRectI> repaintedAreas => lastRepainted.areas;

    public bool isMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public float refreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Whether typing is reported as text, with the system's input method or on-screen keyboard.</summary>
    public bool collectsText
    {
        get;
        set
        {
            if (value != field)
                _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
            field = value;
        }
    }

    /// <summary>Tells the engine the window's present size in pixels, and the part of it that nothing covers.</summary>
    public void ReportSize()
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        Screen.Resize(width, height);
        if (!SDL_GetWindowSafeArea(handle, &safe))
            return;

        var safeArea = Rect.Between(ToScreen(safe.x, safe.y), ToScreen(safe.x + safe.w, safe.y + safe.h));
        Screen.Resize(width, height, safeArea);
    }

    /// <summary>From the system's window coordinates, which start at the top and may be coarser than pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(handle);
        return new Vector2(x * density, Screen.height - y * density);
    }

    /// <summary>
    /// Paints the scene over the picture before, where it changed, and shows it if anything did, sending the window
    /// only what changed where it can. Between two frames at rest the window is left as it is. While most of the
    /// screen changes in every frame, the scene is painted whole, straight into the window, until a frame changes less,
    /// where that costs less than painting it over the picture before.
    /// </summary>
    public void Show()
    {
        if (PaintsWhole || surface.GetKept(Screen.width, Screen.height, out var holdsLastPicture) is not { } kept)
        {
            Show(paintWhole);
            return;
        }

        if (paintsStraight || NextFrame.expectsMostToChange)
        {
            Show(paintWholeListed);
        }
        else
        {
            lastRepainted = painter.Repaint(
                kept, surface.batch, holdsLastPicture, surface.keptOrigin, endsFrame: false);
            if (hasLostPicture)
                surface.PresentKept([SKRectI.Create(Screen.width, Screen.height)]);
            else if (lastRepainted.any)
                surface.PresentKept(lastRepainted.areas);
            AfterShowing();
        }

        hasLostPicture = false;
        paintsStraight = lastRepainted.changedMost && surface.paintsMostChangesWhole;
    }

    /// <summary>
    /// Has the next picture shown whole, since the system no longer holds what the window showed: it was uncovered,
    /// say, where nothing kept what lay under its cover.
    /// </summary>
    public void ShowWholeNext() => hasLostPicture = true;

    /// <summary>
    /// Has the next picture painted whole, since the window's size changed: the window library then makes the pixels
    /// that a picture in memory is drawn into anew, even where the size changed back before the next frame.
    /// </summary>
    public void PaintWholeNext()
    {
        if (surface is MemorySurface inMemory)
            inMemory.Forget();
    }

    /// <summary>Has a picture of the screen's size painted whole, and shows it.</summary>
    public void Show(Action<SKCanvas, SpriteBatch?> paint)
    {
        paint(surface.GetCanvas(Screen.width, Screen.height), surface.batch);
        surface.Present();
        AfterShowing();
    }

    void AfterShowing()
    {
        painter.EndFrame();
        MemoryHousekeeping.FrameShown();

        if (hasShownAPicture)
            return;

        // The moment that a launch is timed to.
        hasShownAPicture = true;
        Log.Info(FirstPictureLine);
        // Drawing the icon takes a few milliseconds, which the first picture need not wait for.
        SetIcon();
    }

    /// <summary>
    /// Shows why the game cannot start in a window of its own: someone who started it from a desktop has no terminal
    /// to read. Where no window can be shown, nothing happens.
    /// </summary>
    public static void ShowStartFailure(string line) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{Title} cannot start", line, null);

    public void Dispose()
    {
        painter.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.version, "tervanholt");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A finger is reported as itself only, and the click that gives the window focus counts as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Left to choose, SDL would fall back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWayland() ? "wayland,x11" : "x11");
        WindowSystemErrors.Survive();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"there is no display to open a window on ({SDL_GetError()})");
    }

    static bool HasWayland() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    void SetIcon()
    {
        using var drawn = new SKBitmap(IconSize, IconSize);
        using var canvas = new SKCanvas(drawn);
        using var painter = new Painter();
        painter.Begin(canvas, new Vector2(IconSize), Color.Clear);
        painter.DrawSprite(GameContent.Icon, new Rect(0, 0, IconSize, IconSize), Color.White);

        using var straight = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = drawn.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }
}
