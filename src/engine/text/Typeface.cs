using System.IO.Compression;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tervanholt.Engine;

/// <summary>One font file, opened on first use. All its measures are in ems.</summary>
sealed class Typeface(string path)
{
    /// <summary>The ending of a font that ships compressed, since it is large and seldom needed.</summary>
    public const string CompressedExtension = ".gz";

    // Shaping happens once, at a size large enough for rounding not to matter, and is scaled afterwards.
    const float ShapingSize = 512;

    SKTypeface face => field ??= Open(path) ?? throw new InvalidDataException($"{path} is not a font file.");

    SKFont shapingFont => field ??= CreateFont(ShapingSize);
    SKShaper shaper => field ??= new SKShaper(face);

    public float ascent => -shapingFont.Metrics.Ascent / ShapingSize;
    public float descent => shapingFont.Metrics.Descent / ShapingSize;

    public bool Covers(int codePoint) => shapingFont.ContainsGlyph(codePoint);

    public SKFont CreateFont(float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
    };

    static SKTypeface? Open(string path)
    {
        if (!path.EndsWith(CompressedExtension, StringComparison.Ordinal))
            return SKTypeface.FromFile(path);

        using var file = File.OpenRead(path);
        using var unpacked = new GZipStream(file, CompressionMode.Decompress);
        using var font = new MemoryStream();
        unpacked.CopyTo(font);
        using var data = SKData.CreateCopy(font.GetBuffer().AsSpan(0, (int)font.Length));
        return SKTypeface.FromData(data);
    }

    /// <summary>Appends the glyphs of a stretch of text and returns the pen position after them.</summary>
    public float Shape(string text, int start, int end, float pen, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        var shaped = shaper.Shape(buffer, shapingFont);
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            var position = new Vector2(shaped.Points[i].X, shaped.Points[i].Y) / ShapingSize + new Vector2(pen, 0);
            glyphs.Add(new Glyph(this, (ushort)shaped.Codepoints[i], (int)shaped.Clusters[i], position));
        }

        return pen + shaped.Width / ShapingSize;
    }
}

/// <summary>A glyph on one endless line, in ems with y pointing down, and the character it belongs to.</summary>
readonly record struct Glyph(Typeface typeface, ushort id, int character, Vector2 position);
