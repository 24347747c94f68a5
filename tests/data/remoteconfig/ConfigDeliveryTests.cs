/*
 * Starts configuration loading against a loopback server and checks whether the server's, the
 * cached or the built-in configuration wins. Each one carries its source in its support address,
 * such as "server's 9", and Start returns that text after a restart and a complete load. Cache
 * fills the cache through such a start; a test then changes the server or the cached files and
 * starts again. Handler and helper tests further down skip Start and drive those classes directly.
 * Errors that a test provokes are claimed through ExpectError.
 */
namespace Tervanholt.Data.Tests;

/// <summary>Which configuration a start ends with, whatever the server and the cache do.</summary>
public sealed class ConfigDeliveryTests : ContentServerTest
{
    /// <summary>
    /// Fragments of logged errors that tell which stage gave up: the settings, the version number
    /// or the file.
    /// </summary>
    const string Unreachable = "could not be fetched";
    const string NoVersion = "Failed to get latest version";
    const string NoDownload = "failed to fully download";

    [Fact]
    public void WithNoServerTheBuiltInOneIsUsedAtOnceAndQuietly()
    {
        RestartWithoutServer();

        var handler = new ConfigHandler(new RemoteConfigHandler());
        Assert.False(handler.loadingComplete);
        // Two steps are the whole allowance, so a load that waited for a network timeout would
        // fail here.
        host.Step(2);

        Assert.True(handler.loadingComplete);
        Assert.Equal("built-in", handler.config!.root.supportEmail);
        // No line break in any entry means that no stack trace was logged.
        Assert.All(host.log.lines, line => Assert.DoesNotContain('\n', line));
    }

    /// <summary>
    /// 5 is lower than the cached 7 and still replaces it: the server's version counts when it
    /// differs, not only when it is higher.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(5)]
    public void AnotherVersionReplacesTheCacheAndIsNotFetchedAgain(int version)
    {
        Cache(7);
        PublishConfig(version);

        Assert.Equal($"server's {version}", Start());
        Assert.Equal([$"config-{version}.bytes", "version.txt"], CachedFiles("configs"));
        Assert.Equal($"server's {version}", Start());
        // Restart empties the request list, so this covers the second start alone: it asked for
        // the version but did not download the file again.
        Assert.Equal([SettingsPath, VersionPath], server.requests);
    }

    [Fact]
    public void TheCapOfThisAppVersionHoldsTheDownloadBack()
    {
        PublishConfig(8);
        // Published last, so 9 is the announced version while the file of 8 stays available for
        // the cap to fall back on.
        PublishConfig(9);
        PublishSettings(caps: $$"""{ "minVersions": [{ "appVersion": "{{App.version}}", "configVersion": 8 }] }""");

        Assert.Equal("server's 8", Start());
    }

    [Theory]
    [InlineData("settings: 404", Unreachable)]
    [InlineData("settings: rubbish", Unreachable)]
    [InlineData("settings: no object", Unreachable)]
    [InlineData("settings: silence", Unreachable)]
    [InlineData("settings: flood", Unreachable)]
    [InlineData("settings: bad caps", "minConfigVersions")]
    [InlineData("version: 404", NoVersion)]
    [InlineData("version: rubbish", NoVersion)]
    [InlineData("version: flood", NoVersion)]
    [InlineData("file: 404", NoDownload)]
    [InlineData("file: rubbish", "download")]
    [InlineData("file: empty", "download")]
    [InlineData("file: cut off", NoDownload)]
    [InlineData("file: flood", NoDownload)]
    public void AFaultyServerLeavesTheCachedOneInUse(string fault, string error)
    {
        Cache(7);
        // Version 0 can be downloaded too, so a load that took an unreadable version number for 0
        // would end with "server's 0" and be caught. Version 9 has to follow, as the last one
        // published is the one announced.
        PublishConfig(0);
        PublishConfig(9);
        // Has to come after the publishing, which would otherwise overwrite the fault.
        Break(fault);

        Assert.Equal("server's 7", Start());
        Assert.Equal(["config-7.bytes", "version.txt"], CachedFiles("configs"));
        host.log.ExpectError(error);
        // Only a flooded answer runs into the size limit, and it warns about that exactly once.
        Assert.Equal(fault.EndsWith("flood") ? 1 : 0, host.log.warnings.Count(line => line.Contains("over the limit")));
    }

