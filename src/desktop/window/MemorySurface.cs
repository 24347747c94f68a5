using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>
/// Draws in memory, for machines without OpenGL, and shows the picture in the window. Where the window's own pixels
/// are laid out as the drawing library's, the picture is drawn straight into them, and showing it copies nothing;
/// elsewhere it is drawn apart and copied. Either way the pixels drawn into outlast showing them, so they are the kept
/// surface too.
/// </summary>
sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    (int width, int height) keptSize;
    // The window's pixels that the surface draws into, or none where it draws into a picture of its own.
    nint drawnInto;
    SKBitmap? bitmap;
    SDL_Surface* picture;

    public SpriteBatch? batch => null;

    public GRSurfaceOrigin keptOrigin => GRSurfaceOrigin.TopLeft;

    // Painted over, what stays still is copied from the backdrop rather than drawn again.
    public bool paintsMostChangesWhole => false;

    public SKCanvas GetCanvas(int width, int height) => GetKept(width, height, out _).Canvas;

    public SKSurface GetKept(int width, int height, out bool holdsLastPicture)
    {
        // The window library makes the window's pixels anew when its size changes, and may elsewhere.
        var shown = SDL_GetWindowSurface(window);
        var into = CanDrawInto(shown, width, height) ? shown->pixels : 0;
        holdsLastPicture = surface != null && keptSize == (width, height) && into == drawnInto;
        if (holdsLastPicture)
            return surface!;

        Dispose();
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        keptSize = (width, height);
        if (into != 0)
        {
            drawnInto = into;
            surface = SKSurface.Create(info, into, shown->pitch);
            return surface;
        }

        bitmap = new SKBitmap(info);
        picture = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRX32, bitmap.GetPixels(), bitmap.RowBytes);
        surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return surface;
    }

    // Four bytes a pixel, blue first and the last byte unused or alpha, which the drawing library writes as it would
    // its own; pixels that the window library must be asked for each time are copied instead.
    static bool CanDrawInto(SDL_Surface* shown, int width, int height) =>
        shown != null && shown->w == width && shown->h == height && shown->pixels != 0 && !SDL_MUSTLOCK(shown)
        && BitConverter.IsLittleEndian
        && shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    public void Present()
    {
        if (drawnInto != 0 || SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void PresentKept(ReadOnlySpan<SKRectI> changed)
    {
        var shown = drawnInto != 0 ? null : SDL_GetWindowSurface(window);
        var areas = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            var area = changed[i];
            areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            if (drawnInto == 0 && !SDL_BlitSurface(picture, areas + i, shown, areas + i))
                return;
        }

        SDL_UpdateWindowSurfaceRects(window, areas, changed.Length);
    }

    /// <summary>Lets go of the pixels drawn into: the next surface kept holds no picture yet.</summary>
    public void Forget() => Dispose();

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        drawnInto = 0;
        SDL_DestroySurface(picture);
        picture = null;
        bitmap?.Dispose();
        bitmap = null;
    }
}
