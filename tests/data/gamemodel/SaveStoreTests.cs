namespace Tervanholt.Data.Tests;

/// <summary>Creating, upgrading and writing the save, and all the ways in which it must not get lost.</summary>
public sealed class SaveStoreTests : IDisposable
{
    readonly HeadlessHost host = new();

    readonly GameConfig config = new()
    {
        root = new()
        {
            termsVersion = 3,
            initialCurrencies = [new("Standard", 5), new("Standard", 9)],
            inventoryConfig = new() { defaultCharacters = Characters("default", "mia", "leo") },
        },
    };

    static PlayerProfileTO profile => PlayerSaveStore.Save!.profile;

    static PlayerTO onDisk => MessageReader.MergeFrom(new PlayerTO(), stored);

    static byte[] stored
    {
        get
        {
            PlayerSaveStore.FinishWrites();
            return File.ReadAllBytes(PlayerSaveStore.SavePath);
        }
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstStartWritesANewSaveFromTheConfiguration()
    {
        PlayerSaveStore.UpdateSaveOnDisk();
        Assert.Empty(Directory.GetFiles(host.dataFolder));

        PlayerSaveStore.LoadSave(config);

        Assert.Equal(PlayerSaveStore.Save, onDisk);
        Assert.Equal((2, 9), (onDisk.version, PlayerService.GetStandardBalance()));
        Assert.Equal(host.utcNow, DateTime.UnixEpoch.AddMilliseconds(profile.lastLogoutTime));
        Assert.Equal(["mia", "leo"], profile.characters.Keys);
        Assert.NotSame(config.root.inventoryConfig.defaultCharacters["mia"], profile.characters["mia"]);
    }

    [Fact]
    public void AnOldSaveHasItsDefaultCharactersMovedFromTheResidents()
    {
        var characters = Characters("edited", "mia");
        var npcCharacters = Characters("resident", "mia", "baker", "leo");
        Store(new PlayerTO { version = 1, profile = new() { characters = characters, npcCharacters = npcCharacters } });

        PlayerSaveStore.LoadSave(config);

        Assert.Equal(2, onDisk.version);
        Assert.Equal(["edited", "resident"], onDisk.profile.characters.Values.Select(child => child.templateId));
        Assert.Equal(["baker"], onDisk.profile.npcCharacters.Keys);
    }

    [Fact]
    public void ACurrentSaveIsNotRewrittenAndGetsTheSettingsItLacks()
    {
        var stored = new PlayerTO { version = 2, profile = new() { level = 4 } };
        Store(stored);

        PlayerSaveStore.LoadSave(config);

        Assert.Equal((4, true), (profile.level, profile.settings.musicOn));
        Assert.Equal(stored, onDisk);
    }

    [Fact]
    public void ASaveFromANewerVersionKeepsWhatThisVersionDoesNotKnow()
    {
        byte[] pets = Field(40, Text("two cats")), garden = Field(99, Text("roses")), hat = Field(31, Text("top hat"));
        var house = Field(3, [.. MessageWriter.ToBytes(new HouseTO { houseId = "home" }), .. hat]);
        var newer = Field(2, [.. MessageWriter.ToBytes(new PlayerProfileTO { level = 4 }), .. garden, .. house]);
        var version = MessageWriter.ToBytes(new PlayerTO { version = 3 });
        File.WriteAllBytes(PlayerSaveStore.SavePath, [.. version, .. newer, .. pets]);

        PlayerSaveStore.LoadSave(config);
        profile.level++;
        PlayerSaveStore.UpdateSaveOnDisk();

        var written = stored;
        Assert.Equal((3, 5, "home"), (onDisk.version, onDisk.profile.level, onDisk.profile.houses.Keys.Single()));
        Assert.All([pets, garden, hat], field => Assert.True(written.AsSpan().IndexOf(field) >= 0));

        static byte[] Field(int number, params byte[] contents)
        {
            using var bytes = new MemoryStream();
            using (var output = new Google.Protobuf.CodedOutputStream(bytes))
            {
                output.WriteTag(number, Google.Protobuf.WireFormat.WireType.LengthDelimited);
                output.WriteBytes(contents);
            }

            return bytes.ToArray();
        }

        static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);
    }

