/*
 * Plays the whole game against a scripted promotion server and looks at the title's banner, the
 * popup of other games and the floating windows as a player would see them. Offers and faults are
 * set on the server first, then a player is launched with the server's name. Offers are numbered
 * from 2 in the order they are made, and that number ends the store address and appears in the
 * reports. Colours are checked by sampling the screen through Shows and WaitUntilShown, reports by
 * searching the log through AssertReported.
 */
using static Tervanholt.Play.Tests.PromotionServer;

namespace Tervanholt.Play.Tests;

public sealed class OtherGamesTests : IDisposable
{
    static readonly Color32 Red = new(255, 0, 0, 255);
    static readonly Color32 Green = new(0, 255, 0, 255);
    static readonly Color32 Blue = new(0, 0, 255, 255);
    /// <summary>
    /// Twice as wide as high, which the banner test relies on to see that the picture keeps its
    /// shape.
    /// </summary>
    static readonly byte[] RedPicture = Videos.PlainPicture(64, 32, Red);
    /// <summary>
    /// Two colours in turn let a test see that the clip is moving, and not just that its first
    /// frame is there.
    /// </summary>
    static readonly byte[] GreenAndBlueClip = Videos.OfColors(new VideoFormat(64, 16, 4), Green, Blue);
    static readonly byte[] Rubbish = "This is no file that the game can read."u8.ToArray();

    readonly PromotionServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void WithoutAServerAChildSeesNothingOfIt()
    {
        // No server is named here, so the service has to settle on the default user without a
        // warning in the log.
        using var player = Player.AtTitle().WaitForPromotion().Choose("title/settings");

        Assert.True(CpsService.Instance!.cpsUser!.defaultUser);
        Assert.All(["more games", "banner", "details"], path => Assert.False(player.Sees(path)));
        Assert.Empty(player.host.log.warnings);
    }

    [Fact]
    public void TheBannerShowsADownloadedPictureAndATapOpensItsStorePage()
    {
        server.Offer("Duck Pond", "ducks/banner.jpg", RedPicture);
        using var player = Player.AtTitle(server.Name);
        var picture = player.WaitFor("title/banner/picture").rect!;
        // The layout must come to rest before the picture is measured.
        player.Settle();
        Assert.Equal("Duck Pond", player.TextOf("title/banner/name"));
        Assert.Equal(2, picture.width / picture.height, tolerance: 0.01);
        Assert.True(Shows(player, "title/banner/picture", Red));

        player.Tap("title/banner");
        Assert.Equal([new Uri("https://store.example/2")], player.host.openedAddresses);
        AssertReported(player, "source_game_id=1 target_game_id=2 context=title_banner interaction_type=ad_click");
    }

    [Fact]
    public void ThePopupListsEveryBannerAndNothingIsDownloadedTwice()
    {
        server.Offer("Tractors", "b.jpg", RedPicture);
        server.Offer("Rockets", "a.avi", GreenAndBlueClip);
        server.Offer("Not a banner", "c.jpg", RedPicture, AdType.FloatingWindow);
        using var player = Player.AtTitle(server.Name).WaitForPromotion().OpenMoreGames(banners: 2);
        // Rockets stands first although it was offered second, and the offer for a floating window
        // is not listed.
        var names = player.FindAll($"{Player.GamesPopup}/name").Select(name => name.Require<Label>().text);
        Assert.Equal(["Rockets", "Tractors"], names);
        // Green after blue can be seen only if the clip starts again from its beginning.
        foreach (var color in new[] { Blue, Green, Blue })
            WaitUntilShown(player, $"{Player.GamesPopup}/video", color);

        // The path matches both banners and the first is taken: Rockets, the second offer, with
        // number 3.
        player.Choose($"{Player.GamesPopup}/banner").Choose("PopupDialog/close");
        Assert.Equal([new Uri("https://store.example/3")], player.host.openedAddresses);
        // Opening and closing the popup concern no single game, which is reported as -1.
        AssertReported(player, "target_game_id=-1 context=more_games_popup interaction_type=open");
        AssertReported(player, "target_game_id=3 context=more_games_popup interaction_type=ad_click");
        AssertReported(player, "target_game_id=-1 context=more_games_popup interaction_type=close");

        player.Relaunch().WaitForPromotion().OpenMoreGames(banners: 2);
        // Counted over both launches, so the second must have taken the configuration and both
        // assets from disk. The version is not in the list.
        Assert.All([ConfigPath, "/assets/a.avi", "/assets/b.jpg"], path => Assert.Equal(1, server.RequestsFor(path)));
        Assert.Equal("2", File.ReadAllText(DataFolder.PathOf("configs", "cps-version.txt")));
        Assert.True(File.Exists(DataFolder.PathOf("configs", "cpsconfig-2.bytes")));
    }

