using System.Globalization;
using System.Text.RegularExpressions;

namespace Tervanholt.Data;

/// <summary>Composite formatting for translated texts, where a translator's slip must not stop the game.</summary>
static partial class LenientFormat
{
    [GeneratedRegex(@"{(\d*)}")]
    private static partial Regex placeholder { get; }

    [GeneratedRegex(@"<[^>]*?{(\d*)}[^>]*?>")]
    private static partial Regex tagWithPlaceholder { get; }

    [GeneratedRegex("<.*?>")]
    private static partial Regex tag { get; }

    public static string Fill(string text, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            var received = string.Concat(args.Select(arg => $"{arg ?? "null"}, "));
            QZLogger.Error(0, $"Incorrectly formatted string: \"{text}\". Received {args.Length}: {received}");
            return Repair(text, args);
        }
    }

    /// <summary>Fills the placeholders that it can and drops the rest.</summary>
    static string Repair(string text, object?[] args)
    {
        var matches = placeholder.Matches(text);
        var result = text;
        foreach (Match match in matches)
        {
            if (int.TryParse(match.Groups[1].ValueSpan, out var index)
                && args.ElementAtOrDefault(index) is { } arg and not IEnumerable<object>)
                result = result.Replace(match.Value, arg.ToString());
        }

        // A tag that has lost its value would show as text, and its closing tag with it.
        if (tagWithPlaceholder.IsMatch(result))
            result = tag.Replace(result, "");
        return matches.Aggregate(result, (rest, match) => rest.Replace(match.Value, ""));
    }
}
