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

    public SKCanvas GetCanvas(int width, int height) => GetKept(width, height).Canvas;

    public SKSurface GetKept(int width, int height)
    {
        if (surface != null && bitmap?.Width == width && bitmap.Height == height)
            return surface;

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

    public void PresentKept() => Present();

    public void Dispose()
    {
        SDL_DestroySurface(picture);
        surface?.Dispose();
        bitmap?.Dispose();
    }
}