    [Fact]
    public void EveryUnreadableSaveIsKeptUnderANameOfItsOwnAndThePlayerIsToldWhere()
    {
        byte[][] rubbish = [[0xFF, 0xFF, 0xFF], [], [0x18, 0x02]];
        var notices = ListenForWarnings();

        foreach (var bytes in rubbish)
        {
            File.WriteAllBytes(PlayerSaveStore.SavePath, bytes);
            PlayerSaveStore.LoadSave(config);
            Assert.Equal(2, onDisk.profile.characters.Count);
        }

        var kept = Directory.GetFiles(host.dataFolder, "store.*-*").Order().ToArray();
        Assert.Equal(rubbish, kept.Select(File.ReadAllBytes));
        Assert.Equal(kept.Select(file => new SaveNotice(SaveWarning.MovedAside, SaveFault.Damaged, file)), notices);
        Assert.EndsWith($"Kept as: {kept[0]}", notices[0].englishDetail);
        Assert.DoesNotContain(host.dataFolder, notices[0].englishMessage);
        Assert.Equal(rubbish.Length, host.log.ExpectError("The save could not be read"));
    }

    [Theory]
    [InlineData(SaveFile.MaxBytes + 1)]
    [InlineData(1_500_000_000)]
    [InlineData(int.MaxValue + 1L)]
    public void ASaveTooLargeToBeRealIsKeptAsideUnreadAndSavingGoesOn(long length)
    {
        using (var huge = File.Create(PlayerSaveStore.SavePath))
            huge.SetLength(length);
        var notices = ListenForWarnings();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        PlayerSaveStore.LoadSave(config);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        profile.level = 6;
        PlayerSaveStore.UpdateSaveOnDisk();

        var kept = PlayerSaveStore.SavePath + ".unreadable-1";
        Assert.Equal((length, 6), (new FileInfo(kept).Length, onDisk.profile.level));
        Assert.Equal([new SaveNotice(SaveWarning.MovedAside, SaveFault.TooLong, kept)], notices);
        Assert.InRange(allocated, 0, 16 << 20);
        host.log.ExpectError("over the limit");
    }

    [Fact]
    public void ASaveInPlaceThatTheDiskDidNotConfirmIsToldAsSavedOnce()
    {
        PlayerSaveStore.file = new SaveFile(PlayerSaveStore.SavePath, static (file, bytes) =>
        {
            DataFolder.Write(file, bytes);
            throw new FolderNotFlushedException("The system could not flush the folder: Input/output error", 5);
        });
        var notices = ListenForWarnings();
        PlayerSaveStore.LoadSave(config);
        Settle();

        host.Await(SaveInBackground());
        PlayerSaveStore.UpdateSaveOnDisk();
        Settle();

        Assert.Equal([new SaveNotice(SaveWarning.NotFlushed, SaveFault.NotConfirmed, PlayerSaveStore.SavePath)], notices);
        Assert.StartsWith("Your progress is saved", notices[0].englishMessage);
        Assert.Equal(1, onDisk.profile.level);
        Assert.Equal(3, host.log.warnings.Count(warning => warning.Contains("not confirmed")));
    }

    public static TheoryData<string> unopenable => [.. NotAFile.kinds];

    [Theory, MemberData(nameof(unopenable))]
    public void ASaveThatCannotBeOpenedIsKeptAsItIsTheRunWritesNothingAndThePlayerIsTold(string kind)
    {
        var save = PlayerSaveStore.SavePath;
        var warnings = ListenForWarnings();
        using (NotAFile.Make(save, kind))
            PlayerSaveStore.LoadSave(config);
        PlayerSaveStore.UpdateSaveOnDisk();
        host.Await(SaveInBackground());

        Assert.Equal(2, profile.characters.Count);
        Assert.Equal(kind, NotAFile.KindOf(save));
        Assert.Equal(["store"], Directory.GetFileSystemEntries(host.dataFolder, "store*").Select(Path.GetFileName));
        Assert.Equal([new SaveNotice(SaveWarning.Unreadable, SaveFault.NotAFile, save)], warnings);
        Assert.DoesNotContain(host.dataFolder, warnings[0].englishMessage);
        host.log.ExpectError("nothing will be saved");
    }

