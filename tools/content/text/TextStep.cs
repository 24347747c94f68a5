/*
 * Run reads the files of assets/text into sources, one table per language, then checks the tables
 * against each other and against the lookups in the C# code, and last hands the tables to the
 * build as messages. English is the measure: other languages must have its ids and placeholders,
 * while MultiLanguage holds texts that no single language may repeat. Until Run has read the
 * files, languages is empty and Contains finds nothing.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Makes each language's table from assets/text, and checks that every language has every text that the code names.
/// </summary>
public sealed partial class TextStep : IContentStep
{
    const string Folder = "assets/text";

    readonly ConcurrentDictionary<Language, TextSource> sources = new();

    /// <summary>The languages that have a file, for the language picker.</summary>
    public IEnumerable<TranslationDisplayItem> languages => ownLanguages.Select(language =>
        new TranslationDisplayItem { language = language.ToString(), displayName = sources[language].displayName });

    /// <summary>
    /// Sorted by enum value, since the dictionary has no fixed order of its own.
    /// </summary>
    IEnumerable<Language> ownLanguages => sources.Keys.Where(language => language != Language.MultiLanguage).Order();

    /// <summary>
    /// Finds ids written as a whole string literal in first place, as in GetTranslation("Shop");
    /// the comma or bracket required after it rules out joined strings such as "Shop" + name.
    /// </summary>
    [GeneratedRegex("""\bGet\w*Translation\(\s*"(?<id>[^"]+)"\s*[,)]""")]
    private static partial Regex lookup { get; }

    [GeneratedRegex(@"(?<=\{)\d+(?=[},:])")]
    private static partial Regex placeholder { get; }

    public bool Contains(string id) =>
        IdsOf(Language.English).Contains(id) || IdsOf(Language.MultiLanguage).Contains(id);

    public void Run(Build build)
    {
        build.ForEach(build.Sources(Folder, "*.txt"), Read);
        // The checks below need whole tables: with the English file unread, they would report each
        // id of the other languages as not in English.
        if (build.errors.Count > 0)
            return;

        foreach (var language in ownLanguages)
        {
            foreach (var fault in FaultsOf(language))
                build.Fail(FileOf(language), fault);
        }

        build.ForEach(build.Sources("src", "*.cs"), file => CheckLookups(build, file));
        // Unlike the checks on ownLanguages, this takes in MultiLanguage too.
        foreach (var (language, source) in sources)
            build.ProduceMessage(LocalisationRemoteFileLoader.ResourcePrefix + language, source.table);
    }

    static string FileOf(Language language) => $"{Folder}/{language.ToString().ToLowerInvariant()}.txt";

    /// <summary>
    /// Sorted and without repeats, so that a translation may reorder or repeat them: "{1} of
    /// {0:N0}" gives 0 and 1.
    /// </summary>
    static IEnumerable<string> PlaceholdersOf(string text) =>
        placeholder.Matches(text).Select(match => match.Value).Distinct().Order();

    void Read(string file)
    {
        if (!Enum.TryParse<Language>(Path.GetFileNameWithoutExtension(file), ignoreCase: true, out var language))
            throw new ContentException($"Name the file after one of: {string.Join(", ", Enum.GetNames<Language>())}.");

        // Reading looks every character up in the fonts, which serve one thread at a time.
        lock (sources)
            sources[language] = new TextSource(language, File.ReadLines(file));
    }

    /// <summary>
    /// A language without a file counts as empty, which makes the MultiLanguage file optional.
    /// </summary>
    IEnumerable<string> IdsOf(Language language) => sources.GetValueOrDefault(language)?.texts.Keys ?? [];

    IEnumerable<string> FaultsOf(Language language)
    {
        var source = sources[language];
        if (source.displayName is null)
            yield return "The language needs a @name.";
        foreach (var id in IdsOf(language).Intersect(IdsOf(Language.MultiLanguage)))
            yield return $"\"{id}\" is also in {FileOf(Language.MultiLanguage)}.";
        foreach (var id in IdsOf(language).Except(IdsOf(Language.English)))
            yield return $"\"{id}\" is not in {FileOf(Language.English)}.";

        // Without an English file this loop has no turns, so the lookup of the English source
        // below cannot fail.
        foreach (var id in IdsOf(Language.English))
        {
            if (!source.texts.TryGetValue(id, out var text))
                yield return $"The text \"{id}\" is missing.";
            else if (!PlaceholdersOf(text).SequenceEqual(PlaceholdersOf(sources[Language.English].texts[id])))
                yield return $"\"{id}\" has other placeholders than the English text.";
        }
    }

    void CheckLookups(Build build, string file)
    {
        var ids = lookup.Matches(File.ReadAllText(file)).Select(match => match.Groups["id"].Value);
        foreach (var id in ids.Distinct().Where(id => !Contains(id)))
            build.Fail(file, $"There is no text \"{id}\" in {FileOf(Language.English)}.");
    }
}
