namespace Tervanholt.Engine;

/// <summary>
/// The game's typeface and its fallbacks: every other font file that ships beside it, tried in name order for the
/// characters that it lacks.
/// </summary>
public static class Fonts
{
    const string MainFile = "Nunito-ExtraBold.ttf";

    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");

    static readonly List<Typeface> Fallbacks =
    [
        .. Directory.EnumerateFiles(Folder, "*.?tf", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != MainFile)
            .Order(StringComparer.Ordinal)
            .Select(path => new Typeface(path)),
    ];

    internal static Typeface main { get; } = new(Path.Combine(Folder, "nunito", MainFile));

    /// <summary>Whether some font has a glyph for the character.</summary>
    public static bool Covers(int codePoint) => For(codePoint).Covers(codePoint);

    internal static Typeface For(int codePoint) =>
        main.Covers(codePoint) ? main : Fallbacks.Find(fallback => fallback.Covers(codePoint)) ?? main;
}
