using SkiaSharp;

namespace Tervanholt.Testing;

/// <summary>Makes small video files and looks into them.</summary>
public static class Videos
{
    /// <summary>A silent AVI file that shows each colour for one picture.</summary>
    public static byte[] OfColors(VideoFormat format, params IEnumerable<Color32> colors) =>
        OfPictures(format, colors.Select(color => PlainPicture(format.width, format.height, color)));

    /// <summary>A silent AVI file of JPEG pictures.</summary>
    public static byte[] OfPictures(VideoFormat format, params IEnumerable<byte[]> pictures)
    {
        using var file = new MemoryStream();
        var writer = new AviWriter(file, format);
        foreach (var picture in pictures)
            writer.AddPicture(picture);
        writer.Finish();
        return file.ToArray();
    }

    /// <summary>A JPEG file of one colour.</summary>
    public static byte[] PlainPicture(int width, int height, Color32 color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(color.r, color.g, color.b));
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality: 100);
        return jpeg.ToArray();
    }

    /// <summary>One picture's pixels, row by row from the top.</summary>
    public static Color32[] PixelsOf(this AviReader video, int number)
    {
        var pixels = new Color32[video.format.width * video.format.height];
        video.Decode(number, pixels);
        return pixels;
    }
}
