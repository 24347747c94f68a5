using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tervanholt.Engine;

/// <summary>A stretch of text that was written as <c>&lt;link="id"&gt;words&lt;/link&gt;</c>.</summary>
readonly record struct TextLink(string id, int start, int end);

/// <summary>Text turned into glyphs on one endless line. It is measured in ems, so it serves every font size.</summary>
sealed partial class ShapedText
{
    readonly float[] offsets;
    readonly bool[] clusterStarts;

    public ShapedText(string source, bool readsLinks)
    {
        text = readsLinks ? ExtractLinks(source) : source;
        offsets = new float[text.Length + 1];
        clusterStarts = new bool[text.Length + 1];
        var pen = 0f;
        for (var start = 0; start < text.Length;)
        {
            var (typeface, end) = RunAt(start);
            var firstGlyph = glyphs.Count;
            var runEnd = typeface?.Shape(text, start, end, pen, glyphs) ?? pen;
            RecordOffsets(start, end, firstGlyph, pen, runEnd);
            (start, pen) = (end, runEnd);
        }
    }

    /// <summary>The characters shown, without link tags.</summary>
    public string text { get; }

    public List<Glyph> glyphs { get; } = [];
    public List<TextLink> links { get; } = [];

    /// <summary>The distance from the start of the text to the left edge of a character.</summary>
    public float OffsetOf(int character) => offsets[character];

    public float WidthOf(int start, int end) => offsets[end] - offsets[start];

    /// <summary>False inside a ligature or between a letter and its marks, where text cannot be cut.</summary>
    public bool StartsCluster(int character) => clusterStarts[character];

    [GeneratedRegex("""<link="?(?<id>[^">]*)"?>(?<words>.*?)</link>""", RegexOptions.Singleline)]
    private static partial Regex LinkTag();

    string ExtractLinks(string source)
    {
        var removed = 0;
        return LinkTag().Replace(source, match =>
        {
            var words = match.Groups["words"].Value;
            var start = match.Index - removed;
            links.Add(new TextLink(match.Groups["id"].Value, start, start + words.Length));
            removed += match.Length - words.Length;
            return words;
        });
    }

    /// <summary>The longest stretch that one typeface shows. Control characters have none and take no room.</summary>
    (Typeface? typeface, int end) RunAt(int start)
    {
        var typeface = TypefaceAt(start);
        var end = start;
        do
            end += StringInfo.GetNextTextElementLength(text, end);
        while (end < text.Length && TypefaceAt(end) == typeface);
        return (typeface, end);
    }

    Typeface? TypefaceAt(int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out _);
        return Rune.IsControl(character) ? null : Fonts.For(character.Value);
    }

    void RecordOffsets(int start, int end, int firstGlyph, float left, float right)
    {
        (offsets[start], clusterStarts[start]) = (left, true);
        (offsets[end], clusterStarts[end]) = (right, true);
        for (var i = firstGlyph; i < glyphs.Count; i++)
        {
            var character = glyphs[i].character;
            if (!clusterStarts[character])
                (offsets[character], clusterStarts[character]) = (glyphs[i].position.X, true);
        }

        for (var character = end - 1; character > start; character--)
        {
            if (!clusterStarts[character])
                offsets[character] = offsets[character + 1];
        }
    }
}
