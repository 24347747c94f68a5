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
    [InlineData("settings.json", Settings.MaxBytes + 1)]
    [InlineData("settings.json", 200_000_000)]
    [InlineData("preferences.json", 200_000_000)]
    public void AFileLargerThanTheGameWouldWriteCostsOneLineAndIsNotRead(string name, long length)
    {
        var path = DataFolder.PathOf(name);
        using (var file = File.Create(path))
        {
            file.Write("{ \"key\": \"sent\" }"u8);
            // Spaces where the limit is near, so that the file would read as it stands; a sparse file past it.
            file.Write(Enumerable.Repeat((byte)' ', (int)Math.Min(length, 1 << 20) - (int)file.Position).ToArray());
            file.SetLength(length);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Settings.Load();
        Preferences.Load();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Contains("over the limit", Assert.Single(host.log.warnings));
        Assert.Equal(("", ""), (Settings.Get("key"), Preferences.Get("key")));
        Assert.InRange(allocated, 0, 1 << 20);
    }

    [Fact]
    public void AWriteThatMakesTheDeletedDataFolderAgainSaysSoOnce()
    {
        var remade = 0;
        DataFolder.remade += () => remade++;
        DataFolder.Write(DataFolder.PathOf("first"), "kept");
        Assert.Equal(0, remade);

        Directory.Delete(DataFolder.path, recursive: true);
        DataFolder.Write(DataFolder.PathOf("cache", "second"), "made again");
        DataFolder.Write(DataFolder.PathOf("third"), "after");

        Assert.Equal((1, "made again"), (remade, File.ReadAllText(DataFolder.PathOf("cache", "second"))));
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

        var request = WebRequest.Get(url, timeoutSeconds: 0.5f, maxBytes: 100);
        host.RunUntil(() => request.isDone);

        Assert.Equal((error is null, code, 1f), (request.succeeded, request.responseCode, request.progress));
        Assert.Contains(error ?? "", request.error ?? "");
        Assert.Equal(error is null ? body : [], request.bytes);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(10_000_000_000L, false)]
    [InlineData(null, true)]
    [InlineData(10_000_000_000L, true)]
    public void AFloodIsRefusedAtTheLimitWithOneLineAndLeavesNothingBehind(long? claimedLength, bool toFile)
    {
        using var server = new LoopbackServer();
        server.Flood("/flood", claimedLength);
        var file = DataFolder.PathOf("downloads", "flood.bin");
        var allocated = GC.GetTotalAllocatedBytes();

        var request = toFile
            ? WebRequest.Download(server.url + "/flood", file, timeoutSeconds: 20, maxBytes: 10_000_000)
            : WebRequest.Get(server.url + "/flood", timeoutSeconds: 20, maxBytes: 10_000_000);
        host.RunUntil(() => request.isDone);

        Assert.True(request.wasRefused, request.error);
        Assert.Contains("over the limit of 10000000", Assert.Single(host.log.warnings));
        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, 40_000_000);
        Assert.Empty(request.bytes);
        Assert.False(File.Exists(file) || File.Exists(file + FileDraft.Suffix));
    }

    [Theory]
    [InlineData("served", true)]
    [InlineData("cut off", false)]
    [InlineData("missing", false)]
    public void ADownloadIsInItsFileWholeOrNotAtAll(string answer, bool arrives)
    {
        using var server = new LoopbackServer();
        var body = new Random(3).GetItems<byte>([1, 2, 3], 100_000);
        if (answer == "served")
            server.Serve("/clip", body);
        else if (answer == "cut off")
            server.CutOff("/clip", body);
        var file = DataFolder.PathOf("downloads", "clip.avi");

        var request = WebRequest.Download(server.url + "/clip", file, timeoutSeconds: 5, maxBytes: 200_000);
        host.RunUntil(() => request.isDone);

        Assert.Equal((arrives, false, false), (request.succeeded, request.wasRefused, request.failedToStore));
        Assert.Equal(arrives, File.Exists(file) && File.ReadAllBytes(file).SequenceEqual(body));
        Assert.False(File.Exists(file + FileDraft.Suffix));
    }

    [Theory]
    [InlineData(302, "/tea", "a cup of tea")]
    [InlineData(307, "/tea", "a cup of tea")]
    [InlineData(301, "/forbidden/tea", null)]
    [InlineData(308, "ftp://127.0.0.1/tea", null)]
    public void EveryRedirectIsCheckedAsTheFirstAddressWas(int status, string location, string? answer)
    {
        using var server = new LoopbackServer();
        server.Serve("/tea", "a cup of tea");
        server.Serve("/forbidden/tea", "a secret");
        server.Redirect("/start", location.StartsWith('/') ? server.url + location : location, status);
        server.Redirect("/forbidden/start", "/tea");

        var request = WebRequest.Post(server.url + "/start", new StringContent("milk"), 5, maxBytes: 100, Allows);
        var refused = WebRequest.Get(server.url + "/forbidden/start", 5, maxBytes: 100, Allows);
        host.RunUntil(() => request.isDone && refused.isDone);

        Assert.Equal((answer is not null, answer ?? ""), (request.succeeded, request.text));
        Assert.Equal(answer is null, request.wasRefused);
        Assert.True(refused.wasRefused);
        Assert.DoesNotContain("/forbidden/tea", server.requests);
        Assert.Equal(status == 307 ? ["milk"] : [], server.posted.Skip(1));

        static bool Allows(Uri uri) => !uri.AbsolutePath.StartsWith("/forbidden", StringComparison.Ordinal);
    }
}
