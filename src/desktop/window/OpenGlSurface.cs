using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>
/// Draws into the window's OpenGL frame buffer. Where the system can show part of that buffer, and the window has kept
/// its size for a while, the buffer itself keeps the last picture: a frame paints over it where it changed and only
/// those parts are shown. A frame painted whole is swapped in, which is quicker, and leaves the buffer undefined.
/// Elsewhere a picture is kept on the card to paint over, and copied whole.
/// </summary>
sealed unsafe partial class OpenGlSurface : IWindowSurface
{
    // The window's buffer has no stencil, which would take as many bytes as its pixels. Of what the game draws on it,
    // only a thick line, such as the cake robot's arm, would be drawn through one; without, the drawing library draws
    // it by other means, alike to within a level of colour. A surface that the library makes gets one when it needs it.
    const int StencilBits = 0;
    const SKColorType ColorType = SKColorType.Rgba8888;

    // The driver learns the window's new size as it swaps its buffers, and showing part of a buffer of another size
    // than the window is an error that ends the game; so after a change of size, pictures are swapped for a while.
    const int SwapsToSettle = 30;

    // Left to itself, the software OpenGL driver draws with a thread for every core, and every frame wakes them all
    // and waits for the last. This game's frames are small: with four threads, a frame of a drag in the fullest house
    // still takes less than half of a frame's time, and a screen at rest costs a quarter to a third less than with
    // fifteen, which spend more of it meeting than drawing. The driver reads the count once, as it starts; whoever
    // starts the game may set it themselves.
    const string SoftwareThreadsVariable = "LP_NUM_THREADS";

    // Set to "opengl", the window is drawn through OpenGL even where its driver draws on the processor.
    const string DrawingVariable = "TERVANHOLT_DRAWING";
    const uint RendererName = 0x1F01;
    const int MostSoftwareThreads = 4;

