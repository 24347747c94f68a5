/*
 * Exercises LocalisationHandler against a content server and built-in tables that each test
 * arranges first. Publish puts a version and a table on the server, and Load creates a handler and
 * runs the host until its download attempt is over. RestartWithoutServer then leaves only the disk
 * cache and the built-in tables to answer from. The sources hold different texts for one id, such
 * as "Salut" built in and "Coucou" published, so the text returned tells which table was used.
 * Errors that a test provokes on purpose are matched through host.log.
 */
using Tervanholt.Toolkit;

namespace Tervanholt.Data.Tests;

/// <summary>Looking texts up, and which table is in use after a download.</summary>
public sealed class LocalisationTests : ContentServerTest
{
    [Fact]
    public void TheBuiltInTableServesUntilTheServersArrivesAndIsCached()
    {
        Publish(Language.French, Table("fr-FR", "Hello=Coucou"));

        var texts = new LocalisationHandler(Language.French, new RemoteConfigHandler());
        // The host has not run since the handler was created, so no download can have arrived and
        // the built-in table must answer at once.
        Assert.Equal(("Salut", "fr-FR"), (texts.GetTranslation("Hello"), texts.GetCultureInfo().Name));
        host.RunUntil(() => texts.remoteDownloadAttempted);

        // "Title" is not in the published table, so a download must leave the texts it lacks to
        // the built-in ones.
        Assert.Equal(("Coucou", "Tervanholt"), (texts.GetTranslation("Hello"), texts.GetTranslation("Title")));
        Assert.Equal(["French-2.bytes", "version.txt"], CachedFiles("localisations"));
        RestartWithoutServer();
        Assert.Equal("Coucou", Load(Language.French).GetTranslation("Hello"));
        // No English table was published, so this text can only be built in; it also shows that
        // the French cache does not leak into another language.
        Assert.Equal("Hello", Load(Language.English).GetTranslation("Hello"));
    }

    [Fact]
    public void ASlowDownloadForThePreviousLanguageDoesNotReplaceTheNewOne()
    {
        var slow = new TaskCompletionSource();
        // Only the table waits for the task. The version is answered at once, so the French
        // download is under way when the language changes.
        Publish(Language.French, Table("fr-FR", "Hello=Coucou"), after: slow.Task);
        Publish(Language.English, Table("en-GB", "Hello=Hi"));
        var texts = new LocalisationHandler(Language.French, new RemoteConfigHandler());

        texts.SetLanguage(Language.English);
        host.RunUntil(() => texts.remoteDownloadAttempted);
        slow.SetResult();
        // The late French table is still cached, and its file shows that this download ran to its
        // end. The two steps after it give a wrong replacement time to show before the assertion.
        host.RunUntil(() => CachedFiles("localisations").Contains("French-2.bytes"));
        host.Step(2);

        Assert.Equal("Hi", texts.GetTranslation("Hello"));
    }

    [Fact]
    public void ACachedTableWithAClashingIdAndAnUnknownCultureStillServes()
    {
        // Two faults in one table: "Title" clashes with an id in another table, and the culture
        // does not exist. Both may only be logged, and "Hello" must still be served.
        Publish(Language.French, Table("no such culture!", "Title=Maison", "Hello=Coucou"));
        Load(Language.French);

        RestartWithoutServer();

        Assert.Equal("Coucou", Load(Language.French).GetTranslation("Hello"));
        host.log.ExpectError("'Title' is in both");
        host.log.ExpectError("names no culture");
    }

    [Theory]
    [InlineData("")]
    [InlineData("rubbish")]
    public void ADamagedTableGivesWayToTheBuiltInOne(string damage)
    {
        // The cache and the server both claim version 2 and hold the same damage, so neither can
        // supply the text and both failures are logged.
        DataFolder.Write(DataFolder.PathOf("localisations", "version.txt"), "2");
        DataFolder.Write(DataFolder.PathOf("localisations", "French-2.bytes"), damage);
        Publish(Language.French, System.Text.Encoding.UTF8.GetBytes(damage));

        Assert.Equal("Salut", Load(Language.French).GetTranslation("Hello"));
        host.log.ExpectError("Failed to parse cached config");
        host.log.ExpectError("download");
    }

