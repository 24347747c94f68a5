/*
 * Runs the text step alone over a small repository in a temporary folder, then checks the tables
 * it writes and the faults it reports. The constructor puts a valid English file there, so a test
 * adds just the files its case needs and reads build.errors or the output folder afterwards. xUnit
 * makes a new instance for each case, so no case sees the files of another.
 */
namespace Tervanholt.ContentBuild.Tests;

/// <summary>Builds small text folders.</summary>
public sealed class TextBuildTests : IDisposable
{
    /// <summary>
    /// A raw string keeps \n as a backslash and an n, so the line break expected below is the
    /// step's work, as is the U+200B in place of the bar. The second equals sign in Greeting has to
    /// stay in the value.
    /// </summary>
    const string English = """
        # A heading
        @name = English
        @culture = en-GB
        Greeting = Hello, {0}!\nx = y|z
        Coins = coins
        Coins[1] = coin
        Coins[10..] = lots
        """;

    readonly Build build = new(Directory.CreateTempSubdirectory("tervanholt-").FullName);

    public TextBuildTests() => Write("assets/text/english.txt", English);

    public void Dispose() => Directory.Delete(build.root, recursive: true);

    [Fact]
    public void EachFileBecomesATableAndAnOfferedLanguage()
    {
        Write("assets/text/german.txt", "@name = Deutsch\nCoins = Münzen\nGreeting = Hallo {0}");
        Write("assets/text/multilanguage.txt", "Title = Tervanholt");
        // What follows "House_" is known only at run time, so this call must not be reported as a
        // missing text.
        Write("src/Title.cs", """texts.GetTranslation("Title"); texts.GetTranslation("House_" + id);""");
        var step = new TextStep();

        build.Run(step);

        Assert.Empty(build.errors);
        Assert.Equal(["English", "Deutsch"], step.languages.Select(item => item.displayName));
        var bytes = File.ReadAllBytes(Path.Combine(build.outputFolder, "localisation-English.bytes"));
        var table = MessageReader.MergeFrom(new TranslationConfiguration(), bytes);
        var coins = table.quantityDependentTranslations["Coins"];
        Assert.Equal(("en-GB", "coins"), (table.languageCode, coins.defaultTranslation));
        // Single also proves that neither Coins, which has quantities, nor Title from the
        // multilanguage file lies in this map.
        Assert.Equal("Hello, {0}!\nx = y\u200Bz", Assert.Single(table.label.Values).translation);
        Assert.Equal([(1, 1), (10, long.MaxValue)], coins.quantities.Select(range => (range.minValue, range.maxValue)));
    }

    /// <summary>
    /// Each row must give exactly one fault, so a file with a faulty line must not be reported for
    /// the texts it lacks as well.
    /// </summary>
    [Theory]
    [InlineData("assets/text/german.txt", "@name = D\nCoins = M", "\"Greeting\" is missing")]
    [InlineData("assets/text/german.txt", "@name = D\nCoins = M\nGreeting = {1}", "other placeholders")]
    [InlineData("assets/text/german.txt", "@name = D\nCoins = M\nGreeting = {0}\nOld = o", "\"Old\" is not in")]
    [InlineData("assets/text/german.txt", "A = a\nA = b", "Line 2: There already is")]
    [InlineData("assets/text/german.txt", "Just words", "Line 1")]
    [InlineData("assets/text/german.txt", "A = a\nA[1] = 한", "Line 2: No font in third_party/fonts has \"한\" (U+D55C)")]
    [InlineData("assets/text/klingon.txt", "", "Name the file")]
    [InlineData("assets/text/multilanguage.txt", "Coins = $", "\"Coins\" is also in")]
    [InlineData("src/Dialog.cs", """texts.GetFormattedTranslation("Greting", name)""", "no text \"Greting\"")]
    public void AFaultNamesItsFileAndReason(string file, string text, string reason)
    {
        Write(file, text);

        build.Run(new TextStep());

        Assert.Contains(reason, Assert.Single(build.errors));
        Assert.Contains(Path.GetFileName(file), build.errors.Single());
    }

    void Write(string file, string text) => DataFolder.Write(Path.Combine(build.root, file), text);
}
