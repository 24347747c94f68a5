namespace Tervanholt.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PreferencesOutliveTheRun()
    {
        Preferences.Set("colour", "grün");
        host.Restart();

        Assert.Equal("grün", Preferences.Get("colour"));
    }

    public static TheoryData<string, string> notFiles => new()
    {
        { "settings.json", "folder" },
        { "settings.json", "pipe" },
        { "preferences.json", "pipe" },
        { "preferences.json", "device" },
    };

    [Theory, MemberData(nameof(notFiles))]
    public void SomethingOtherThanAFileCostsOneWarningIsLeftAloneAndIsNeverWaitedOn(string name, string kind)
    {
        var path = DataFolder.PathOf(name);
        using (NotAFile.Make(path, kind, "{ \"key\": \"sent\" }"u8.ToArray()))
            host.Restart();

        Assert.Single(host.log.warnings);
        Assert.Equal(("", ""), (Settings.Get("key"), Preferences.Get("key")));
        Assert.Equal(kind, NotAFile.KindOf(path));
    }

    [Theory]
    [InlineData("settings.json", "{ \"key\": ")]
    [InlineData("settings.json", "[1]")]
    [InlineData("preferences.json", "{ \"key\": 3 }")]
    public void ADamagedFileCostsOneWarningAndIsLeftAlone(string name, string text)
    {
        File.WriteAllText(DataFolder.PathOf(name), text);
        host.Restart();

        Assert.Single(host.log.warnings);
        Assert.Equal(("", ""), (Settings.Get("key"), Preferences.Get("key")));
        Assert.Equal(text, File.ReadAllText(DataFolder.PathOf(name)));
    }

    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", true)]
    [InlineData("market://details?id=toy", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData("--help", false)]
    [InlineData("pages/terms.html", true)]
    [InlineData("pages/missing.html", false)]
    [InlineData("pages/../../Tervanholt.Engine.dll", false)]
    [InlineData("recordings/film.avi", true)]
    [InlineData("recordings/missing.avi", false)]
    [InlineData("recordings/film.sh", false)]
    [InlineData("recordings/../film.avi", false)]
    [InlineData("", false)]
    public void OnlyPagesAndRecordingsAreOpened(string address, bool opens)
    {
        foreach (var file in new[] { "recordings/film.avi", "recordings/film.sh", "film.avi" })
            DataFolder.Write(DataFolder.PathOf(file), "");

        Assert.Equal(opens, AddressOpener.Open(address));
        Assert.Equal(opens, host.openedAddresses.Count == 1);
    }

    [Theory]
    [InlineData("served", 200, null)]
    [InlineData("missing", 404, "HTTP 404")]
    [InlineData("cut off", 200, "")]
    [InlineData("silent", 0, "Request timed out")]
    [InlineData("not web", 0, "is not a web address")]
    public void AWebRequestAlwaysEndsAndOnlyAWholeAnswerSucceeds(string answer, int code, string? error)
    {
        using var server = new LoopbackServer();
        var body = "a cup of tea"u8.ToArray();
        if (answer == "served")
            server.Serve("/tea", body);
        else if (answer == "cut off")
            server.CutOff("/tea", body);
        else if (answer == "silent")
            server.StaySilent("/tea");
        var url = answer == "not web" ? "file:///etc/passwd" : server.url + "/tea";

        var request = WebRequest.Get(url, timeoutSeconds: 0.5f);
        host.RunUntil(() => request.isDone);

        Assert.Equal((error is null, code, 1f), (request.succeeded, request.responseCode, request.progress));
        Assert.Contains(error ?? "", request.error ?? "");
        Assert.Equal(error is null ? body : [], request.bytes);
    }
}
