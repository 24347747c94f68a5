/*
 * Parses one language's lines into a translation table and a dictionary of plain texts. The
 * constructor hands each line that is neither blank nor a comment to ReadLine, which sorts it into
 * a setting, a plain text or a text for a range of quantities. Faults come back as strings, and
 * the constructor turns the first one into an exception with its line number, so a faulty file
 * yields no object.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tervanholt.ContentBuild;

/// <summary>One language's file of assets/text, read into its table. The head of english.txt shows the form.</summary>
public sealed partial class TextSource
{
    const char ZeroWidthSpace = '\u200B';

    /// <summary>Every id with its plain text, in the file's order.</summary>
    readonly Dictionary<string, string> m_Texts = [];

    public TextSource(Language language, IEnumerable<string> lines)
    {
        table = new TranslationConfiguration { language = language };
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            // Skipped lines still count, so the number matches the file.
            if (line.Length > 0 && line[0] != '#' && ReadLine(line) is { } fault)
                throw new ContentException($"Line {index + 1}: {fault}");
        }
    }

    public TranslationConfiguration table { get; }

    /// <summary>What the language picker calls the language.</summary>
    public string? displayName { get; private set; }

    public IReadOnlyDictionary<string, string> texts => m_Texts;

    /// <summary>
    /// The id cannot hold an equals sign, so the first one ends it and the text may contain more.
    /// In "Coins[5..]" range matches without max, which tells an open range from a single number.
    /// </summary>
    [GeneratedRegex(@"^(?<id>@?[\w/.-]+)(\[(?<min>-?\d+)(?<range>\.\.(?<max>-?\d+)?)?\])?\s*=\s*(?<text>.+)$")]
    private static partial Regex entry { get; }

    static string Unescape(string text) => text.Replace(@"\n", "\n").Replace('|', ZeroWidthSpace);

    /// <summary>Returns what is wrong with the line, or null.</summary>
    string? ReadLine(string line)
    {
        if (entry.Match(line) is not { Success: true, Groups: var parts })
            return "Write \"Id = text\".";

        var (id, text) = (parts["id"].Value, Unescape(parts["text"].Value));
        if (Fonts.FirstUncovered(text) is { } character)
            return $"No font in third_party/fonts has \"{character}\" (U+{character.Value:X4}).";
        if (id[0] == '@')
            return ReadSetting(id, text);
        if (parts["min"].Success)
            return AddQuantity(id, ReadQuantity(parts, text));
        if (!m_Texts.TryAdd(id, text))
            return $"There already is a text \"{id}\".";

        table.label.Add(id, new TranslationString { id = id, translation = text });
        return null;
    }

    string? ReadSetting(string name, string value)
    {
        switch (name)
        {
            case "@name":
                displayName = value;
                return null;
            case "@culture":
                table.languageCode = CultureInfo.GetCultureInfo(value, predefinedOnly: true).Name;
                return null;
            case "@version":
                table.version = value;
                return int.TryParse(value, CultureInfo.InvariantCulture, out _) ? null : "The version is no number.";
            default:
                return $"There is no setting {name}.";
        }
    }

    /// <summary>
    /// [2..4] gives 2 to 4, [5..] gives 5 to long.MaxValue, and [1] gives 1 to 1.
    /// </summary>
    static TranslationQuantity ReadQuantity(GroupCollection parts, string text)
    {
        var min = long.Parse(parts["min"].Value, CultureInfo.InvariantCulture);
        var max = parts["max"].Success ? long.Parse(parts["max"].Value, CultureInfo.InvariantCulture)
            : parts["range"].Success ? long.MaxValue
            : min;
        return new TranslationQuantity { translation = text, minValue = min, maxValue = max };
    }

    string? AddQuantity(string id, TranslationQuantity quantity)
    {
        if (!m_Texts.TryGetValue(id, out var plain))
            return $"The plain line of \"{id}\" must come first.";

        // The first quantity moves the id out of label, so that it stands in one of the two
        // tables; later ones find it gone and just add their range. m_Texts keeps the plain text,
        // so a second plain line is still refused.
        if (table.label.Remove(id))
            table.quantityDependentTranslations.Add(id, new() { id = id, defaultTranslation = plain });
        table.quantityDependentTranslations[id].quantities.Add(quantity);
        return null;
    }
}
