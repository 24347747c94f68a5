using SkiaSharp;

namespace Tervanholt.Testing;

/// <summary>
/// What the screen shows at one moment, drawn in memory through the same path as the window, by the painter of the host
/// that runs the engine.
/// </summary>
public sealed class Picture
{
    readonly SKBitmap bitmap = new(Screen.width, Screen.height);

    Picture(SpriteBatch? batch)
    {
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        var host = HeadlessHost.running ?? throw new InvalidOperationException("No host runs the engine.");
        host.painter.Paint(surface.Canvas, batch);
    }

    public static Picture Take(SpriteBatch? batch = null) => new(batch);

    /// <summary>The colour at a screen point, in pixels from the bottom left.</summary>
    public Color32 At(Vector2 point)
    {
        var pixel = bitmap.GetPixel((int)point.X, bitmap.Height - 1 - (int)point.Y);
        return new Color32(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>The colour at a point of the world, as the main camera sees it.</summary>
    public Color32 AtWorld(float x, float y) => At(Camera.main!.WorldToScreen(new Vector2(x, y)));

    /// <summary>
    /// The share of pixels, from 0 to 1, that differ visibly from another picture's of the same size.
    /// </summary>
    public double DifferenceFrom(Picture other)
    {
        const int Unnoticeable = 24;
        return bitmap.Bytes.Zip(other.bitmap.Bytes, (mine, theirs) => Math.Abs(mine - theirs))
            .Chunk(bitmap.BytesPerPixel).Average(pixel => pixel.Max() > Unnoticeable ? 1 : 0);
    }

    /// <summary>How many different colours it holds: 1 for a blank screen.</summary>
    public int CountColors() => bitmap.Pixels.Distinct().Count();

    /// <summary>The bytes of a PNG, JPEG or WebP file.</summary>
    public byte[] Encode(SKEncodedImageFormat format)
    {
        using var file = bitmap.Encode(format, quality: 95);
        return file.ToArray();
    }

    /// <summary>
    /// Writes a PNG. A relative path, such as "tour/map.png", is below the repository's artifacts folder.
    /// </summary>
    public void Save(string path)
    {
        path = Path.GetFullPath(path, Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        using var pixels = bitmap.PeekPixels();
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }
}