    [Fact]
    public void ARefusedVersionIsNotFetchedAgainAtTheNextStartButTheVersionAfterItIs()
    {
        Cache(7);
        PublishConfig(9);
        server.Flood(ConfigPath(9));
        Assert.Equal("server's 7", Start());
        Assert.Contains(ConfigPath(9), server.requests);

        Assert.Equal("server's 7", Start());
        // The second start learns that the version is still 9 and leaves the file alone.
        Assert.Equal([SettingsPath, VersionPath], server.requests);
        // Both starts report the failure, although only the first one made the request.
        Assert.Equal(2, host.log.ExpectError(NoDownload));
        PublishConfig(10);
        Assert.Equal("server's 10", Start());
    }

    [Fact]
    public void LoadingEndsEvenWhenTheLoadItselfFails()
    {
        // These settings parse but hold no URLs, so the load itself throws, and it must still
        // complete with the built-in configuration.
        server.Serve(SettingsPath, """{ "minConfigVersions": { "minVersions": [] } }""");

        Assert.Equal("built-in", Start());
        host.log.ExpectError("A URL format is not set.");
    }

    [Fact]
    public void ASilentDownloadTimesOutWithItsProgressShown()
    {
        PublishConfig(9);
        server.StaySilent(ConfigPath(9));
        // The loader gets its URLs directly, so no settings are fetched here.
        var loader = new GameConfigRemoteFileLoader("toy", server.url + VersionPath, server.url + ConfigPath(9))
        {
            webRequestTimeout = 2,
        };

        var status = loader.GetWithStatus();
        host.Await(status.Task);

        // A download that timed out counts as complete: progress reads 0.5, and RemoteFile holds
        // the built-in configuration.
        Assert.Equal((true, 0.5f), (status.Complete, status.Progress));
        Assert.Equal("built-in", status.RemoteFile!.root.supportEmail);
        host.log.ExpectError($"tervanholt.gameconfig.GameConfig: Downloaded remote config {NoDownload}");
    }

    [Theory]
    [InlineData("")]
    [InlineData("rubbish")]
    public void ADamagedCacheGivesWayToTheBuiltInOneAndThenToADownload(string damage)
    {
        Cache(7);
        File.WriteAllText(DataFolder.PathOf("configs", "config-7.bytes"), damage);

        // Without settings the server cannot help, which leaves the damaged cache and the built-in
        // configuration to choose from.
        server.Remove(SettingsPath);
        Assert.Equal("built-in", Start());
        PublishSettings();
        // The server still announces 7, the number in the cache, yet the file is downloaded again
        // because the cached copy does not parse.
        Assert.Equal("server's 7", Start());

        host.log.ExpectError(Unreachable);
        // One for each of the two starts.
        Assert.Equal(2, host.log.ExpectError("Failed to parse cached config (version '7')"));
    }

    /// <summary>
    /// Opening a pipe for reading can block until someone writes to it, hence the demand that the
    /// game never waits on one.
    /// </summary>
    public static TheoryData<string, string> notFiles => new()
    {
        { "config-7.bytes", "folder" },
        { "config-7.bytes", "pipe" },
        { "config-7.bytes", "device" },
        { "version.txt", "pipe" },
    };

