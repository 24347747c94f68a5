/*
 * Runs the promotion service against a scripted server and a headless host, from sign-in and sync
 * to the cached record, the choice of ads, downloads and the refresh of the configuration. The
 * constructor names the server, scripts a good sync answer and registers the test class itself as
 * an analytics provider. Start then plays one launch of the game: it restarts the host and
 * initialises a new service. Tests therefore script answers and faults before the Start that
 * should meet them, and call Start twice to see what outlives a run.
 */
using sharedlibs.cps.rpc;
using static Tervanholt.Play.Tests.ScriptedAccounts;

namespace Tervanholt.Play.Tests;

/// <summary>The service by itself, with no screens.</summary>
public sealed class CpsServiceTests : IDisposable, IAnalyticsProvider
{
    // An address for documentation that no packet reaches: a redirect there must be refused before it is tried.
    const string ElsewhereInPlainText = "http://192.0.2.1";

    readonly HeadlessHost host = new();
    readonly PromotionServer server = new();
    /// <summary>
    /// Gathers the parameters of all events under their names, without the event's own name; a
    /// later value replaces an earlier one.
    /// </summary>
    readonly Dictionary<string, object> lastEvent = [];

    public CpsServiceTests()
    {
        server.NameOnPhone(host);
        server.AnswerSync(Record());
        host.services.Add(this);
        // The restart comes last, so that the new run begins with the server's address and this
        // provider in place.
        host.Restart();
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    void IAnalyticsProvider.LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        foreach (var (key, value) in parameters)
            lastEvent[key] = value;
    }

    /// <summary>
    /// The first two cases give no usable code: one is cancelled despite having a code, the other
    /// succeeds with an empty one. The third has a code, but the credential made from it is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Canceled, Secret, "Android Authentication Failed ---------- Status: Canceled")]
    [InlineData(SignInStatus.Success, "", "Android Authentication Failed")]
    [InlineData(SignInStatus.Success, "stale", "Refused the AndroidGameServices credential")]
    public void AFailedSignInLeadsToTheDefaultUserWhoIsNeverSynced(SignInStatus status, string code, string error)
    {
        // Goes to the front of the list, ahead of services that were registered earlier.
        host.services.Insert(0, new ScriptedAndroid(status, code));
        var service = Start();

        Assert.Equal("default_user", service.cpsUser!.userId);
        // Even an explicit update answers false for the default user, and the server sees no
        // request.
        Assert.False(host.Await(service.UpdatePlayerInfo(service.cpsUser)));
        Assert.Empty(server.syncs);
        host.log.ExpectError(error);
    }

    [Fact]
    public void AnIosPlayerIsSyncedAndReported()
    {
        var record = Record();
        record.loginPlatform = LoginPlatform.AppleGameCenters;
        record.gameInfos.Add(12, new CpsGameInfo { id = 12, lastSyncTs = 5000 });
        // Takes the place of the answer that the constructor scripted. Start alone then leads to
        // the sign-in, the sync and the analytics event checked below.
        server.AnswerSync(record);
        host.services.Add(new ScriptedIos());
        Start();

        Assert.Equal(LoginPlatform.AppleGameCenters, Assert.Single(server.syncs).loginPlatform);
        Assert.Equal(Email, lastEvent["email"]);
        Assert.Equal("AppleGameCenters", lastEvent["login_platform"]);
        // The record's entry for game 12 is reported as a parameter of its own, named after the id
        // and holding its last sync time.
        Assert.Equal(5000L, lastEvent["game_12"]);
    }

