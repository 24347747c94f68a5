using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Text set in a box, ready to draw and to hit-test. Setting it again with the same values costs nothing, so its owner
/// can do so every frame. Positions are in the space of the box, with y pointing up.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The distance between baselines, in ems.</summary>
    public const float LineHeight = 1.25f;

    const int ShrinkSteps = 8;
    const float UnderlineDrop = 0.1f;
    const float UnderlineThickness = 0.06f;

    readonly List<TextLine> lines = [];
    readonly List<TextLine> trialLines = [];
    readonly List<(string id, Rect area)> linkAreas = [];
    readonly List<Rect> m_Underlines = [];
    string source = "";
    ShapedText shaped = new("", readsLinks: false);
    TextStyle style;
    Rect box;
    SKTextBlob? m_Glyphs;

    public TextLayout() => lines.Add(default);

    /// <summary>The size that the text got: the style's, or less when it was shrunk to fit.</summary>
    public float fontSize { get; private set; }

    public int lineCount => lines.Count;

    /// <summary>The room that the lines take up.</summary>
    public Vector2 size { get; private set; }

    /// <summary>False when the text leaves its box, or a word had to be cut to stay inside.</summary>
    public bool fits => Fits(fontSize);

    internal SKTextBlob? glyphs => m_Glyphs ??= BuildGlyphs();
    internal List<Rect> underlines => m_Underlines;

    float lineHeight => fontSize * LineHeight;
    float baselineDrop => fontSize * (LineHeight + Fonts.main.ascent - Fonts.main.descent) / 2;
    float top => box.top - (box.height - size.Y) * ((int)style.alignment / 3) / 2;

    public void Set(string text, TextStyle style, Rect box)
    {
        if (text == source && style == this.style && box == this.box)
            return;
        if (text != source || style.readsLinks != this.style.readsLinks)
            shaped = new ShapedText(text, style.readsLinks);
        (source, this.style, this.box) = (text, style, box);
        fontSize = FitFontSize();
        BreakLines(fontSize, box.width, lines);
        size = SizeOf(lines, fontSize);
        PlaceLinks();
        m_Glyphs?.Dispose();
        m_Glyphs = null;
    }

    /// <summary>The room that the text would take at its full size in a box of this width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        BreakLines(style.fontSize, width, trialLines);
        return SizeOf(trialLines, style.fontSize);
    }

    /// <summary>The id of the link under a point, if there is one.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var (id, area) in linkAreas)
        {
            if (area.Contains(point))
                return id;
        }

        return null;
    }

    /// <summary>The place of a caret before a character: a rectangle of no width, one line high.</summary>
    public Rect CaretAt(int character)
    {
        character = Math.Clamp(character, 0, shaped.text.Length);
        var row = lines.Count - 1;
        while (lines[row].start > character)
            row--;
        return AreaOf(row, character, character);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int CharacterAt(Vector2 point)
    {
        var row = Math.Clamp((int)((top - point.Y) / lineHeight), 0, lines.Count - 1);
        var nearest = lines[row].start;
        for (var character = nearest + 1; character <= lines[row].end; character++)
        {
            if (shaped.StartsCluster(character) && point.X > AreaOf(row, nearest, character).center.X)
                nearest = character;
        }

        return nearest;
    }

    float FitFontSize()
    {
        var (fitting, tooLarge) = (style.minFontSize, style.fontSize);
        if (fitting <= 0 || fitting >= tooLarge || Fits(tooLarge))
            return style.fontSize;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        return fitting;
    }

    bool Fits(float trialSize)
    {
        var wordsAreWhole = BreakLines(trialSize, box.width, trialLines);
        var room = SizeOf(trialLines, trialSize);
        return wordsAreWhole && (style.wraps || room.X <= box.width) && room.Y <= box.height;
    }

    bool BreakLines(float atSize, float width, List<TextLine> result) =>
        LineBreaker.Break(shaped, style.wraps ? width / atSize : float.PositiveInfinity, result);

    Vector2 SizeOf(List<TextLine> someLines, float atSize)
    {
        var widest = 0f;
        foreach (var line in someLines)
            widest = Math.Max(widest, shaped.WidthOf(line.start, line.end));
        return new Vector2(widest, someLines.Count * LineHeight) * atSize;
    }

    Rect AreaOf(int row, int start, int end)
    {
        var line = lines[row];
        var spare = box.width - shaped.WidthOf(line.start, line.end) * fontSize;
        var left = box.left + spare * ((int)style.alignment % 3) / 2 + shaped.WidthOf(line.start, start) * fontSize;
        return new Rect(left, top - (row + 1) * lineHeight, shaped.WidthOf(start, end) * fontSize, lineHeight);
    }

    void PlaceLinks()
    {
        linkAreas.Clear();
        m_Underlines.Clear();
        foreach (var link in shaped.links)
        {
            for (var row = 0; row < lines.Count; row++)
            {
                var (start, end) = (Math.Max(link.start, lines[row].start), Math.Min(link.end, lines[row].end));
                if (start < end)
                    AddLinkArea(link.id, AreaOf(row, start, end));
            }
        }
    }

    void AddLinkArea(string id, Rect area)
    {
        linkAreas.Add((id, area));
        var bottom = area.top - baselineDrop - (UnderlineDrop + UnderlineThickness) * fontSize;
        m_Underlines.Add(new Rect(area.left, bottom, area.width, UnderlineThickness * fontSize));
    }

    SKTextBlob? BuildGlyphs()
    {
        if (shaped.glyphs.Count == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        for (var row = 0; row < lines.Count; row++)
            AddLine(builder, row);
        return builder.Build();
    }

    void AddLine(SKTextBlobBuilder builder, int row)
    {
        var (start, end) = lines[row];
        var area = AreaOf(row, start, end);
        var origin = new Vector2(area.left - shaped.OffsetOf(start) * fontSize, baselineDrop - area.top);
        var onLine = shaped.glyphs.Where(glyph => glyph.character >= start && glyph.character < end);
        foreach (var run in onLine.GroupBy(glyph => glyph.typeface))
        {
            using var font = run.Key.CreateFont(fontSize);
            var positions = run.Select(glyph => (SKPoint)(origin + glyph.position * fontSize));
            builder.AddPositionedRun([.. run.Select(glyph => glyph.id)], font, [.. positions]);
        }
    }
}
