/*
 * Checks how the engine deals with the machine around it: the files in its data folder, the
 * addresses it opens and its web requests. File tests prepare the folder and call host.Restart,
 * which makes the next run read it afresh. Web tests set up a LoopbackServer, start a request and
 * let host.RunUntil run frames until it is done. Failures are expected as an outcome or a warning
 * in host.log, not as exceptions. Tests that need a clock of their own or https answers pass the
 * request a channel made of an HttpClient and a TimeProvider.
 */
using System.Globalization;
using System.Net;
using Microsoft.Extensions.Time.Testing;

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

    /// <summary>
    /// Each pair names a file and what stands in its place. Opening a pipe to read it ordinarily
    /// blocks until a writer comes, which is why waiting matters here.
    /// </summary>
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
        // The content offered is valid for either file, so a key that reads "sent" below would
        // show that it had been taken in.
        using (NotAFile.Make(path, kind, "{ \"key\": \"sent\" }"u8.ToArray()))
            host.Restart();

        Assert.Single(host.log.warnings);
        Assert.Equal(("", ""), (Settings.Get("key"), Preferences.Get("key")));
        Assert.Equal(kind, NotAFile.KindOf(path));
    }

    /// <summary>
    /// The cases are text that breaks off, valid JSON whose root is no object, and an object whose
    /// value is no string.
    /// </summary>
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
        // The text must survive the restart as well, so neither loading nor the end of a run may
        // put a fresh file over a damaged one.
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
            // Sets the full length without writing the rest, so a case of 200 MB costs no more
            // than 1 MiB of writing.
            file.SetLength(length);
        }

        // Counts this thread only, on which both loads run. Reading a file of 200 MB into memory
        // would go far past the 1 MiB allowed below.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Settings.Load();
        Preferences.Load();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Contains("over the limit", Assert.Single(host.log.warnings));
        Assert.Equal(("", ""), (Settings.Get("key"), Preferences.Get("key")));
        Assert.InRange(allocated, 0, 1 << 20);
    }

    [Theory]
    [InlineData("a write")]
    [InlineData("a film's draft")]
    public void AWriteThatMakesTheDeletedDataFolderAgainSaysSoOnceBeforeItWrites(string how)
    {
        var (remade, foundBeforeWrite) = (0, false);
        // Notes whether the second file was still absent when the event came, which shows that
        // listeners hear of the new folder before anything is written into it. The draft case
        // never makes that file, so there only the count tells.
        DataFolder.remade += () => (remade, foundBeforeWrite) = (remade + 1, !File.Exists(DataFolder.PathOf("cache", "second")));
        DataFolder.Write(DataFolder.PathOf("first"), "kept");
        // The folder existed or was first made here, and neither counts as making it again.
        Assert.Equal(0, remade);

        Directory.Delete(DataFolder.path, recursive: true);
        if (how == "a write")
            DataFolder.Write(DataFolder.PathOf("cache", "second"), "made again");
        else
            new FileDraft(DataFolder.PathOf("recordings", "take.avi")).Dispose();
        // The folder is back by now, so this write must not raise the event a second time.
        DataFolder.Write(DataFolder.PathOf("third"), "after");

        Assert.Equal((1, true), (remade, foundBeforeWrite));
    }

    [Fact]
    public void AWriteOnAnotherThreadThatMakesTheDataFolderAgainHasThePreferencesAndRefusalsWrittenInTheNextFrame()
    {
        // Both values are set before the folder is deleted, so whatever was on disk goes with it
        // and only memory can supply them again.
        Preferences.Set("colour", "grün");
        RefusedDownloads.Add("https://example.org/huge");
        var threads = new List<int>();
        DataFolder.remade += () => threads.Add(Environment.CurrentManagedThreadId);
        Directory.Delete(DataFolder.path, recursive: true);

        var writer = new Thread(() => DataFolder.Write(DataFolder.PathOf("store"), "saved"));
        writer.Start();
        writer.Join();
        // The writer has finished, yet no listener has run: the event is held for a frame, so
        // listeners need not cope with foreign threads.
        Assert.Empty(threads);
        host.Step();
        host.Restart();

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal("grün", Preferences.Get("colour"));
        Assert.True(RefusedDownloads.Contains("https://example.org/huge"));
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
        // These files exist so that the refused addresses among them are turned down for their
        // ending or their path and not for being missing.
        foreach (var file in new[] { "recordings/film.avi", "recordings/film.sh", "film.avi" })
            DataFolder.Write(DataFolder.PathOf(file), "");

        Assert.Equal(opens, AddressOpener.Open(address));
        // The host must have been handed the address exactly when Open says so; a refused one
        // never gets that far.
        Assert.Equal(opens, host.openedAddresses.Count == 1);
    }

    /// <summary>
    /// A null error stands for success. An empty one stands for a failure whose wording is left
    /// open, since every string contains the empty one. The code is 0 where no answer came at all,
    /// and 200 for the cut-off body, whose headers did arrive.
    /// </summary>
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

        var request = WebRequest.Get(url, timeoutSeconds: 0.5f, maxBytes: 1000);
        host.RunUntil(() => request.isDone);

        var outcome = error is null ? WebRequestOutcome.Done : WebRequestOutcome.Failed;
        // Progress reaches 1 on failure too, so a caller that waits for it is not left hanging.
        Assert.Equal((outcome, code, 1f), (request.outcome, request.responseCode, request.progress));
        Assert.Contains(error ?? "", request.error ?? "");
        Assert.Equal(error is null ? body : [], request.bytes);
    }

    /// <summary>
    /// A null length makes the server claim none, so the limit can only be noticed while bytes
    /// arrive; a claim of 10 GB can be refused from the headers.
    /// </summary>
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
        // Counts every thread, since the transfer need not run on this one. The ceiling of 40 MB
        // is four times the limit and far below the claimed length.
        var allocated = GC.GetTotalAllocatedBytes();

        var request = toFile
            ? WebRequest.Download(server.url + "/flood", file, stallSeconds: 20, maxBytes: 10_000_000)
            : WebRequest.Get(server.url + "/flood", timeoutSeconds: 20, maxBytes: 10_000_000);
        host.RunUntil(() => request.isDone);

        Assert.Equal(WebRequestOutcome.Refused, request.outcome);
        Assert.Contains("over the limit of 10000000", Assert.Single(host.log.warnings));
        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, 40_000_000);
        Assert.Empty(request.bytes);
        // A download is written under the draft's suffix first, so a refused one has two names to
        // leave clear.
        Assert.False(File.Exists(file) || File.Exists(file + FileDraft.Suffix));
    }

    [Theory]
    [InlineData("served", true)]
    [InlineData("cut off", false)]
    [InlineData("missing", false)]
    public void ADownloadIsInItsFileWholeOrNotAtAll(string answer, bool arrives)
    {
        using var server = new LoopbackServer();
        // The fixed seed gives the same bytes in each run, and 100,000 of them stay under the
        // limit of 200,000, so size never decides the outcome.
        var body = new Random(3).GetItems<byte>([1, 2, 3], 100_000);
        if (answer == "served")
            server.Serve("/clip", body);
        else if (answer == "cut off")
            server.CutOff("/clip", body);
        var file = DataFolder.PathOf("downloads", "clip.avi");

        var request = WebRequest.Download(server.url + "/clip", file, stallSeconds: 5, maxBytes: 200_000);
        host.RunUntil(() => request.isDone);

        Assert.Equal(arrives ? WebRequestOutcome.Done : WebRequestOutcome.Failed, request.outcome);
        Assert.Equal(arrives, File.Exists(file) && File.ReadAllBytes(file).SequenceEqual(body));
        Assert.False(File.Exists(file + FileDraft.Suffix));
    }

    /// <summary>
    /// The ftp address has a path that Allows accepts, so it has to be refused for its scheme.
    /// </summary>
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
        // This one starts at a forbidden address and leads to an allowed one, so it must be
        // refused before anything is sent.
        server.Redirect("/forbidden/start", "/tea");

        var request = WebRequest.Post(server.url + "/start", new StringContent("milk"), 5, maxBytes: 100, Allows);
        var refused = WebRequest.Get(server.url + "/forbidden/start", 5, maxBytes: 100, Allows);
        host.RunUntil(() => request.isDone && refused.isDone);

        var outcome = answer is null ? WebRequestOutcome.Refused : WebRequestOutcome.Done;
        Assert.Equal((outcome, answer ?? ""), (request.outcome, request.text));
        Assert.Equal(WebRequestOutcome.Refused, refused.outcome);
        Assert.DoesNotContain("/forbidden/tea", server.requests);
        // The first post is the one to /start. A 307 repeats method and body at the new address,
        // whereas a 302 turns the POST into a GET that carries no "milk".
        Assert.Equal(status == 307 ? ["milk"] : [], server.posted.Skip(1));

        static bool Allows(Uri uri) => !uri.AbsolutePath.StartsWith("/forbidden", StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a\0b.png", WebRequestOutcome.Failed)]
    [InlineData("taken/b.png", WebRequestOutcome.NotStored)]
    public void ADownloadThatCannotBeStoredNeverReadsAsDone(string name, WebRequestOutcome outcome)
    {
        using var server = new LoopbackServer();
        server.Serve("/b.png", [1, 2, 3]);
        // A file now has the name that the second case needs for a folder, so the download has
        // nowhere to go. In the first case the path itself is invalid, because of its null
        // character.
        File.WriteAllText(DataFolder.PathOf("taken"), "");

        var request = WebRequest.Download(server.url + "/b.png", DataFolder.PathOf(name), 5, maxBytes: 100);
        host.RunUntil(() => request.isDone);

        Assert.Equal(outcome, request.outcome);
        Assert.NotEmpty(request.error ?? "");
        // Only the file made above may remain, which rules out a leftover draft as well.
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(DataFolder.path).Select(Path.GetFileName));
    }

    // A line that sends a quarter of the file every so many seconds: 32 KiB, which a slow line sends in 2 s.
    [Theory]
    [InlineData("0.9 0.9 0.9 0.9", null)]
    [InlineData("1.5 1.5 1.5", "Request timed out after 4 seconds")]
    [InlineData("0.5 2.1", "Request timed out: nothing came for 2 seconds")]
    public void ADownloadIsGivenUpWhenItStallsOrTakesLongerThanItsSizeNeeds(string gaps, string? error)
    {
        using var server = new LoopbackServer();
        var body = new Random(5).GetItems<byte>([1, 2, 3], 32 * 1024);
        // Each release of the gate lets one piece of 8 KiB through.
        var gate = server.Trickle("/clip", body, pieces: 4);
        // Time moves only when the test advances it, so a slow machine cannot cause a timeout.
        var clock = new FakeTimeProvider();
        var file = DataFolder.PathOf("clip.avi");

        var request = DownloadThrough(new(LoopbackClient(), clock), server.url + "/clip", file, stallSeconds: 2);
        var sent = 0;
        foreach (var gap in gaps.Split(' ').Select(gap => double.Parse(gap, CultureInfo.InvariantCulture)))
        {
            gate.Release();
            var share = ++sent / 4f;
            // The piece must have arrived before the clock moves, or the gap would be counted from
            // the piece before it.
            host.RunUntil(() => request.isDone || request.progress >= share);
            clock.Advance(TimeSpan.FromSeconds(gap));
        }

        host.RunUntil(() => request.isDone);
        // The whole may take the stall time of 2 s plus 2 s for the size. Four gaps of 0.9 make
        // 3.6 and pass; three of 1.5 stay under the stall limit but make 4.5; a single gap of 2.1
        // is a stall.
        Assert.Equal(error, request.error);
        Assert.Equal(error is null, File.Exists(file) && File.ReadAllBytes(file).SequenceEqual(body));
    }

    [Theory]
    [InlineData("https://toys.test/tea", "a cup of tea")]
    [InlineData("loopback", null)]
    public void ARedirectFromHttpsNeverGoesToPlainHttp(string location, string? answer)
    {
        using var server = new LoopbackServer();
        server.Serve("/tea", "a cup of tea");
        // The loopback server speaks plain http, so its address is the downgrade that must be
        // refused.
        var secure = new PretendSecureServer(location == "loopback" ? server.url + "/tea" : location);

        var request = new WebRequest(
            HttpMethod.Get, "https://toys.test/start", null, WebRequest.TimeLimits.Whole(5), maxBytes: 100,
            allows: null, channel: new(new HttpClient(secure), TimeProvider.System));
        host.RunUntil(() => request.isDone);

        var outcome = answer is null ? WebRequestOutcome.Refused : WebRequestOutcome.Done;
        Assert.Equal((outcome, answer ?? ""), (request.outcome, request.text));
        // The handler passes foreign requests on to the network, so a followed downgrade would
        // show up here.
        Assert.Empty(server.requests);
        Assert.Equal(answer is null ? ["/start"] : ["/start", "/tea"], secure.requests);
    }

    [Fact]
    public void RefusedDownloadsOutliveTheRunAsDigestsOfOnlyTheLatestFew()
    {
        var addresses = Enumerable.Range(0, 70).Select(i => $"https://toys.test/clip{i}.avi?key=secret").ToList();
        foreach (var address in addresses)
            RefusedDownloads.Add(address, version: 3);
        host.Restart();

        // Of 70 addresses the latest 64 are kept, so numbers 0 to 5 are gone: 5 is the last one
        // dropped and 69 the newest. The version is part of what is matched, so 4 does not find an
        // entry made with 3.
        Assert.Equal(
            (false, true, false),
            (RefusedDownloads.Contains(addresses[5], 3), RefusedDownloads.Contains(addresses[69], 3),
                RefusedDownloads.Contains(addresses[69], 4)));
        var lines = File.ReadAllLines(DataFolder.PathOf(RefusedDownloads.FileName));
        Assert.Equal(64, lines.Length);
        Assert.All(lines, line => Assert.DoesNotContain("secret", line));
    }

    /// <summary>
    /// The handler must not follow redirects by itself, or the request would never see them and
    /// could not check where they lead.
    /// </summary>
    static HttpClient LoopbackClient() => new(new SocketsHttpHandler { AllowAutoRedirect = false });

    static WebRequest DownloadThrough(WebRequest.Channel channel, string url, string file, float stallSeconds) => new(
        HttpMethod.Get, url, null, WebRequest.TimeLimits.Stall(stallSeconds), maxBytes: 1 << 20, allows: null, file,
        channel);

    /// <summary>
    /// Stands in for a server that is reached over TLS: it answers its own https addresses, redirecting the first to
    /// the given place, and passes every other request on to the network.
    /// </summary>
    sealed class PretendSecureServer(string redirectTo) : DelegatingHandler(new SocketsHttpHandler())
    {
        public List<string> requests { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            if (request.RequestUri is not { Scheme: "https", Host: "toys.test" } uri)
                return base.SendAsync(request, token);

            requests.Add(uri.AbsolutePath);
            // The redirect is answered here and never reaches the inner handler, which would
            // otherwise follow it; the request has to do that itself.
            var response = uri.AbsolutePath == "/start"
                ? new HttpResponseMessage(HttpStatusCode.Found) { Headers = { Location = new Uri(redirectTo) } }
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("a cup of tea") };
            return Task.FromResult(response);
        }
    }
}