    [Fact]
    public void TheRateLimitHoldsWithinARunAndAcrossRuns()
    {
        (server.config.cpsRoot.minMsBetweenRequests, server.config.cpsRoot.maxRequestsPerHour) = (600_000, 2);
        // With at least 10 minutes between requests and at most 2 an hour, this launch syncs at
        // minute 0. Minute 5 is too soon; minute 15 passes and uses up the hour's second request.
        var service = Start();
        Assert.False(UpdateAfter(minutes: 5));
        Assert.True(UpdateAfter(minutes: 10));

        // A new run at minute 15 is refused its sync, so the limit must have outlived the restart,
        // and the player's record comes from the cache. At minute 45 the requests of minutes 0 and
        // 15 still fill the hour; at minute 65 the first has aged out.
        service = Start();
        Assert.Equal(Record(), service.cpsPlayerTO);
        Assert.False(UpdateAfter(minutes: 30));
        Assert.True(UpdateAfter(minutes: 20));

        Assert.Equal(3, server.syncs.Count);
        // The refusals of minute 5, of the second launch and of minute 45. None of them uses up
        // the allowance, or minute 65 would have failed too.
        Assert.Equal(3, host.log.ExpectError("Too many requests"));

        bool UpdateAfter(int minutes)
        {
            // Moves the clock on from wherever the last call left it, so the minutes add up over
            // the test.
            host.utcNow = host.utcNow.AddMinutes(minutes);
            return host.Await(service.UpdatePlayerInfo(service.cpsUser!));
        }
    }

    [Theory]
    [InlineData("not Base64!", "Failed to read the sync answer")]
    [InlineData("////", "Failed to read the sync answer")]
    [InlineData("duplicate", "Req Sync SyncRespCode: DuplicateLogin")]
    [InlineData(null, "HTTP 404")]
    [InlineData("flood", "over the limit")]
    [InlineData("redirect", "Refused a redirect")]
    public void AFailedSyncFallsBackOnTheCachedRecord(string? answer, string error)
    {
        // This launch still gets the good answer and caches its record; the fault is set up
        // afterwards, for the second launch to meet.
        Start();
        // A null answer takes the path away, three words choose a fault, and any other text is
        // served as the body itself.
        if (answer is null)
            server.http.Remove(PromotionServer.SyncPath);
        else if (answer == "flood")
            server.http.Flood(PromotionServer.SyncPath);
        else if (answer == "redirect")
            server.http.Redirect(PromotionServer.SyncPath, ElsewhereInPlainText + "/sync", 307);
        else if (answer == "duplicate")
            server.AnswerSync(Record("other@example.org"), SyncRespCode.DuplicateLogin);
        else
            server.http.Serve(PromotionServer.SyncPath, answer);

        Assert.Equal(Record(), Start().cpsPlayerTO);
        host.log.ExpectError(error);
    }

    [Fact]
    public void ADamagedRecordFileIsReplacedAndAFailedWriteKeepsTheOldOne()
    {
        var file = DataFolder.PathOf(CpsSaveStore.FileName);
        File.WriteAllBytes(file, [0xFF, 0xFF]);
        Start();
        // The record is written in the background, so the test waits for the file before it goes
        // on.
        FileWrites.Finish(file);
        host.log.ExpectError("Failed to read cpsSave");

        // A folder in the place of the temporary file makes the next write fail before the real
        // file is touched.
        Directory.CreateDirectory(file + ".tmp");
        server.AnswerSync(Record("other@example.org"));
        // The new record is in use for this run although it could not be stored.
        Assert.Equal("other@example.org", Start().cpsUser!.email);
        FileWrites.Finish(file);
        host.log.ExpectError("Failed to write cpsSave");

        // A fresh store reads from disk alone, so it shows what the failed write left behind: the
        // earlier record.
        var store = new CpsSaveStore();
        store.LoadSave();
        Assert.Equal(Record(), store.save!.lastCpsPlayerTO);
    }

    [Fact]
    public void TheRecordOutlivesADataFolderDeletedInPlayOnceAnyFileIsWritten()
    {
        Start();
        FileWrites.Finish(DataFolder.PathOf(CpsSaveStore.FileName));
        Directory.Delete(host.dataFolder, recursive: true);
        // This write is the first to meet the missing folder. The record is written again after
        // it, once the host has taken a step.
        Preferences.Set("colour", "green");
        FileWrites.Finish(DataFolder.PathOf("preferences.json"));
        host.Step();
        FileWrites.Finish(DataFolder.PathOf(CpsSaveStore.FileName));

        var store = new CpsSaveStore();
        store.LoadSave();
        Assert.Equal(Record(), store.save!.lastCpsPlayerTO);
    }

