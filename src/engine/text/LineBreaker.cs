namespace Tervanholt.Engine;

/// <summary>The characters of one line, without the white space at which it was broken.</summary>
readonly record struct TextLine(int start, int end);

/// <summary>Cuts shaped text into lines: after spaces and hyphens, and between Chinese characters.</summary>
static class LineBreaker
{
    const char ZeroWidthSpace = '\u200B';
    const string NeverFirst = ",.!?:;)，。、！？：；）」』》”’…";
    const string NeverLast = "(（「『《“‘";

    // A box made to a text's measured width must hold that text, whatever the rounding.
    const float Tolerance = 0.001f;

    /// <summary>Fills in the lines for a width in ems. Returns false when a word had to be cut to fit.</summary>
    public static bool Break(ShapedText shaped, float width, List<TextLine> lines)
    {
        lines.Clear();
        var text = shaped.text;
        var wordsAreWhole = true;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines.Add(new TextLine(start, i));
                start = i + 1;
            }
            else if (i > start && !IsSpace(text[i]) && shaped.StartsCluster(i) && Overflows(shaped, start, i, width))
            {
                var opportunity = LastOpportunity(shaped, start, i);
                wordsAreWhole &= opportunity is not null;
                i = opportunity ?? i;
                lines.Add(new TextLine(start, TrimEnd(text, start, i)));
                start = i;
            }
        }

        lines.Add(new TextLine(start, text.Length));
        return wordsAreWhole;
    }

    static bool Overflows(ShapedText shaped, int start, int last, float width) =>
        shaped.WidthOf(start, last + 1) > width + Tolerance;

    static int? LastOpportunity(ShapedText shaped, int start, int last)
    {
        for (var i = last; i > start; i--)
        {
            if (shaped.StartsCluster(i) && CanBreakBetween(shaped.text[i - 1], shaped.text[i]))
                return i;
        }

        return null;
    }

    static bool CanBreakBetween(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return IsSpace(before) || before == '-' || IsIdeograph(before) || IsIdeograph(after);
    }

    static int TrimEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
            end--;
        return end;
    }

    static bool IsSpace(char character) => character is ' ' or ZeroWidthSpace;

    static bool IsIdeograph(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
