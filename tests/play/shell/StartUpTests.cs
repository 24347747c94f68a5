/*
 * Covers the way from launch to the title and the map, along with what can go wrong on it:
 * unreadable saves, blocked files, missing sheets, no network and late server answers. Most tests
 * prepare the data folder or the host's services in a callback given to Player, which runs before
 * the game starts, and then step the host frame by frame or by waits. Relaunch and Restart start
 * the game again on what was stored, which is how the tests see what was really saved. Errors that
 * a test provokes are named with ExpectError.
 */
namespace Tervanholt.Play.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void ASaveThatCannotBeOpenedIsToldOverTheTitleAndPlayGoesOnUnsaved()
    {
        // A folder at the save's path makes it impossible to open as a file, whatever rights the
        // test runs with.
        using var player = Player.Launched(host => Directory.CreateDirectory(Path.Combine(host.dataFolder, "store")));
        var save = Path.Combine(player.host.dataFolder, "store");

        Assert.True(player.Sees("title"));
        Assert.Contains("cannot be read", player.TextOf("PopupDialog/question"));
        // The question itself must not show the path; that belongs to the details, which are
        // checked next.
        Assert.DoesNotContain(player.host.dataFolder, player.TextOf("PopupDialog/question"));
        Assert.Equal(
            $"A folder, or something else that is not a file, is in its place.\nFile: {save}",
            player.Choose("PopupDialog/details").TextOf("PopupDialog/question"));
        // The same button leads back, so a second press on the details restores the first text.
        Assert.Contains("cannot be read", player.Choose("PopupDialog/details").TextOf("PopupDialog/question"));
        player.Choose("PopupDialog/confirm").AcceptTerms().Play().Choose("MapDialog/back");
        Assert.True(Directory.Exists(save));
        // Neither a draft nor a set-aside copy may appear next to the folder, as the pattern would
        // match any name that begins with "store".
        Assert.Equal(["store"], Directory.GetFileSystemEntries(player.host.dataFolder, "store*").Select(Path.GetFileName));
        player.host.log.ExpectError("nothing will be saved");
    }

    [Fact]
    public void ADamagedSaveIsToldOverTheTitleWithTheFileItWasKeptAsAndANewWorldIsSaved()
    {
        using var player = Player.Launched(host => File.WriteAllBytes(Path.Combine(host.dataFolder, "store"), [0xFF]));
        var kept = Path.Combine(player.host.dataFolder, "store.unreadable-1");

        Assert.True(player.Sees("title"));
        Assert.Equal(
            "The saved world was damaged, so a new one begins.\nThe old one is kept for a grown-up.",
            player.TextOf("PopupDialog/question"));
        Assert.Equal($"The file is damaged.\nKept as: {kept}",
            player.Choose("PopupDialog/details").TextOf("PopupDialog/question"));
        player.Choose("PopupDialog/confirm");
        Assert.False(player.Sees(PopUpDialog.PopupDialogID));
        // The damaged file has to survive byte for byte under its new name.
        Assert.Equal([0xFF], File.ReadAllBytes(kept));
        // Parsing the file at the save path into an empty message shows that a readable new world
        // is stored there before the terms are accepted.
        Assert.Equal(2, MessageReader.MergeFrom(new PlayerTO(), File.ReadAllBytes(PlayerSaveStore.SavePath)).version);
        player.AcceptTerms().Play();
        player.host.log.ExpectError("The save could not be read");
    }

    [Fact]
    public void WarningsThatComeBeforeTheTitleAreShownOverItOneAfterAnother()
    {
        using var player = Player.Launched(host =>
        {
            File.WriteAllBytes(Path.Combine(host.dataFolder, "store"), [0xFF]);
            // A folder where the draft of the save would go makes writing fail as well, which
            // gives a second warning to queue behind the first.
            Directory.CreateDirectory(Path.Combine(host.dataFolder, "store" + FileDraft.Suffix));
        });

        Assert.StartsWith("The saved world was damaged", player.TextOf("PopupDialog/question"));
        Assert.StartsWith("Unable to update save data", player.Choose("PopupDialog/confirm").TextOf("PopupDialog/question"));
        Assert.False(player.Choose("PopupDialog/confirm").Sees(PopUpDialog.PopupDialogID));
        player.host.log.ExpectError("The save could not be read");
        player.host.log.ExpectError("The save could not be written");
    }

    [Fact]
    public void TheVeryFirstFrameShowsTheLoadingScreenWhole()
    {
        using var player = Player.Booting();
        // Exactly one step, because anything that needs a second frame to appear would be missing
        // from the picture.
        player.host.Step();
        var first = Picture.Take();

        Assert.True(player.Sees("boot"));
        // A blank or half-faded screen has a handful of colours; the countryside and the logo have thousands.
        Assert.True(first.CountColors() > 1000, $"{first.CountColors()} colours");
        player.host.Step();
        // A small difference is allowed for what moves between two frames, but not for a picture
        // that arrives late.
        Assert.True(first.DifferenceFrom(Picture.Take()) < 0.05);
    }

    // As on the desktop: its pictures are drawn on other cores while the window opens, and the first frame, with no time
    // of its own to draw, shows every one of them and draws the bar that its first step fills.
    [Fact]
    public void TheLoadingScreenPreparedWhileTheWindowOpensIsWholeInTheFirstFrame()
    {
        using var player = Player.Booting();
        player.host.painter.Prepare();
        // With no drawing time the frame cannot make up for a picture that Prepare left out; it
        // would be missing from the first painting.
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        try
        {
            SpriteLibrary.AwaitDrawing();
            player.host.Step();
            var first = Picture.Take();
            // No step comes between the two pictures, so the only change is that missing sprites
            // may now be drawn. A difference of exactly 0 means that none were missing.
            SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
            Assert.Equal(0, first.DifferenceFrom(Picture.Take()));
        }
        finally
        {
            // The limit is static and would otherwise stay at zero for later tests when an
            // assertion fails.
            SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        }
    }

    [Fact]
    public void NoRecordThatIsAPipeIsWaitedOn()
    {
        string[] records = ["notification.bytes", "cpsSave", "settings.json", "preferences.json", "configs/version.txt"];
        var pipes = new List<NotAFile.Obstacle>();
        // The list is filled inside the set-up callback, so each pipe is in place before the game
        // first looks for its records.
        using var player = Player.OnMap(host => pipes.AddRange(records.Select(name =>
        {
            var path = Path.Combine(host.dataFolder, name);
            // Needed for "configs/version.txt", whose folder may not exist yet.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return NotAFile.Make(path, "pipe");
        })));

        foreach (var pipe in pipes)
            pipe.Dispose();
        player.host.log.ExpectError("Failed to read cpsSave");
        Assert.DoesNotContain(pipes, pipe => pipe.wasWaitedOn);
    }

    [Fact]
    public void TheFirstLaunchTakesTwoTapsToTheMapAndTheNextTakesOne()
    {
        using var player = Player.Launched();
        // Aimed at the button's position while the terms are showing, so the tap has to be stopped
        // by what lies above it.
        player.Tap(Aim.CenterOf(player.Find("title/settings")));
        Assert.False(player.Sees(nameof(SettingsDialog)));

        player.AcceptTerms().Play();
        Assert.Equal(["Game"], player.host.sound.playing);
        Assert.Contains(player.host.log.lines, line => line.Contains("source=splash target=worldmap action=Select"));

        // Accepting the terms must outlive the first run, leaving only the tap on play.
        Assert.False(player.Relaunch().Sees("terms"));
        Assert.True(player.Play().Sees("map"));
    }

    [Fact]
    public void TheLinksInTheTermsOpenTheBundledPages()
    {
        using var player = Player.Launched();
        var text = player.Find<TermsConditionsBlocker>("terms").termsConditionsLink;
        var middle = Aim.CenterOf(text.sceneObject);
        // A grid of 16 by 60 points, 10 apart, reaching from -300 to 290 across and from -80 to 70
        // up and down around the middle of the text.
        var points = Enumerable.Range(-8, 16)
            .SelectMany(y => Enumerable.Range(-30, 60).Select(x => middle + new Vector2(x, y) * 10));
        // Keeps one point for each different answer of LinkAt, so a link is tapped once however
        // many points fall on it.
        foreach (var point in points.DistinctBy(text.LinkAt))
            player.Tap(point);

        var pages = player.host.openedAddresses.Select(page => page.Segments[^1]);
        // Sorted because the order of the taps follows the layout of the text; a page opened twice
        // would make the lists differ.
        Assert.Equal(["privacy.html", "terms.html"], pages.Order());
    }

    [Fact]
    public void PressingPlayTwiceLoadsTheMapOnceAndBackReturnsToTheTitle()
    {
        using var player = Player.AtTitle();
        var play = player.Find<Button>("title/play");
        player.Tap(play.sceneObject);
        // Invoked directly, so the second press reaches the handler even if the button no longer
        // takes taps.
        play.onClick.Invoke();
        player.Wait(2);
        Assert.Equal(1, Game.MapVisits);

        player.Choose("MapDialog/back").WaitForTitle().Play();
        Assert.Equal(2, Game.MapVisits);
    }

    /// <summary>
    /// Progress is held between 0 and 1 within its phase: 1.7 in phase 0 stops at 28, that phase's
    /// whole share, and -1 stays at 0. Phase 3 begins with the bar full. A phase of -1 takes no
    /// share, so 0.4 fills 40 percent of the whole bar.
    /// </summary>
    [Theory]
    [InlineData(0, 1.7f, 28)]
    [InlineData(0, -1, 0)]
    [InlineData(2, 0.5f, 78)]
    [InlineData(3, 0, 100)]
    [InlineData(-1, 0.4f, 40)]
    public void EachPhaseFillsItsShareOfTheSplashBar(int phase, float progress, int percent)
    {
        using var player = Player.Booting();
        var dialog = player.WaitFor("splash/loading").Require<StartupLoadingDialog>();
        player.host.Step();
        dialog.SetProgressWithWeights(phase, progress);
        Assert.Equal(percent, dialog.progressSlider.rawValue);
    }

    [Fact]
    public void TheSavedMusicAndVibrationSwitchesAreAppliedOnceTheAdsHaveStarted()
    {
        var ads = new ScriptedAds();
        using var player = Player.AtTitle(host => host.services.Add(ads));
        // Set in the profile and not through the dialog, so the choice reaches the game only by
        // way of the saved file.
        var settings = PlayerSaveStore.Save!.profile.settings;
        (settings.musicOn, settings.vibrateOn) = (false, true);
        PlayerSaveStore.UpdateSaveOnDisk();
        // The save has to be finished on disk before the relaunch reads it.
        Tasks.FinishBackgroundWork();
        (bool vibrates, float musicDecibels)? atAdsStart = null;
        // Assigned after the first launch, so it records the relaunch alone. Should the ads never
        // start, the value stays null and the first assertion fails.
        ads.starting = () => atAdsStart = Switches();

        player.Relaunch();

        // Until then the switches are as the game's scene has them: no vibration, and the music at full volume.
        Assert.Equal((false, 0f), atAdsStart);
        Assert.Equal((true, -80f), Switches());

        // Looks up Game.instance at each call, so it reads the relaunched game and not the one it
        // replaced.
        static (bool, float) Switches() => (Game.instance.hapticReceiver.enabled,
            Game.instance.audioMixer.GroupOf(MixerVolumes.Music).decibels);
    }

    [Fact]
    public void StartedWithoutTheSplashTheGameMakesItsOwnHandlers()
    {
        // Goes without Player and loads the game's scene directly, so nothing from the splash has
        // handed over a ConfigHandler.
        using var host = new HeadlessHost();
        GameContent.Register();
        host.Await(Scenes.Load(Game.GameScene).task);
        new Driver(host).WaitFor("title");
        host.RunUntil(CpsService.IsInitializing);
        host.Step(2);
        Assert.Contains(host.log.warnings, line => line.Contains("ConfigHandler not assigned."));
    }

    [Fact]
    public void QueuedActionsRunOneAFrameAndLosingFocusSaves()
    {
        using var player = Player.AtTitle();
        Game.instance.AddMainThreadAction(() => player.profile.settings.sfxOn = false);
        Game.instance.AddMainThreadAction(() => Runtime.SetFocus(false));
        player.host.Step();
        // After one step only the first action has run: the sound is off, but the focus is still
        // there.
        Assert.Equal((false, true), (player.profile.settings.sfxOn, Runtime.hasFocus));

        // The second step runs the loss of focus, which must write the change made a frame
        // earlier.
        player.host.Step();
        Assert.False(player.Relaunch().profile.settings.sfxOn);
    }

    [Fact]
    public void QuittingSaves()
    {
        using var player = Player.OnMap();
        player.profile.settings.sfxOn = false;

        Runtime.Quit();

        Assert.False(player.Relaunch().profile.settings.sfxOn);
    }

    [Fact]
    public void ATitleThatLoadsNoSceneOnlyCloses()
    {
        using var player = Player.AtTitle();
        var title = Scenes.Find<SplashDialog>()!;
        title.loadSceneOnPlay = false;
        // Binding puts the title among the open dialogs, so that its closing can be observed
        // afterwards.
        player.rootUI.BindDialog(title);
        Assert.True(player.Settle().rootUI.IsTopDialog(nameof(SplashDialog)));

        player.Choose("title/play").Settle();

        Assert.Equal((false, Game.MenuScene), (player.rootUI.IsDialogOpen(nameof(SplashDialog)), Scenes.current));
    }

    [Fact]
    public void ASheetAtAWrongAddressIsReportedAndLeftOutOfThePool()
    {
        using var host = new HeadlessHost();
        var pool = new SpritesheetPool();

        // Awaiting must end normally even though the address leads nowhere; the failure shows only
        // in the log and in the pool.
        host.Await(Game.LoadSpritesheetViaCatalogue("nowhere", pool));

        Assert.False(pool.HasLoadedSheet("nowhere"));
        host.log.ExpectError("The address may be wrong");
    }

    [Fact]
    public void BeingOfflineStopsTheGameOnlyWhenAServerIsConfigured()
    {
        using var player = Player.OnMap(host => host.isNetworkAvailable = false);
        player.Wait(6);
        Assert.False(player.Sees("offline"));

        // The setting is written before the restart, so the next run begins with a server
        // configured while the network is still off.
        Servers.Idle(player.host);
        player.Restart().Wait(5);
        Assert.Equal((true, 0), (player.Sees("offline"), Time.timeScale));

        player.host.isNetworkAvailable = true;
        // The time scale is 0 at this point, so noticing the network again must not depend on
        // scaled time.
        player.Wait(1.1);
        Assert.Equal((false, 1), (player.Sees("offline"), Time.timeScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewVersionIsAnnouncedOnlyWhileTheMapIsOpen(bool leavesFirst)
    {
        using var server = new LoopbackServer();
        using var player = Player.AtTitle(host => Servers.Name(host, "remoteSettingsUrl", $"{server.url}/settings"));
        // Nothing is served at the settings address until the title is up, so the request made
        // during the launch is answered with 404.
        player.host.log.ExpectError("404");
        var answer = new TaskCompletionSource();
        // The answer is held back until the task completes, which lets the test leave the map
        // while the request is still open.
        server.Serve("/settings", """{ "minAppV": "99.0.0" }"""u8.ToArray(), after: answer.Task);
        player.Play();
        if (leavesFirst)
            player.Choose("MapDialog/back");

        // A second check, begun later, shows when the map's own has had its answer.
        answer.SetResult();
        player.host.Await(RemoteConfigHelper.ShouldForceUpdate(new RemoteConfigHandler()));
        // An absence cannot be waited for, so when the map was left first this passes at once and
        // the assertion below decides.
        player.host.RunUntil(() => leavesFirst || player.Sees(nameof(NewVersionDialog)));
        Assert.Equal(!leavesFirst, player.Settle().Sees(nameof(NewVersionDialog)));
    }
}