    /// <summary>
    /// An empty pool allows all banners of other games, less those played lately. A pool limits the
    /// choice and sets its order. If nothing in the pool is left, because it was played lately or
    /// is no banner, all banners return, "lately" included.
    /// </summary>
    [Theory]
    [InlineData("", "never,long ago,own window")]
    [InlineData("own window,lately,never", "own window,never")]
    [InlineData("lately", "never,lately,long ago,own window")]
    [InlineData("floating", "never,lately,long ago,own window")]
    public void GamesThatWerePlayedLatelyAreShownOnlyWhenNoOthersAreLeft(string pool, string expected)
    {
        var record = Record();
        server.config.cpsRoot.gameInactiveDurationHours = 48;
        server.Offer("", "never", null);
        server.Offer("", "floating", null, AdType.FloatingWindow);
        // Carries this game's own id, and so is missing from all the expected lists.
        server.Offer("", "ours", null).gameId = BuiltInCpsConfig.GameId;
        // With a window of 48 hours, 47 hours ago is still lately and 49 is not. The game with its
        // own window of 2 hours counts as inactive after 3.
        Played("lately", hoursAgo: 47);
        Played("long ago", hoursAgo: 49);
        Played("own window", hoursAgo: 3).gameInactiveDurationHours = 2;
        // Dropping empty entries matters for the first case, where splitting "" would otherwise
        // add one asset with an empty id.
        server.config.cpsGameItems[1].adAssetIdsPool.AddRange(pool.Split(',', StringSplitOptions.RemoveEmptyEntries));
        server.AnswerSync(record);

        Assert.Equal(expected.Split(','), Start().GetAllAdAssetsOfType(AdType.Banner).Select(asset => asset.id));

        // Offers a banner and notes in the player's record that its game last synced the given
        // number of hours before the host's clock. Returns the game's configuration so that the
        // caller can give it a window of its own.
        CpsGameItem Played(string adId, int hoursAgo)
        {
            var id = server.Offer("", adId, null).gameId;
            var time = DateUtils.DateTimeToUnixMs(host.utcNow.AddHours(-hoursAgo));
            record.gameInfos.Add(id, new CpsGameInfo { id = id, lastSyncTs = time });
            return server.config.cpsGameItems[id];
        }
    }