    [Fact]
    public void ALongListIsDraggedByItsBannersWithoutOpeningOne()
    {
        foreach (var letter in "abcde")
            server.Offer("Game", $"{letter}.jpg", RedPicture);
        using var player = Player.AtTitle(server.Name).WaitForPromotion().OpenMoreGames(banners: 5);
        var banners = player.FindAll($"{Player.GamesPopup}/banner").ToList();
        // Pulls the list up by the height of two banners, starting on a banner. Had the release
        // counted as a tap, a second address would have been opened.
        player.Drag(Aim.CenterOf(banners[2]), Aim.CenterOf(banners[0]));
        player.Settle().Tap(banners[^1]);

        // The last of five offers, numbered 2 to 6.
        Assert.Equal([new Uri("https://store.example/6")], player.host.openedAddresses);
    }

    [Fact]
    public void OnePlaceCanShowAPictureAndAVideoInTurn()
    {
        var (still, clip) = (server.Offer("A", "a.jpg", RedPicture), server.Offer("B", "b.avi", GreenAndBlueClip));
        using var player = Player.AtTitle(server.Name);
        var ad = player.WaitFor("title/ad").Require<CpsAdComponent>();
        // Goes from picture to video and back twice in the same component, so that what one kind
        // leaves behind would spoil the next.
        foreach (var (asset, color) in new[] { (still, Red), (clip, Green), (still, Red), (clip, Blue) })
        {
            ad.Init(asset);
            WaitUntilShown(player, "title/banner/media", color);
        }

        // Switching the service off must hide what is already on screen, and switching it on must
        // bring it back without a new launch.
        CpsService.Instance!.SetCpsServiceEnabled(false);
        Assert.False(player.Sees("banner") || player.Sees("more games"));
        CpsService.Instance.SetCpsServiceEnabled(true);
        Assert.True(player.Sees("banner") && player.Sees("more games"));
    }

    /// <summary>
    /// Rubbish arrives and is stored, so the single error comes from showing it. In the other cases
    /// the download fails first and the ad then reports its asset as missing. "../CpsAssets-2"
    /// begins with the asset folder's own name, so comparing the start of the path as mere text
    /// would let it through; an absolute path would replace the folder when the two are combined.
    /// </summary>
    [Theory]
    [InlineData("rubbish.png", "cannot be decoded")]
    [InlineData("rubbish.avi", "VideoPlayer Error: ")]
    [InlineData("missing.png", "HTTP 404", "AdAsset is not available. assetId: missing.png")]
    [InlineData("cut-off.png", "download CPS Ad Asset", "AdAsset is not available")]
    [InlineData("../store", "names no file", "AdAsset is not available")]
    [InlineData("../CpsAssets-2/a.png", "names no file", "AdAsset is not available")]
    [InlineData("/tmp/a.png", "names no file", "AdAsset is not available")]
    public void AnAdThatCannotBeShownStaysHidden(string file, params string[] errors)
    {
        var isServed = file.StartsWith("rubbish");
        // Without content the offer stands in the configuration, but the server has no file for
        // it.
        server.Offer("Broken", file, isServed ? Rubbish : null);
        server.http.CutOff("/assets/cut-off.png", RedPicture);
        using var player = Player.AtTitle(server.Name);
        // Waits for the exact number of errors, as an ad that stays hidden gives no other sign
        // that the attempt is over.
        player.host.RunUntil(() => player.host.log.errors.Count == errors.Length);

        Assert.False(player.Settle().Sees("banner"));
        Assert.Equal(isServed, CpsFileDownloadStore.DoesAdAssetExist(file));
        Assert.All(errors, error => player.host.log.ExpectError(error));
    }