    [Theory, MemberData(nameof(notFiles))]
    public void SomethingOtherThanAFileInTheCacheGivesWayToTheBuiltInOneAndIsNeverWaitedOn(string name, string kind)
    {
        Cache(7);
        var path = DataFolder.PathOf("configs", name);
        // Read before the deletion, because NotAFile.Make takes the bytes of the good copy.
        var cached = File.ReadAllBytes(path);
        File.Delete(path);
        server.Remove(SettingsPath);

        using (NotAFile.Make(path, kind, cached))
            Assert.Equal("built-in", Start());

        // The object is still there and of the same kind, so loading neither deleted nor replaced
        // it.
        Assert.Equal(kind, NotAFile.KindOf(path));
        host.log.ExpectError(Unreachable);
        // Without a readable version.txt no cached version is known, so no parse failure for
        // version 7 is logged.
        if (name != "version.txt")
            host.log.ExpectError("Failed to parse cached config (version '7')");
    }

    [Fact]
    public void AConfigurationThatNamesWhatItLacksIsNeitherCachedNorUsed()
    {
        const string Broken = "House \"home\" needs the item \"apple\", which does not exist.";
        Cache(7);
        PublishConfig(9);
        // Replaces only the file of version 9; the version number served still announces 9.
        server.Serve(ConfigPath(9), Naming("apple", "server's 9"));

        Assert.Equal("server's 7", Start());
        Assert.Equal(["config-7.bytes", "version.txt"], CachedFiles("configs"));
        host.log.ExpectError("Failed to download remote file version 9: " + Broken);
        host.log.ExpectError(NoDownload);

        // It parses, as a flipped bit in a cached copy may leave it.
        File.WriteAllBytes(DataFolder.PathOf("configs", "config-7.bytes"), Naming("apple", "server's 7", version: "7"));
        // With the settings gone the load turns to the cached copy, which has to pass the same
        // check as a download.
        server.Remove(SettingsPath);
        Assert.Equal("built-in", Start());
        host.log.ExpectError("Failed to parse cached config (version '7'), will not be used. Exception: " + Broken);
        host.log.ExpectError(Unreachable);

        // The house asks for an item, but the configuration has no roomItems at all, so the
        // reference leads nowhere. A version is given only for the copy that is written straight
        // into the cache.
        static byte[] Naming(string item, string name, string? version = null) => MessageWriter.ToBytes(new GameConfig
        {
            root = new() { supportEmail = name, version = version },
            houses = { ["home"] = new() { id = "home", defaultRoomItems = [new() { id = 1, templateId = item }] } },
        });
    }

    // The wheel shows such a prize plain.
    [Fact]
    public void AConfigurationWhosePrizeNamesAPictureThisBuildLacksIsUsedAndCachedWithAWarning()
    {
        string[] lacking =
        [
            "The root needs the asset \"wheel/common\", which does not exist.",
            "Prize \"trip\" needs the asset \"wheel/newer\", which does not exist.",
        ];
        _ = new QelvorinPolyRegistry();
        Cache(7);
        PublishConfig(9);
        var common = new UnlockWheelRarityConfig { rarity = "Common", spriteAddress = "wheel/common" };
        var wheel = new UnlockWheelConfig { unlockWheelRarityConfigs = { ["Common"] = common } };
        var trip = new HouseTrialUnlockWheelItem { id = "trip", houseId = "home", icon = "wheel/newer", chance = 1 };
        server.Serve(ConfigPath(9), MessageWriter.ToBytes(new GameConfig
        {
            root = new() { supportEmail = "server's 9", unlockWheelConfig = wheel },
            houses = { ["home"] = new() { id = "home" } },
            unlockWheelItems = { [trip.id] = trip },
        }));

        Assert.Equal("server's 9", Start());
        Assert.Equal(["config-9.bytes", "version.txt"], CachedFiles("configs"));
        // A missing picture only warns, unlike a missing item, which gets the whole configuration
        // refused.
        Assert.All(lacking, text => Assert.Contains(host.log.warnings, line => line.Contains(text)));
        // Has to be checked before the settings are removed, since the start after that logs an
        // error of its own.
        Assert.Empty(host.log.errors);

        server.Remove(SettingsPath);
        // The cached copy is held to the same rule: lacking pictures do not disqualify it either.
        Assert.Equal("server's 9", Start());
        Assert.All(lacking, text => Assert.Contains(host.log.warnings, line => line.Contains(text)));
        host.log.ExpectError(Unreachable);
    }