    [Fact]
    public void ASaveThatWasUnreadableIsReadOnceItCanBe()
    {
        Directory.CreateDirectory(PlayerSaveStore.SavePath);
        PlayerSaveStore.LoadSave(config);
        Directory.Delete(PlayerSaveStore.SavePath);
        File.WriteAllText(PlayerSaveStore.SavePath, "precious");

        PlayerSaveStore.UpdateSaveOnDisk();
        Assert.Equal("precious", File.ReadAllText(PlayerSaveStore.SavePath));

        Store(new PlayerTO { version = 2, profile = new() { level = 7 } });
        PlayerSaveStore.LoadSave(config);
        PlayerSaveStore.UpdateSaveOnDisk();
        Assert.Equal(7, onDisk.profile.level);
        host.log.ExpectError("nothing will be saved");
    }

    [Fact]
    public void WithoutAConfigurationTheSaveIsLeftAlone()
    {
        File.WriteAllText(PlayerSaveStore.SavePath, "precious");

        var error = Assert.Throws<InvalidOperationException>(() => PlayerSaveStore.LoadSave(new GameConfig()));

        Assert.Equal(ConfigHandlers.NoConfigMessage, error.Message);
        Assert.Equal("precious", File.ReadAllText(Assert.Single(Directory.GetFiles(host.dataFolder))));
    }

    [Fact]
    public void AnOlderWriteNeverLandsAfterANewerOne()
    {
        PlayerSaveStore.LoadSave(config);
        for (var round = 0; round < 30; round++)
        {
            var first = SaveInBackground();
            var second = SaveInBackground();
            profile.level++;
            PlayerSaveStore.UpdateSaveOnDisk();
            host.Await(Task.WhenAll(first, second));
            Assert.Equal(profile.level, onDisk.profile.level);
        }
    }

