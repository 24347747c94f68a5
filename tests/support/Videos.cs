using SkiaSharp;

namespace Tervanholt.Testing;

/// <summary>Makes small video files and looks into them.</summary>
public static class Videos
{
    /// <summary>A silent AVI file that shows each colour for one picture.</summary>
    public static byte[] OfColors(VideoFormat format, params IEnumerable<Color32> colors)
    {
        using var file = new MemoryStream();
        using var bitmap = new SKBitmap(format.width, format.height);
        var writer = new AviWriter(file, format);
        foreach (var color in colors)
        {
            bitmap.Erase(new SKColor(color.r, color.g, color.b));
            using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality: 100);
            writer.AddPicture(jpeg.Span);
        }

        writer.Finish();
        return file.ToArray();
    }

    /// <summary>One picture's pixels, row by row from the top.</summary>
    public static Color32[] PixelsOf(this AviReader video, int number)
    {
        var pixels = new Color32[video.format.width * video.format.height];
        video.Decode(number, pixels);
        return pixels;
    }
}