    [Fact]
    public void LoadingEndsEvenWhenNoTableCanBeRead()
    {
        // A lone 0xFF is a varint that announces another byte and then ends, so neither the
        // language's table nor the shared one can be parsed.
        builtIn["localisation-French"] = builtIn["localisation-MultiLanguage"] = [0xFF];
        RestartWithoutServer();

        Assert.Equal("Missing Text", Load(Language.French).GetTranslation("Hello"));
        host.log.ExpectError("shared texts");
        host.log.ExpectError(nameof(InvalidProtocolBufferException));
    }

    [Fact]
    public void TheFirstRangeThatCoversAQuantitySuppliesItsText()
    {
        var coins = new QuantityDependentTranslationString { id = "CurrencyName_Standard" };
        coins.defaultTranslation = "coins";
        // The ranges overlap at 1, where list order decides: "a coin" wins because it is added
        // first. Both limits are inclusive, so 0 and 4 give "a few", while -1 and 5 fall outside
        // and give the default.
        coins.quantities.Add(new() { translation = "a coin", minValue = 1, maxValue = 1 });
        coins.quantities.Add(new() { translation = "a few", minValue = 0, maxValue = 4 });
        var table = new TranslationConfiguration { quantityDependentTranslations = { [coins.id] = coins } };
        // Protobuf merges messages whose bytes are joined, so the plain texts and the quantity
        // texts are read as one table.
        var texts = LoadEnglish([.. Table(null, "Plain=plain", $"{coins.id}="), .. MessageWriter.ToBytes(table)]);

        Assert.Equal(
            ["coins", "a few", "a coin", "a few", "coins"],
            ((long[])[-1, 0, 1, 4, 5]).Select(amount => texts.GetCurrencyName(CurrencyType.Standard, amount)));
        Assert.Equal("coins", texts.GetTranslation(coins.id));
        // A plain text does not stand in for a quantity text, even though its id exists.
        Assert.Equal("Missing Text", texts.GetQuantityDependentTranslation("Plain", 1));
        Assert.All([null, "", "Unknown"], id => Assert.Equal("Missing Text", texts.GetTranslation(id)));
    }

    /// <summary>
    /// Placeholders without a usable argument become nothing. A tag that contains one goes together
    /// with its closing tag, while sound tags stay, as the third case shows.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", 3, "3 of ")]
    [InlineData("<b {1}>{0}</b>", "Mia", "Mia")]
    [InlineData("<b>{0}</b>{}", "Mia", "<b>Mia</b>")]
    [InlineData("{0} and {1}!", new[] { "a list" }, " and !")]
    public void AFaultyFormatIsRepairedAndLogged(string format, object argument, string expected)
    {
        QZLogger.Init([new LoggerToEngine()]);
        var texts = LoadEnglish(Table(null, $"Text={format}"));

        // The argument is wrapped in a list of one, so the array in the last case also counts as a
        // single argument and the log says "Received 1".
        Assert.Equal(expected, texts.GetFormattedTranslation("Text", [argument]));
        host.log.ExpectError($"Incorrectly formatted string: \"{format}\". Received 1: {argument}, ");
    }

    void Publish(Language language, byte[] table, Task? after = null)
    {
        server.Serve($"/toy/{language}/version.txt", "2");
        server.Serve($"/toy/{language}/2.bytes", table, after);
    }

    LocalisationHandler LoadEnglish(byte[] table)
    {
        // The table must be in place before the restart and the load; with no server, it is the
        // one that answers.
        builtIn["localisation-English"] = table;
        RestartWithoutServer();
        return Load(Language.English);
    }

    /// <summary>
    /// The flag is also set when a download fails or no server answers, so this returns in those
    /// cases too.
    /// </summary>
    LocalisationHandler Load(Language language)
    {
        var texts = new LocalisationHandler(language, new RemoteConfigHandler());
        host.RunUntil(() => texts.remoteDownloadAttempted);
        return texts;
    }
}
