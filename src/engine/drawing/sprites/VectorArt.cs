using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// A compiled drawing, turned into pixels at about the size it is shown. That keeps it sharp in a large window and
/// smooth as a thumbnail without mipmaps, and only what was on screen lately takes up memory.
/// </summary>
sealed class VectorArt(string name) : IImageSource
{
    // An image serves a range of sizes, so that something that grows or shrinks is not redrawn on every frame.
    const float MostMagnified = 1.18f;
    const float MostMinified = 1.8f;
    const float LongestSide = 4096;
    const int SweepInterval = 300;

    // Includes the scales of 720, 1080, 1440 and 2160 lines, where unscaled art then maps pixel for pixel.
    static readonly float[] Densities = [1 / 12f, 1 / 8f, 1 / 5f, 1 / 3f, 1 / 2f, 2 / 3f, 1, 4 / 3f, 2, 3];
    static readonly List<VectorArt> Loaded = [];
    static int framesSinceSweep;

    readonly List<Raster> rasters = [];

    /// <summary>
    /// Counts a drawn frame, and now and then frees the images that were not drawn since the last time.
    /// </summary>
    public static void EndFrame()
    {
        if (++framesSinceSweep < SweepInterval)
            return;
        framesSinceSweep = 0;
        for (var i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Sweep(keepUsed: true);
    }

    public SKImage ImageFor(float density)
    {
        density = Math.Clamp(density, Densities[0], Densities[^1]);
        var raster = Find(density) ?? Add(density);
        raster.wasUsed = true;
        return raster.image;
    }

    public void Release() => Sweep(keepUsed: false);

    Raster? Find(float density)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            var serves = density <= raster.density * MostMagnified && density >= raster.density / MostMinified;
            if (serves && (best is null || Math.Abs(raster.density - density) < Math.Abs(best.density - density)))
                best = raster;
        }

        return best;
    }

    Raster Add(float density)
    {
        const float RoundingAllowance = 1.05f;
        var step = 0;
        while (Densities[step] * RoundingAllowance < density)
            step++;
        var raster = new Raster(Densities[step], Rasterise(Densities[step]));
        if (rasters.Count == 0)
            Loaded.Add(this);
        rasters.Add(raster);
        return raster;
    }

    SKImage Rasterise(float density)
    {
        var (_, (area, _, _), drawing) = SpriteLibrary.pack.Read(name);
        density = Math.Min(density, LongestSide / Math.Max(area.Width, area.Height));
        var width = Math.Max(1, (int)MathF.Round(area.Width * density));
        var height = Math.Max(1, (int)MathF.Round(area.Height * density));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

        using var picture = SKPicture.Deserialize(drawing);
        using var surface = SKSurface.Create(info);
        // The drawing fills the image exactly, with no margin, so that tiles meet without a seam.
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.DrawPicture(picture, -area.Left, -area.Top);

        // An image known to be opaque is drawn without blending, which matters for backdrops.
        using var pixels = surface.PeekPixels();
        return pixels.ComputeIsOpaque()
            ? SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixelSpan())
            : surface.Snapshot();
    }

    void Sweep(bool keepUsed)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            if (!keepUsed || !raster.wasUsed)
            {
                raster.image.Dispose();
                rasters.RemoveAt(i);
            }

            raster.wasUsed = false;
        }

        if (rasters.Count == 0)
            Loaded.Remove(this);
    }

    sealed class Raster(float density, SKImage image)
    {
        public readonly float density = density;
        public readonly SKImage image = image;
        public bool wasUsed;
    }
}