    // The page of glyphs on the card: one page of the default size holds far more than the game's few sizes of text,
    // and a page is as large as it may be from the start. Text that needs more opens more pages of this size.
    static readonly GRContextOptions Options = new() { GlyphCacheTextureMaximumBytes = 2 << 20 };

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    readonly PartShowing? partShowing;
    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    SKSurface? surface;
    SKSurface? kept;
    (int width, int height) size;
    (int width, int height) keptSize;
    int batchSide;
    bool hasPresented;
    int swapsAtThisSize;
    bool bufferHoldsPicture;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
        partShowing = PartShowing.Find(window);
    }

    public SpriteBatch? batch { get; private set; }

    /// <summary>Keeps the drawing threads of a software driver to a few, unless already set. Before video starts.</summary>
    public static void LimitSoftwareThreads()
    {
        // The driver reads the system's environment, not the runtime's copy of it.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SoftwareThreadsVariable) is not null)
            return;
        var threads = Math.Min(MostSoftwareThreads, Environment.ProcessorCount);
        if (SetEnvironment(SoftwareThreadsVariable, threads.ToString(CultureInfo.InvariantCulture), overwrite: 0) != 0)
            Log.Warning($"Could not limit the software drawing threads: error {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>Must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>
    /// The window drawn through OpenGL, or null where it has none, or where its driver draws on the processor and
    /// <see cref="DrawingVariable"/> does not ask for it: then <paramref name="refusal"/> says why, and
    /// <paramref name="chosen"/> whether memory was chosen over OpenGL that works.
    /// </summary>
    public static OpenGlSurface? TryCreate(
        SDL_Window* window, bool waitsForDisplay, out string refusal, out bool chosen)
    {
        chosen = false;
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            refusal = $"OpenGL is not available: {SDL_GetError()}";
            return null;
        }

        // A driver that draws on the processor does what drawing in memory does, and then blends and shows the
        // picture again on every core: a screen at rest costs about twice as much through it.
        if (Renderer() is { } renderer && DrawsOnProcessor(renderer)
            && Environment.GetEnvironmentVariable(DrawingVariable) != "opengl")
        {
            SDL_GL_DestroyContext(context);
            (refusal, chosen) = ($"OpenGL is drawn on the processor here ({renderer})", true);
            return null;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions != null && GRContext.CreateGl(functions, Options) is { } graphics)
        {
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
            refusal = "";
            return new OpenGlSurface(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        refusal = "the drawing library cannot draw through this OpenGL";
        return null;
    }

    /// <summary>Whether the driver named draws on the processor, as the software drivers name themselves.</summary>
    public static bool DrawsOnProcessor(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software rasterizer", StringComparison.OrdinalIgnoreCase);

    // The name of the driver of the context made current last, from the driver itself.
    static string? Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(RendererName));
    }

    public SKCanvas GetCanvas(int width, int height) => GetWindowSurface(width, height).Canvas;

    // The window's own buffer, which keeps the picture where part of it can be shown, has its rows from the bottom.
    public GRSurfaceOrigin keptOrigin => partShowing is null ? GRSurfaceOrigin.TopLeft : GRSurfaceOrigin.BottomLeft;

    public bool paintsMostChangesWhole => true;

    public SKSurface? GetKept(int width, int height, out bool holdsLastPicture)
    {
        var shown = GetWindowSurface(width, height);
        if (partShowing is not null)
        {
            // Shown part by part, the buffer is not swapped, so it holds the last picture itself.
            holdsLastPicture = bufferHoldsPicture;
            return swapsAtThisSize >= SwapsToSettle ? shown : null;
        }

        holdsLastPicture = kept != null && keptSize == (width, height);
        if (holdsLastPicture)
            return kept;

        kept?.Dispose();
        keptSize = (width, height);
        kept = SKSurface.Create(graphics, budgeted: false, new SKImageInfo(width, height, ColorType));
        return kept;
    }

    public void Present()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
        (hasPresented, bufferHoldsPicture) = (true, false);
        swapsAtThisSize++;
    }

    /// <summary>Frees what the card holds and no frame drew for so long, such as textures of pictures let go.</summary>
    public void PurgeUnused(TimeSpan unusedFor) => graphics.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);

    public void PresentKept(ReadOnlySpan<SKRectI> changed)
    {
        if (partShowing is not { } part)
        {
            kept!.Draw(surface!.Canvas, 0, 0, copyPaint);
            Present();
            return;
        }

        graphics.Flush();
        // The window may have changed its size since the frame began, and the driver's buffer with it: a part of the
        // buffer at the old size could lie outside it. Swapped in, the picture is shown whole at whatever size.
        if (part.WindowSize() != size)
        {
            Present();
            swapsAtThisSize = 0;
            return;
        }

        // The buffer's rows count from the bottom.
        foreach (var area in changed)
            part.Show(area.Left, size.height - area.Bottom, area.Width, area.Height);
        (hasPresented, bufferHoldsPicture) = (true, true);
    }

    public void Dispose()
    {
        batch?.Dispose();
        kept?.Dispose();
        surface?.Dispose();
        copyPaint.Dispose();
        // Pictures moved onto the card outlive the window and keep the context with them; its textures go now, while
        // the window's OpenGL context is still current, and the context frees nothing later.
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    SKSurface GetWindowSurface(int width, int height)
    {
        // The page that sprites are gathered on waits for the second picture: the first has none on it yet, and making
        // the page would hold back the first picture by as long as drawing all of it.
        if (hasPresented && batchSide != AtlasSideFor(height))
            ReplaceBatch(AtlasSideFor(height));
        if (surface != null && size == (width, height))
            return surface;

        surface?.Dispose();
        size = (width, height);
        (swapsAtThisSize, bufferHoldsPicture) = (0, false);
        var frameBuffer = new GRGlFramebufferInfo(fboId: 0, ColorType.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, ColorType);
        return surface;
    }

    // Art is drawn at the size it is shown, so a taller window needs a larger page for the same things.
    static int AtlasSideFor(int height) => height switch
    {
        <= 800 => 2048,
        <= 1600 => 3072,
        _ => 4096,
    };

    void ReplaceBatch(int atlasSide)
    {
        batchSide = atlasSide;
        batch?.Dispose();
        var page = SKSurface.Create(graphics, budgeted: false, new SKImageInfo(atlasSide, atlasSide, ColorType));
        batch = page is null ? null : new SpriteBatch(page);
    }

    /// <summary>
    /// Shows part of the window's buffer and leaves the rest of the window as it is, where OpenGL runs through X11 and
    /// offers it: most of a picture that changed a little is then neither copied nor sent.
    /// </summary>
    sealed partial class PartShowing
    {
        const string Extension = "GLX_MESA_copy_sub_buffer";

        readonly nint display;
        readonly long drawable;
        readonly delegate* unmanaged<nint, long, int, int, int, int, void> copy;

        PartShowing(nint display, long drawable, delegate* unmanaged<nint, long, int, int, int, int, void> copy)
        {
            this.display = display;
            this.drawable = drawable;
            this.copy = copy;
        }

        /// <summary>With the window's context current; none where part of the buffer cannot be shown.</summary>
        public static PartShowing? Find(SDL_Window* window)
        {
            if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
                return null;
            var properties = SDL_GetWindowProperties(window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var drawable = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            if (display == 0 || drawable == 0 || !Offers(display, screen))
                return null;
            var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            return copy == 0 ? null : new PartShowing(display, drawable, (delegate* unmanaged<nint, long, int, int, int, int, void>)copy);
        }

        /// <summary>The window's size in pixels as the display has it now, which the driver's buffer follows.</summary>
        public (int width, int height) WindowSize() =>
            GetGeometry(display, drawable, out _, out _, out _, out var width, out var height, out _, out _) == 0
                ? (0, 0)
                : ((int)width, (int)height);

        /// <summary>Shows the part of the buffer from a corner at the bottom left, and finishes the drawing in it.</summary>
        public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

        static bool Offers(nint display, int screen)
        {
            try
            {
                var extensions = Marshal.PtrToStringUTF8(QueryExtensions(display, screen)) ?? "";
                return extensions.Split(' ').Contains(Extension);
            }
            catch (DllNotFoundException)
            {
                return false;
            }
        }

        [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
        private static partial nint QueryExtensions(nint display, int screen);

        [LibraryImport("libX11.so.6", EntryPoint = "XGetGeometry")]
        private static partial int GetGeometry(
            nint display, long drawable, out long root, out int x, out int y, out uint width, out uint height,
            out uint border, out uint depth);
    }

    // X11 hands out an address for any name at all, and Skia would crash calling the EGL functions it was given.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
