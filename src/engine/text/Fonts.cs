using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// The game's typeface and its fallbacks: every other font file that ships beside it, tried in name order for the
/// characters that it lacks. A fallback is not opened before such a character is shown. A published game may ship a
/// large fallback compressed.
/// </summary>
public static class Fonts
{
    const string MainFile = "Nunito-ExtraBold.ttf";

    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");

    static readonly List<Typeface> Fallbacks =
    [
        .. Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(path => IsFont(path) && Path.GetFileName(path) != MainFile)
            .Order(StringComparer.Ordinal)
            .Select(path => new Typeface(path)),
    ];

    internal static Typeface main { get; } = new(Path.Combine(Folder, "nunito", MainFile));

    /// <summary>The first character of a text that no font has a glyph for, if there is one.</summary>
    public static Rune? FirstUncovered(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            if (!Rune.IsControl(character) && !For(character.Value).Covers(character.Value))
                return character;
        }

        return null;
    }

    static bool IsFont(string path)
    {
        var compressed = path.EndsWith(Typeface.CompressedExtension, StringComparison.Ordinal);
        return Path.GetExtension(compressed ? Path.GetFileNameWithoutExtension(path) : path) is ".ttf" or ".otf";
    }

    internal static Typeface For(int codePoint) =>
        main.Covers(codePoint) ? main : Fallbacks.Find(fallback => fallback.Covers(codePoint)) ?? main;
}