    [Fact]
    public void WithNoUsableConfigurationLoadingEndsAndSaysSo()
    {
        // A lone 0xFF is no complete protobuf message, so parsing fails. It must be set before the
        // restart, which is when the built-in resources are registered.
        builtIn["config"] = [0xFF];
        RestartWithoutServer();

        var handler = new ConfigHandler(new RemoteConfigHandler());
        host.RunUntil(() => handler.loadingComplete);

        // Loading counts as complete even with nothing loaded, so code that cannot do without a
        // configuration learns of it here.
        Assert.Throws<InvalidOperationException>(handler.RequireConfig);
        host.log.ExpectError("Failed to load config due to: ");
        host.log.ExpectError(nameof(InvalidProtocolBufferException));
    }

    [Fact]
    public void ALoadWithoutAStatusGivesTheServersThenTheCachedOneAndThenNone()
    {
        PublishConfig(9);
        GameConfig? polled = null;
        var poll = RemoteConfigHelper.GetLatestConfigPolled(new RemoteConfigHandler(), config => polled = config);
        // Each host step advances the enumerator once; the callback has delivered its result by
        // the time MoveNext returns false.
        host.RunUntil(() => !poll.MoveNext());
        Assert.Equal("server's 9", polled?.root.supportEmail);

        RestartWithoutServer();
        // Compared by value: the copy read from the cache equals the one downloaded before.
        Assert.Equal(polled, host.Await(RemoteConfigHelper.GetLatestConfig(new RemoteConfigHandler())));

        new GameConfigRemoteFileLoader().DeleteCachedConfigs();
        // With server and cache both gone this call gives null and does not fall back on the
        // built-in configuration, as ConfigHandler does.
        Assert.Null(host.Await(RemoteConfigHelper.GetLatestConfig(new RemoteConfigHandler())));
    }

    [Fact]
    public void ASceneCanBringItsOwnConfiguration()
    {
        var handler = new SceneObject { new LocalConfigHandler { configAsset = Config("own") } }.Instantiate()
            .Require<IConfigHandler>();

        // No host step is needed: the handler is complete as soon as the scene object has been
        // instantiated.
        Assert.Equal((true, "own"), (handler.loadingComplete, handler.config!.root.supportEmail));
    }

    [Fact]
    public void AnUnreachableServerForcesNoUpdate()
    {
        server.Remove(SettingsPath);

        // A failed fetch must not lock players out, so the answer is false and no exception
        // escapes.
        Assert.False(host.Await(RemoteConfigHelper.ShouldForceUpdate(new RemoteConfigHandler())));
    }

    [Fact]
    public void TwoCallsOfInitShareOneFetch()
    {
        var handler = new RemoteConfigHandler();

        // The second call starts while the first is still under way, and a single request serves
        // both.
        host.Await(Task.WhenAll(handler.Init(), handler.Init()));

        Assert.Equal("toy", handler.config?.gameid);
        Assert.Single(server.requests);
    }

    [Fact]
    public void AHandlerThatHasItsAnswerHearsOfNoLaterFetch()
    {
        server.Remove(SettingsPath);
        var earlier = new RemoteConfigHandler();
        // The failure is this handler's answer. The later success must not reach it, so its config
        // stays null.
        Assert.ThrowsAny<IOException>(() => host.Await(earlier.Init()));

        PublishSettings();
        var later = new RemoteConfigHandler();
        host.Await(later.Init());

        Assert.Equal("toy", later.config?.gameid);
        Assert.Null(earlier.config);
    }

