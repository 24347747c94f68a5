using SkiaSharp;

namespace Tervanholt.Desktop;

/// <summary>
/// Draws in memory and copies the picture to the window, for machines without OpenGL. The picture in memory outlasts
/// the copy, so it is the kept surface too.
/// </summary>
sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? bitmap;
    SKSurface? surface;
    SDL_Surface* picture;

    public SpriteBatch? batch => null;

    public GRSurfaceOrigin keptOrigin => GRSurfaceOrigin.TopLeft;

    // Painted over, what stays still is copied from the backdrop rather than drawn again.
    public bool paintsMostChangesWhole => false;

    public SKCanvas GetCanvas(int width, int height) => GetKept(width, height, out _).Canvas;

    public SKSurface GetKept(int width, int height, out bool holdsLastPicture)
    {
        holdsLastPicture = surface != null && bitmap?.Width == width && bitmap.Height == height;
        if (holdsLastPicture)
            return surface!;

        Dispose();
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        picture = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRX32, bitmap.GetPixels(), bitmap.RowBytes);
        surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return surface;
    }

    public void Present()
    {
        if (SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void PresentKept(ReadOnlySpan<SKRectI> changed)
    {
        var shown = SDL_GetWindowSurface(window);
        var areas = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            var area = changed[i];
            areas[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            if (!SDL_BlitSurface(picture, areas + i, shown, areas + i))
                return;
        }

        SDL_UpdateWindowSurfaceRects(window, areas, changed.Length);
    }

    public void Dispose()
    {
        SDL_DestroySurface(picture);
        surface?.Dispose();
        bitmap?.Dispose();
    }
}