    [Theory]
    [InlineData("pipe", true)]
    [InlineData("device", true)]
    [InlineData("folder", false)]
    public void SomethingOtherThanAFileInAnAdsPlaceIsDownloadedOverAndNeverWaitedOn(string kind, bool isShown)
    {
        server.Offer("Duck Pond", "banner.png", RedPicture);
        NotAFile.Obstacle? obstacle = null;
        // The obstacle has to be in place before the game looks for the asset, and the data folder
        // is known only from the host, so it is made in the callback that prepares the host.
        using var player = Player.AtTitle(host =>
        {
            server.Name(host);
            var file = Path.Combine(host.dataFolder, CpsFileDownloadStore.SAVE_SUBFOLDER, "banner.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Filled with rubbish, so red on the screen can have come only from the download.
            obstacle = NotAFile.Make(file, kind, Rubbish);
        });
        using (obstacle)
        {
            if (isShown)
                WaitUntilShown(player, "title/banner/picture", Red);
            else
                player.host.RunUntil(() => player.host.log.errors.Count == 2);
            Assert.False(obstacle!.wasWaitedOn);
        }

        Assert.Equal(isShown, CpsFileDownloadStore.DoesAdAssetExist("banner.png"));
        if (!isShown)
        {
            player.host.log.ExpectError("Write Ad Asset to disk");
            player.host.log.ExpectError("AdAsset is not available");
        }
    }

    [Fact]
    public void AGroupGivesEachWindowAnAdOfItsOwnAndTheRestStayHidden()
    {
        server.Offer("A", "a.jpg", RedPicture, AdType.FloatingWindow);
        // Its address is no web page. Both windows are tapped below, yet only the first offer's
        // store page may open.
        server.Offer("B", "b.jpg", RedPicture, AdType.FloatingWindow).targetUrlAndroid = "file:///bin/sh";
        // The address was changed after the offer was made, so the configuration is published
        // again before the launch.
        server.Publish();
        using var player = Player.AtTitle(server.Name);
        var template = Resources.Load<SceneObject>(PromotionContent.FloatingWindowPath)!;
        var row = Look.Group("windows").Instantiate(player.Find("title"));
        foreach (var x in new[] { -500, 0, 500 })
            template.Instantiate(row).At(x, 0);
        // Ads start hidden, so inactive children must be included or the group would have nothing
        // to hand ads to.
        row.Add(new CpsAdComponentGroup { cpsAdComponents = row.GetAllInChildren<CpsAdComponent>(true) });
        player.host.RunUntil(() => player.FindAll("window").Count() == 2);
        player.Settle().FindAll("window/play").ToList().ForEach(player.Tap);

        // Sorted, because which window gets which ad is left open; what counts is that no ad
        // appears twice.
        Assert.Equal(["A", "B"], player.FindAll("window/name").Select(name => name.Require<Label>().text).Order());
        Assert.Equal([new Uri("https://store.example/2")], player.host.openedAddresses);
        // Three windows share two ads, so one is left without and says so.
        player.host.log.ExpectError("No ad assets found of type: FloatingWindow. Cannot pick an ad asset to show.");
    }

    [Fact]
    public void AWindowWhoseAdArrivesAfterTheServiceWasSwitchedOffStaysHidden()
    {
        server.Offer("A", "a.jpg", RedPicture, AdType.FloatingWindow);
        using var player = Player.AtTitle(server.Name).WaitForPromotion();
        var template = Resources.Load<SceneObject>(PromotionContent.FloatingWindowPath)!;
        var ad = template.Instantiate(player.Find("title")).GetInChildren<CpsAdComponent>(includeInactive: true)!;

        // Catches the moment when the ad has been chosen but is not yet showing. The service goes
        // off in between, and the ad still runs on to adShowing, but its window must not appear.
        player.host.RunUntil(() => ad.AdAsset is not null);
        CpsService.Instance!.SetCpsServiceEnabled(false);
        player.host.RunUntil(() => ad.adShowing);

        Assert.False(player.Settle().Sees("window"));
    }

    [Theory]
    [InlineData(VersionPath, "rubbish")]
    [InlineData(VersionPath, "error")]
    [InlineData(ConfigPath, "rubbish")]
    [InlineData(ConfigPath, "empty")]
    public void ABrokenServerLeavesTheBuiltInConfiguration(string path, string fault)
    {
        // An error takes the path away altogether, rubbish is an answer that cannot be read, and
        // empty is an answer of no bytes.
        if (fault == "error")
            server.http.Remove(path);
        else
            server.http.Serve(path, fault == "rubbish" ? Rubbish : []);
        using var player = Player.OnMap(server.Name).WaitForPromotion();

        Assert.Equal(BuiltInCpsConfig.Create(), CpsService.Instance!.cpsConfig);
        player.host.log.ExpectError("remote");
    }

    [Theory]
    [InlineData(VersionPath)]
    [InlineData(SyncPath)]
    public void TheGameDoesNotWaitForASilentServer(string path)
    {
        // Comes before the silence, so that the sync still works when it is the version request
        // that hangs.
        server.AnswerSync(ScriptedAccounts.Record());
        server.http.StaySilent(path);
        using var player = Player.Booting(server.NameOnPhone);
        player.WaitFor("title");
        // The title has to come up with initialisation already over, although the request is still
        // unanswered.
        Assert.False(CpsService.IsInitializing());

        player.WaitForTitle().AcceptTerms().Play();
        player.WaitForPromotion().host.log.ExpectError("timed out");
        // The title's list of other games was gone before the service could take it.
        if (path == SyncPath)
            player.host.log.ExpectError("Cps Component: other games is not registered.");
    }

    [Fact]
    public void TheServiceOutlivesAReload()
    {
        server.Offer("Duck Pond", "a.jpg", RedPicture);
        using var player = Player.AtTitle(server.Name).WaitForPromotion();
        var service = CpsService.Instance;
        Game.instance.gameReloader.ReloadGame();
        // Waiting for the boot screen first keeps the old title, still there when the reload
        // begins, from passing for the new one.
        player.WaitFor("boot");
        player.WaitForTitle().WaitFor("title/banner");
        // The reloaded game takes up the service some time after its title appears.
        player.host.RunUntil(() => Game.instance.cpsService is not null);

        Assert.Same(service, Game.instance.cpsService);
    }

    /// <summary>
    /// Compares one point, the centre of the thing at the path, by the sum of its differences in
    /// red, green and blue. Below 20 passes, which allows for lossy pictures: (250, 6, 4) is 15
    /// away from red, while green and blue are 510 apart.
    /// </summary>
    static bool Shows(Player player, string path, Color32 color)
    {
        var seen = Picture.Take().At(Aim.CenterOf(player.Find(path)));
        return Math.Abs(seen.r - color.r) + Math.Abs(seen.g - color.g) + Math.Abs(seen.b - color.b) < 20;
    }

    /// <summary>
    /// Looks again every 0.1 until the colour is there. Visibility is asked first, so the screen is
    /// sampled only while the thing can be seen.
    /// </summary>
    static void WaitUntilShown(Player player, string path, Color32 color) => player.host.RunUntil(() =>
    {
        player.Wait(0.1);
        return player.Sees(path) && Shows(player, path, color);
    });

    /// <summary>
    /// Demands exactly one matching line, so an interaction reported twice fails as well. The
    /// properties must stand in the log in the order given.
    /// </summary>
    static void AssertReported(Player player, string properties) =>
        Assert.Single(player.host.log.lines, line => line.Contains("cps_interaction") && line.Contains(properties));
}