    [Fact]
    public void CallersThatWantOneFileShareItsDownload()
    {
        server.http.Serve("/ads/a/b.png", [1, 2, 3]);
        var parent = server.http.url + "/ads/";
        // Both calls are made before either is awaited, so the second finds the first still under
        // way; the server must see one request.
        var both = Task.WhenAll(
            CpsFileDownloadStore.GetAdAsset(parent, "a/b.png"), CpsFileDownloadStore.GetAdAsset(parent, "a/b.png"));

        Assert.Equal([true, true], host.Await(both));
        Assert.Equal(["/ads/a/b.png"], server.http.requests);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFolder.PathOf("CpsAssets", "a", "b.png")));
    }

    [Theory]
    [InlineData("flood", "over the limit")]
    [InlineData("redirect", "Refused a redirect")]
    public void AnAssetThatIsTooLargeOrSentElsewhereIsRefusedLeavesNothingAndIsNotAskedForAgain(
        string fault, string warning)
    {
        if (fault == "flood")
            server.http.Flood("/ads/big.png");
        else
            server.http.Redirect("/ads/big.png", ElsewhereInPlainText + "/big.png");

        Assert.False(host.Await(CpsFileDownloadStore.GetAdAsset(server.http.url + "/ads/", "big.png")));
        // The refusal outlasts a restart: the second call fails with an error of its own, but
        // without another request or warning.
        host.Restart();
        Assert.False(host.Await(CpsFileDownloadStore.GetAdAsset(server.http.url + "/ads/", "big.png")));

        Assert.Equal(["/ads/big.png"], server.http.requests);
        Assert.Contains(warning, Assert.Single(host.log.warnings));
        Assert.Equal(2, host.log.ExpectError("Error while trying to download CPS Ad Asset, error: "));
        // The folder may not exist at all, which is as good as empty. The search goes through
        // subfolders, so a half-written file would be found wherever it lay.
        var folder = DataFolder.PathOf("CpsAssets");
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public void APictureThatIsNotAFileIsNotShownAndNeverWaitedOn(string kind)
    {
        var file = DataFolder.PathOf(CpsFileDownloadStore.SAVE_SUBFOLDER, "banner.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var picture = SceneObject.Spawn("picture").Add<RawImage>();
        var display = SceneObject.Spawn("ad").Add(new LocalImageDisplay { image = picture });

        // The bytes are those of a proper picture, so it is the kind of thing in the file's place
        // that is refused, not its content.
        using (var obstacle = NotAFile.Make(file, kind, Videos.PlainPicture(4, 4, new Color32(255, 0, 0, 255))))
        {
            Assert.False(display.SetImage(file));
            Assert.False(obstacle.wasWaitedOn);
        }

        Assert.Null(display.image.texture);
        host.log.ExpectError("Image trying to be displayed cannot be read");
    }

    [Fact]
    public void TheRefreshKeepsToTheCapAndEndsEvenWhenItFails()
    {
        var game = BuiltInConfig.Create();
        // The server names version 3, but the cap for this app version is 2, so 2 is the
        // configuration that must arrive.
        game.cpsMaxVersionControls.Add("99.0.0", new MaxVersionControl { appVersion = "99.0.0", configVersion = 2 });
        server.http.Serve(PromotionServer.VersionPath, "3");
        Assert.Equal("2", Refreshed().cpsRoot.version);

        // A placeholder without an argument makes the formatting of the address throw. The attempt
        // must still be marked as made, or Refreshed would wait without end.
        game.root.cpsConfigVersionUrl = "{7}";
        Assert.Equal(BuiltInCpsConfig.Create(), Refreshed());
        host.RunUntil(() => host.log.errors.Count > 0);
        host.log.ExpectError(nameof(FormatException));

        CpsConfig Refreshed()
        {
            var handler = new CpsConfigHandler(game);
            host.RunUntil(() => handler.configDownloadAttempted);
            return handler.cpsConfig!;
        }
    }

    /// <summary>
    /// Plain http is accepted for localhost and refused for another host, and no address gives
    /// null. A closing slash is optional: both forms lead to one slash before "sync".
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games/", "https://example.org/games/sync")]
    [InlineData("http://localhost:8080", "http://localhost:8080/sync")]
    [InlineData("http://example.org", null)]
    [InlineData("", null)]
    public void TheServerMustBeReachedInPrivate(string setting, string? expected)
    {
        Servers.Name(host, CpsServer.AddressSetting, setting);
        host.Restart();
        Assert.Equal(expected, CpsServer.Locate("sync"));
    }

    [Fact]
    public void OnlyAComponentGoneBeforeTheServiceWasReadyIsReportedAsUnregistered()
    {
        host.Restart();
        var service = new CpsService();
        // Both components exist before the service is initialised. The early one is destroyed
        // while still waiting and is reported; the late one has two steps after Init to register
        // and then goes without an error.
        var early = new SceneObject("early") { new CpsComponent() }.Instantiate();
        var late = new SceneObject("late") { new CpsComponent() }.Instantiate();
        host.Step(1);
        early.Destroy();
        host.Step(1);
        host.log.ExpectError("Cps Component: early is not registered.");

        host.Await(Init(service));
        host.Step(2);
        late.Destroy();
        host.Step(1);
        Assert.Empty(host.log.errors);
    }

    /// <summary>
    /// Plays one launch and returns its service once Init has finished. Memory of the last run must
    /// not count, so what a test still finds was kept by the host or the data folder.
    /// </summary>
    CpsService Start()
    {
        host.Restart();
        var service = new CpsService();
        host.Await(Init(service));
        return service;
    }

    /// <summary>
    /// Hands over the server's configuration object directly, so tests can change its fields
    /// without publishing them. Tracking is switched on so that events reach LogEvent.
    /// </summary>
    Task Init(CpsService service)
    {
        var analytics = new AnalyticsHelper();
        analytics.InitDependencies(new GameConfig { root = new RootConfig { trackEventsEnabled = true } });
        return service.Init(BuiltInCpsConfig.GameId, cpsVer: 1, server.config, analytics);
    }
}