    [Fact]
    public void EveryHandlerStillWaitingLogsEachFetchThatItHears()
    {
        var first = new RemoteConfigHandler();
        var second = new RemoteConfigHandler();

        host.Await(Task.WhenAll(first.Init(), second.Init()));

        // Both hear the first fetch; the second, still waiting for its own, hears that one as well.
        Assert.Equal(3, host.log.lines.Count(line => line == "[Remote Config] New settings loaded."));
    }

    [Fact]
    public void AFailedFetchIsAnErrorForTheConfigurationAndForTheTexts()
    {
        server.Remove(SettingsPath);
        var remoteConfigHandler = new RemoteConfigHandler();
        var config = new ConfigHandler(remoteConfigHandler);
        var texts = new LocalisationHandler(Language.English, remoteConfigHandler);

        host.RunUntil(() => config.loadingComplete && texts.remoteDownloadAttempted);

        // The configuration and the texts each report the failed fetch, hence two errors.
        Assert.Equal(2, host.log.ExpectError(Unreachable));
        Assert.DoesNotContain(host.log.lines, line => line.Contains("No fresh settings"));
    }

    /// <summary>
    /// In the first row 100.9.0 is the nearest version above the app's, since 9 is less than 10 as
    /// a number; of its two entries the first wins, giving 30, and 0.1.0 is too low to count.
    /// Without maxAppVersions only an exact match applies, so the second row has no cap. An exact
    /// match goes before a higher version. "100.9" has two pieces and reads as 0.0.0, so it caps
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("100.10.0=40 100.9.0=30 100.9.0=31 0.1.0=5", true, 30)]
    [InlineData("100.9.0=30", false, int.MaxValue)]
    [InlineData("100.9.0=30 THIS=25", true, 25)]
    [InlineData("100.9=30", true, int.MaxValue)]
    public void TheCapIsThatOfThisAppVersionOrOfTheNextHigher(string entries, bool maxAppVersions, int cap)
    {
        var minVersions = entries.Replace("THIS", App.version).Split(' ').Select(entry => entry.Split('='))
            .Select(pair => new MinConfigEntry(pair[0], int.Parse(pair[1])));
        var caps = new RemoteConfigMinVersion { maxAppVersions = maxAppVersions, minVersions = [.. minVersions] };

        Assert.Equal(cap, RemoteConfigHelper.GetMaxConfigVersion(new RemoteConfigData { minConfigVersions = caps }));
    }

    /// <summary>Starts the game, and returns the name of the configuration that it ends with.</summary>
    string Start()
    {
        // Also empties the request list, so server.requests afterwards holds this start's requests
        // only.
        Restart();
        var handler = new ConfigHandler(new RemoteConfigHandler());
        host.RunUntil(() => handler.loadingComplete);
        return handler.config!.root.supportEmail;
    }

    /// <summary>
    /// Goes through a real start, so the cache holds what the game itself writes. The server goes
    /// on announcing this version until a test publishes another.
    /// </summary>
    void Cache(int version)
    {
        PublishConfig(version);
        Start();
    }

    void Break(string fault)
    {
        // Faults of the file hit version 9, so a caller must have published 9 as the latest
        // version.
        var path = fault.StartsWith("settings") ? SettingsPath : fault.StartsWith("file") ? ConfigPath(9) : VersionPath;
        Action apply = fault.Split(": ")[1] switch
        {
            "404" => () => server.Remove(path),
            "rubbish" => () => server.Serve(path, "<html>Welcome to the hotel's network</html>"),
            "empty" => () => server.Serve(path, ""),
            "cut off" => () => server.CutOff(path, Config("half")),
            "silence" => () => server.StaySilent(path),
            "flood" => () => server.Flood(path),
            "no object" => () => server.Serve(path, "[]"),
            "bad caps" => () => PublishSettings(caps: "7"),
            _ => throw new ArgumentException(fault),
        };
        apply();
    }
}
