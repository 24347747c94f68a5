/*
 * Builds up C# text line by line, with Block nesting its body one step deeper between braces,
 * until ToString returns the whole.
 */
using System.Text;

namespace Tervanholt.MessageGenerator;

/// <summary>Collects indented lines of C#.</summary>
sealed class CodeWriter
{
    const int IndentWidth = 4;

    readonly StringBuilder text = new();
    int depth;

    public void Lines(params IEnumerable<string> lines)
    {
        foreach (var line in lines)
            text.Append(' ', depth * IndentWidth).Append(line).Append('\n');
    }

    public void Block(string head, params IEnumerable<string> lines) => Block(head, () => Lines(lines));

    /// <summary>
    /// The body must write through this same writer, or its lines miss their place and depth.
    /// </summary>
    public void Block(string head, Action writeBody)
    {
        Lines(head, "{");
        depth++;
        writeBody();
        depth--;
        Lines("}");
    }

    public override string ToString() => text.ToString();
}
