/*
 * Checks fonts and text layout without a host: line breaking, shrinking to fit, links, caret
 * positions and glyph coverage. Most tests go through Set, which lays a text out in a rectangle
 * whose top edge is at y = 0, so lines run down into negative y. Where a width matters, it is
 * often measured by laying out a sample text first, which keeps the expectations free of the
 * font's exact metrics.
 */
using System.IO.Compression;

namespace Tervanholt.Engine.Tests;

public sealed class TextLayoutTests
{
    static readonly TextStyle Plain = new(fontSize: 20, TextAlignment.TopLeft);

    [Fact]
    public void ACompressedFontShowsTheSameGlyphsAsTheFileItWasMadeFrom()
    {
        const string Text = "鹦鹉《鸚鵡》";
        var original = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "fonts"), "Chiron*.ttf",
            SearchOption.AllDirectories).Single();
        var compressed = Path.Combine(Directory.CreateTempSubdirectory().FullName, "font.ttf" + Typeface.CompressedExtension);
        // Both streams must be closed before the file is read, since GZipStream writes its last
        // bytes on disposal. The using statements cover only the copy, so that has happened when
        // the typefaces are made.
        using (var output = File.Create(compressed))
        using (var packing = new GZipStream(output, CompressionLevel.Optimal))
            File.OpenRead(original).CopyTo(packing);

        List<Glyph> Shaped(Typeface typeface)
        {
            var glyphs = new List<Glyph>();
            typeface.Shape(Text, 0, Text.Length, 0, glyphs);
            return glyphs;
        }

        var (expected, seen) = (Shaped(new Typeface(original)), Shaped(new Typeface(compressed)));
        // Glyph 0 is the font's sign for a missing character. Without this check, two fonts that
        // both lack the text would compare as equal.
        Assert.All(seen, glyph => Assert.NotEqual(0, glyph.id));
        Assert.Equal(expected.Select(glyph => (glyph.id, glyph.position)), seen.Select(glyph => (glyph.id, glyph.position)));
    }

    /// <summary>
    /// A line break character stays on the line that it ends, and a closing mark may not begin a
    /// line: in the Chinese case "你好" would fit, but "好" moves down to stay with its comma.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one\n\ntwo", "one two", "one\n|\n|two")]
    [InlineData("merry-go-round", "merry-go-r", "merry-go-|round")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("Oh, vraiment !", "Oh, vraiment", "Oh, |vraiment !")]
    [InlineData("你好，世界", "你好", "你|好，|世界")]
    [InlineData("", "m", "")]
    public void LinesBreakWhereAReaderExpects(string text, string widestLine, string expected)
    {
        var layout = Set(text, Plain, Set(widestLine, Plain).size.X + 1);

        // Characters whose carets have the same height form a line. GroupBy keeps the order of
        // first appearance, and an empty text gives no groups and so an empty string.
        var lines = text.Index().GroupBy(each => layout.CaretAt(each.Index).y, each => each.Item);
        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData("Hi", 40, 40)]
    [InlineData("Einstellungen", 12, 25)]
    [InlineData("a few short words that need three lines", 12, 25)]
    public void TextShrinksUntilItFitsWithItsWordsWhole(string text, float leastSize, float mostSize)
    {
        var layout = Set(text, new TextStyle(fontSize: 40, minFontSize: 5), width: 150, height: 60);

        Assert.InRange(layout.fontSize, leastSize, mostSize);
        Assert.True(layout.size is { X: <= 150.1f, Y: <= 60 });
        // More lines than words would mean that a word had been cut.
        Assert.InRange(layout.lineCount, 1, text.Split(' ').Length);
    }

    [Fact]
    public void ALinkIsFoundOnEveryLineThatItCoversAndNowhereElse()
    {
        const string Text = """Read <link="https://a.example/?x=1">our terms</link> and <link=b>more</link>""";
        // The width ends inside "terms", which therefore moves to the second line, so the first
        // link covers parts of two lines.
        var layout = Set(Text, Plain, Set("Read our t", Plain).size.X);

        // Character numbers count the text without its tags. The step of 3 to the right of the
        // caret moves the point onto the character itself.
        string? LinkOver(int character) => layout.LinkAt(layout.CaretAt(character).center + new Vector2(3, 0));

        Assert.Equal(
            [null, "https://a.example/?x=1", "https://a.example/?x=1", null, "b"],
            new[] { 1, 5, 10, 16, 20 }.Select(LinkOver));
        Assert.Null(Set(Text, Plain with { readsLinks = false }).LinkAt(new Vector2(80, -10)));
    }

    [Fact]
    public void TheCaretFollowsAlignmentAndNeverSplitsALetterFromItsAccent()
    {
        var layout = Set("ae\u0301b", new TextStyle(20, TextAlignment.BottomRight), width: 100, height: 100);

        Assert.Equal(0, Vector2.Distance(new Vector2(100, -100), layout.CaretAt(4).min), 0.01);
        // The accent is character 2. A sweep across the line finds the stops before a, e and b and
        // after b, but never 2, between e and its accent.
        Assert.Equal([0, 1, 3, 4], Enumerable.Range(0, 110).Select(x => layout.CharacterAt(new(x, -90))).Distinct());
    }

    [Fact]
    public void TheFontsCoverMoreThanTheGamesOwnTexts()
    {
        Assert.Null(Fonts.FirstUncovered("äßçœ€ñ¿¡ìãõ«»’…\n鹦鹉饕餮《鸚鵡》ㄅ￥ฬฮ๙฿"));
        // The answer is the whole code point, not half of its surrogate pair.
        Assert.Equal(0x1F600, Fonts.FirstUncovered("a😀한")?.Value);
    }

    /// <summary>
    /// U+200B marks a place where Thai may break. Without it the text still takes two lines, but
    /// only by cutting a word, which is reported as not fitting.
    /// </summary>
    [Theory]
    [InlineData("ตั้งค่า\u200Bเพลง", 3.5f, true)]
    [InlineData("ตั้งค่าเพลง", 3.5f, false)]
    [InlineData("你好。", 2.5f, true)]
    public void ThaiBreaksOnlyWhereMarkedAndChineseBetweenCharacters(string text, float ems, bool fits)
    {
        var layout = Set(text, Plain, width: ems * Plain.fontSize);

        Assert.Equal((2, fits), (layout.lineCount, layout.fits));
    }

    static TextLayout Set(string text, TextStyle style, float width = 1000, float height = 1000)
    {
        var layout = new TextLayout();
        layout.Set(text, style, new Rect(0, -height, width, height));
        return layout;
    }
}
