using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>A picture whose pixels the game writes itself, row by row from the bottom. It starts transparent.</summary>
public sealed class Texture : Asset, IImageSource
{
    /// <summary>The longest side of a picture file that is decoded.</summary>
    public const int LongestDecodedSide = 4096;

    readonly Color32[] topDownPixels;
    SKImage? image;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (this.width, this.height) = (width, height);
        topDownPixels = new Color32[checked(width * height)];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>A sprite over the whole texture, with its pivot in the middle.</summary>
    public Sprite sprite => field ??= new Sprite(this, new Vector2(0.5f));

    SKImageInfo info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Reads a PNG, JPEG or WebP file's bytes. Gives none when they are not a whole picture, or claim to be larger than
    /// <see cref="LongestDecodedSide"/> on a side: a file, even a downloaded one, may claim any size, and the pixels
    /// are set aside by its word before any of them are read.
    /// </summary>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestDecodedSide, Height: > 0 and <= LongestDecodedSide })
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        fixed (Color32* pixels = texture.topDownPixels)
            return codec.GetPixels(texture.info, (nint)pixels) == SKCodecResult.Success ? texture : null;
    }

    public Color32[] GetPixels()
    {
        var pixels = new Color32[topDownPixels.Length];
        CopyUpsideDown(topDownPixels, pixels);
        return pixels;
    }

    /// <summary>Replaces every pixel. The next frame shows them.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, topDownPixels.Length);
        CopyUpsideDown(pixels, topDownPixels);
        Release();
    }

    /// <summary>The same for rows in the order that decoders give.</summary>
    internal void SetPixelsFromTop(ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, topDownPixels.Length);
        pixels.CopyTo(topDownPixels);
        Release();
    }

    /// <summary>Frees the copy that was made for drawing.</summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    bool IImageSource.holdsPixels => image is not null;

    // A texture keeps changing, so it is never kept on the page, and nothing stands in for it.
    PictureChoice IImageSource.ImageFor(float density, GRContext? card, PictureTiming timing, PageQuery page) =>
        new(image ??= CreateImage(), standIn: null);

    // Premultiplied before it is filtered, or the colour of transparent pixels would bleed into painted ones.
    unsafe SKImage CreateImage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var target = surface.PeekPixels();
        fixed (Color32* pixels = topDownPixels)
        {
            using var source = new SKPixmap(info, (nint)pixels);
            source.ReadPixels(target);
        }

        return surface.Snapshot();
    }

    void CopyUpsideDown(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (var row = 0; row < height; row++)
            source.Slice(row * width, width).CopyTo(target[((height - 1 - row) * width)..]);
    }
}
