using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>
/// Draws into the window's OpenGL frame buffer: straight, or by copying a picture kept on the card, which a frame
/// paints over where it changed. Showing a picture may leave the window's buffer undefined, so the copy is whole.
/// </summary>
sealed unsafe class OpenGlSurface : IWindowSurface
{
    const int StencilBits = 8;
    const SKColorType ColorType = SKColorType.Rgba8888;

    // The page of glyphs on the card: one page of the default size holds far more than the game's few sizes of text,
    // and a page is as large as it may be from the start. Text that needs more opens more pages of this size.
    static readonly GRContextOptions Options = new() { GlyphCacheTextureMaximumBytes = 2 << 20 };

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    SKSurface? surface;
    SKSurface? kept;
    (int width, int height) size;
    (int width, int height) keptSize;
    int batchSide;
    bool hasPresented;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
    }

    public SpriteBatch? batch { get; private set; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions != null && GRContext.CreateGl(functions, Options) is { } graphics)
        {
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
            return new OpenGlSurface(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas GetCanvas(int width, int height) => GetWindowSurface(width, height).Canvas;

    public SKSurface? GetKept(int width, int height)
    {
        GetWindowSurface(width, height);
        if (kept != null && keptSize == (width, height))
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
        hasPresented = true;
    }

    /// <summary>Frees what the card holds and no frame drew for so long, such as textures of pictures let go.</summary>
    public void PurgeUnused(TimeSpan unusedFor) => graphics.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);

    public void PresentKept()
    {
        kept!.Draw(surface!.Canvas, 0, 0, copyPaint);
        Present();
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

    // X11 hands out an address for any name at all, and Skia would crash calling the EGL functions it was given.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