    [Fact]
    public void TheDiskIsWrittenOffTheMainThreadOneWriteAtATimeAndTheNewestTakesThePlaceOfThoseNotBegun()
    {
        using var slowDisk = new ManualResetEventSlim();
        var (mainThread, inside, most) = (Environment.CurrentManagedThreadId, 0, 0);
        var written = new List<(int thread, int level)>();
        PlayerSaveStore.file = new SaveFile(PlayerSaveStore.SavePath, (file, bytes) =>
        {
            most = Math.Max(most, Interlocked.Increment(ref inside));
            slowDisk.Wait(TimeSpan.FromSeconds(10));
            lock (written)
                written.Add((Environment.CurrentManagedThreadId, MessageReader.MergeFrom(new PlayerTO(), bytes).profile.level));
            DataFolder.Write(file, bytes);
            Interlocked.Decrement(ref inside);
        });
        PlayerSaveStore.LoadSave(config);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref inside) == 1, TimeSpan.FromSeconds(10)));

        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var level = 1; level <= 5; level++)
        {
            profile.level = level;
            if (level % 2 == 0)
                _ = PlayerSaveStore.UpdateSaveOnDiskAsync();
            else
                PlayerSaveStore.UpdateSaveOnDisk();
        }

        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
        slowDisk.Set();
        Assert.Equal(5, onDisk.profile.level);
        Assert.Equal([0, 5], written.Select(write => write.level));
        Assert.DoesNotContain(mainThread, written.Select(write => write.thread));
        Assert.Equal(1, most);
    }

    [Fact]
    public void EveryWriteAskedForIsOnDiskWhenTheRunEndsHoweverItRacesTheEnd()
    {
        for (var round = 1; round <= 40; round++)
        {
            PlayerSaveStore.LoadSave(config);
            Assert.Equal(round - 1, profile.level);
            profile.level = round;
            for (var write = 0; write < round % 5; write++)
                _ = PlayerSaveStore.UpdateSaveOnDiskAsync();
            PlayerSaveStore.UpdateSaveOnDisk();
            if (round % 3 == 0)
                Thread.Sleep(round % 4);
            host.Restart();
            Assert.Equal(round, MessageReader.MergeFrom(new PlayerTO(), File.ReadAllBytes(PlayerSaveStore.SavePath)).profile.level);
        }
    }

    [Fact]
    public void AFailedWriteIsTriedAgainUntilOneWorksAndThenTheWarningIsTakenBack()
    {
        PlayerSaveStore.LoadSave(config);
        var warnings = ListenForWarnings();
        var withdrawn = 0;
        PlayerSaveStore.saveWarningWithdrawn = () => withdrawn++;
        Settle();
        var undo = Inject("draft is a folder");

        profile.level = 4;
        PlayerSaveStore.UpdateSaveOnDisk();
        Settle();
        host.Run(10);
        Settle();
        Assert.Equal((1, 0, 0), (warnings.Count, withdrawn, onDisk.profile.level));
        // A write tried again that fails as before is not logged again.
        Assert.Equal(1, host.log.ExpectError("The save could not be written"));

        undo();
        host.Run(3.5);
        Settle();
        Assert.Equal((1, 1, 4), (warnings.Count, withdrawn, onDisk.profile.level));
        host.Run(10);
        Assert.Equal((1, 1), (warnings.Count, withdrawn));
    }

    [Fact]
    public void ASaveThatLinksToNowhereIsKeptAsALinkAndTheRunWritesNothing()
    {
        var save = PlayerSaveStore.SavePath;
        var drive = Path.Combine(host.dataFolder, "drive");
        File.CreateSymbolicLink(save, Path.Combine(drive, "store"));
        var warnings = ListenForWarnings();

        PlayerSaveStore.LoadSave(config);
        PlayerSaveStore.UpdateSaveOnDisk();
        host.Await(SaveInBackground());
        PlayerSaveStore.FinishWrites();

        Assert.Equal(Path.Combine(drive, "store"), new FileInfo(save).LinkTarget);
        Assert.False(Path.Exists(drive) || Path.Exists(save + FileDraft.Suffix));
        Assert.Equal([new SaveNotice(SaveWarning.Unreadable, SaveFault.LinkToNowhere, save)], warnings);
        host.log.ExpectError("which is not there");

        // Once the drive is back, its world is the one played.
        Directory.CreateDirectory(drive);
        Store(new PlayerTO { version = 2, profile = new() { level = 7 } });
        PlayerSaveStore.LoadSave(config);
        profile.level++;
        PlayerSaveStore.UpdateSaveOnDisk();
        Assert.Equal(8, onDisk.profile.level);
        Assert.Equal(8, MessageReader.MergeFrom(new PlayerTO(), File.ReadAllBytes(Path.Combine(drive, "store"))).profile.level);
    }

    [Fact]
    public void AWriteInFlightDoesNotBringADeletedSaveBack()
    {
        PlayerSaveStore.LoadSave(config);

        var write = SaveInBackground();
        PlayerSaveStore.DeletePlayerSave();
        host.Await(write);

        Assert.Equal((false, true), (File.Exists(PlayerSaveStore.SavePath), PlayerSaveStore.IsLoaded));
    }

    [Fact]
    public void ALoadWaitsForTheWriteInFlight()
    {
        PlayerSaveStore.LoadSave(config);
        for (var level = 1; level <= 10; level++)
        {
            var write = SaveInBackground();
            PlayerSaveStore.LoadSave(config);
            host.Await(write);
            Assert.Equal(level, profile.level);
        }
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesACompleteAndCurrentSave()
    {
        for (var kill = 0; kill < 20; kill++)
        {
            using var process = SavingProcess.Start(host.dataFolder);
            var confirmed = process.StandardOutput.ReadLine();
            Thread.Sleep(kill);
            process.Kill();
            process.WaitForExit();

            var lastLevel = $"{confirmed}\n{process.StandardOutput.ReadToEnd()}".Trim().Split('\n').Max(int.Parse);
            Assert.Equal((2, SavingProcess.ItemCount), (onDisk.version, onDisk.profile.roomItems.Count));
            Assert.InRange(onDisk.profile.level, lastLevel, lastLevel + 2);
        }

        Assert.Empty(Directory.GetFiles(host.dataFolder, "*unreadable*"));
    }

    [FullDeviceFact]
    public void AFullDiskWarnsThePlayerOnTheMainThreadAndKeepsThePreviousSave()
    {
        PlayerSaveStore.LoadSave(config);
        PlayerSaveStore.FinishWrites();
        var warnings = new List<(int thread, SaveWarning kind)>();
        PlayerSaveStore.showSaveWarning = notice => warnings.Add((Environment.CurrentManagedThreadId, notice.warning));

        FillDisk();
        host.Await(SaveInBackground());
        FillDisk();
        PlayerSaveStore.UpdateSaveOnDisk();
        Settle();

        Assert.Equal([(Environment.CurrentManagedThreadId, SaveWarning.StorageFull)], warnings);
        Assert.Equal(0, onDisk.profile.level);

        static void FillDisk() => File.CreateSymbolicLink(PlayerSaveStore.SavePath + ".tmp", FullDeviceFact.Device);
    }

    public static TheoryData<string, string, SaveFault> writeFaults => new()
    {
        // The draft cannot be made.
        { "draft is a folder", "The save could not be written", SaveFault.NotAFile },
        // Every byte is taken and then thrown away, and the flush that should prove it fails.
        { "draft is a device", "could not flush", SaveFault.DiskError },
        // The rename cannot put the draft in place.
        { "store is a full folder", "The save could not be written", SaveFault.NotAFile },
    };

    [Theory, MemberData(nameof(writeFaults))]
    public void EveryFailedWriteIsToldOnceUntilAWriteWorksAndKeepsThePreviousSave(
        string fault, string logged, SaveFault told)
    {
        PlayerSaveStore.LoadSave(config);
        PlayerSaveStore.currentConfig = () => config;
        var warnings = ListenForWarnings();
        var stored = SaveStoreTests.stored;
        var undo = Inject(fault);

        host.Await(SaveInBackground());
        Inject(fault);
        PlayerSaveStore.UpdateSaveOnDisk();
        Settle();
        Assert.Equal([new SaveNotice(SaveWarning.NotWritten, told, PlayerSaveStore.SavePath)], warnings);
        Assert.DoesNotContain(host.dataFolder, warnings[0].englishMessage);
        Assert.Equal(2, host.log.ExpectError(logged));
        if (fault != "store is a full folder")
            Assert.Equal(stored, File.ReadAllBytes(PlayerSaveStore.SavePath));

        undo();
        PlayerSaveStore.AcceptTermsAndConditions();
        Assert.Equal((1, 3), (onDisk.profile.level, onDisk.profile.termsVersion));

        Inject(fault);
        PlayerSaveStore.UpdateSaveOnDisk();
        Settle();
        Assert.Equal(2, warnings.Count);
        host.log.ExpectError(logged);
    }

    // The writes asked for so far are made, and what became of them is told.
    void Settle()
    {
        PlayerSaveStore.FinishWrites();
        host.Step(3);
    }

    static Action Inject(string fault)
    {
        var save = PlayerSaveStore.SavePath;
        var draft = save + FileDraft.Suffix;
        switch (fault)
        {
            case "draft is a folder":
                Directory.CreateDirectory(draft);
                return () => Directory.Delete(draft);
            case "draft is a device":
                // A failed draft is thrown away, so the link has to be made again for each write.
                if (!Path.Exists(draft))
                    File.CreateSymbolicLink(draft, "/dev/null");
                return () => File.Delete(draft);
            default:
                if (Directory.Exists(save))
                    return () => { };
                var kept = File.ReadAllBytes(save);
                File.Delete(save);
                File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(save).FullName, "inside"), kept);
                return () =>
                {
                    Directory.Delete(save, recursive: true);
                    File.WriteAllBytes(save, kept);
                };
        }
    }

    static List<SaveNotice> ListenForWarnings()
    {
        var warnings = new List<SaveNotice>();
        PlayerSaveStore.showSaveWarning = warnings.Add;
        return warnings;
    }

    static Task SaveInBackground()
    {
        profile.level++;
        return PlayerSaveStore.UpdateSaveOnDiskAsync();
    }

    static void Store(PlayerTO save) => File.WriteAllBytes(PlayerSaveStore.SavePath, MessageWriter.ToBytes(save));

    static Dictionary<string, CharacterTO> Characters(string templateId, params string[] ids) =>
        ids.ToDictionary(id => id, id => new CharacterTO { characterId = id, templateId = templateId });
}
