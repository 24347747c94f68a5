/*
 * Drives the level load service, often by calling it directly, and checks the dialogs on show, the
 * saved profile and the error log. Failures and updates are provoked by changing live data first:
 * a template's scene name, a saved house's version or the scene recipes. Changes to the config
 * must therefore come before the load they are meant to affect. The last tests cover previews,
 * level music and an offer closed early, which need no change to that data.
 */
namespace Tervanholt.Play.Tests;

public sealed class HouseLoadingTests
{
    /// <summary>
    /// Looked up through Game.instance at each use, so a test creates its Player before touching
    /// the loader or the config.
    /// </summary>
    static LevelLoadService loader => Game.instance.levelLoadService;
    static GameConfig config => Game.instance.configHandler.config!;

    [Fact]
    public void TheHudCannotBeTouchedThroughTheLoadingScreen()
    {
        using var player = Player.OnMap();
        player.Tap("map/home");
        var button = player.WaitFor("HouseDialog/characters");

        // The button already exists behind the loading screen, so the hit at its centre has to
        // belong to the LoadingDialog. A hit on nothing gives null, which fails as well.
        Assert.True(HitTest.At(Aim.CenterOf(button)).target?.IsWithin(player.Find(nameof(LoadingDialog))));
    }

    [Fact]
    public void RequestsDuringALoadOrForTheCurrentHouseAreDropped()
    {
        using var player = Player.OnMap();
        loader.LoadHouseWithLoadingScreen("home");
        // This arrives while the home is still loading. Had it been honoured, the treehouse would
        // show up among the profile's houses below.
        loader.LoadHouseWithLoadingScreen("treehouse");
        var house = player.WaitForHouse("home").house;

        loader.LoadHouseWithLoadingScreen("home");

        Assert.Same(house, player.Settle().house);
        Assert.Equal(["home"], player.profile.houses.Keys);
    }

    [Fact]
    public void AHouseWithoutASceneIsRefusedOnceAndAskingAgainDoesNothingWhileOthersStillOpen()
    {
        using var player = Player.OnMap();
        var template = config.houses["home"];
        (var realScene, template.sceneName) = (template.sceneName, "");
        // The name is changed on the config's own template, so it is put back even when an
        // assertion fails.
        try
        {
            loader.LoadHouseWithLoadingScreen("home");
            player.Wait(1);
            loader.LoadHouseWithLoadingScreen("home");
            player.Wait(1);

            // ExpectError returns how many errors matched: two requests but one error means the
            // second was not attempted.
            Assert.Equal(1, player.host.log.ExpectError("Failed to load house 'home'"));
            Assert.True(player.Sees(nameof(MapDialog)) && !player.Sees(nameof(LoadingDialog)));
            Assert.Equal("home", loader.houseTemplateId);
        }
        finally
        {
            template.sceneName = realScene;
        }

        player.Enter("treehouse");
    }

    /// <summary>
    /// The first scene does not exist, while the second loads but contains no house. Both must end
    /// on the map and leave the loader willing to take the same id again, once the real scene name
    /// is back.
    /// </summary>
    [Theory]
    [InlineData("Houses/nowhere", "nothing at 'Houses/nowhere'")]
    [InlineData(Game.MenuScene, "Failed to locate HouseComponents in house 'home'")]
    public void AFailedLoadEndsOnTheMapAndTheHouseCanBeTriedAgain(string? scene, string error)
    {
        using var player = Player.OnMap();
        var template = config.houses["home"];
        (var realScene, template.sceneName) = (template.sceneName, scene);

        loader.LoadHouseWithLoadingScreen("home");
        player.Wait(1);

        player.host.log.ExpectError(error);
        Assert.True(player.Sees(nameof(MapDialog)) && !player.Sees(nameof(LoadingDialog)));
        template.sceneName = realScene;
        player.Enter("home");
    }

    [Theory]
    [InlineData("continue", true)]
    [InlineData("close", false)]
    public void AnUpdatedHouseIsOfferedAndOnlyEnteringItBuildsItAfresh(string answer, bool isRebuilt)
    {
        using var player = Player.OnMap();
        // A further saved house, of template "gone", sits in the profile during the check, which
        // has to get past it and still offer the home.
        player.profile.houses["gone"] = new HouseTO { houseId = "gone", templateId = "gone" };
        loader.LoadHouseInPlayerData("home");
        var old = player.profile.houses["home"];
        // One version lower is enough to make the saved house count as out of date.
        old.version--;

        // Not awaited yet, because the task finishes only after the dialog is answered, and the
        // next line does that.
        var check = loader.TryToShowHouseUpdateDialog();
        player.Settle().Choose($"HouseUpdateDialog/{answer}").Settle().host.Await(check);

        Assert.Equal(isRebuilt, player.Sees(nameof(HouseDialog)));
        // A house built afresh shares no item id with the old record. After "close" the ids still
        // overlap, so Any is true and its negation matches false.
        Assert.Equal(isRebuilt, !player.profile.houses["home"].itemIds.Intersect(old.itemIds).Any());
    }

    [Fact]
    public void AnUpdateLosesNobodyAndPutsTheResidentsBackInTheirPlacesWithWhatTheyHold()
    {
        using var player = Player.InHouse("treehouse").OpenCharacterBar();
        player.PutAway(player.Character("kofi").sceneObject).Leave().Enter("home");
        // Taken before anyone is moved: these are the places the update has to restore.
        var (nia, dad) = (player.PlaceOf(player.Find("nia")), player.PlaceOf(player.Find("dad")));
        player.Hand("apple", to: "nia").Seat("nia", onto: "left_chair/seat");
        // Kofi came from the treehouse by way of the character bar, so he stands in the home as a
        // guest when it is updated.
        player.PutAt(player.Find("dad"), new Vector2(3000, 1000)).OpenCharacterBar().TakeOut("kofi");
        // The version is lowered after leaving, so the next entry is the one that finds the house
        // out of date.
        player.PutAway(player.Character("mum").sceneObject).Leave().profile.houses["home"].version--;

        player.Enter("home");

        Assert.Equal(0, Vector2.Distance(nia, player.PlaceOf(player.Find("nia"))), tolerance: 1);
        Assert.Equal(0, Vector2.Distance(dad, player.PlaceOf(player.Find("dad"))), tolerance: 1);
        Assert.Contains(player.Character("nia").leftHand.GetHeldItem(), player.items);
        // The order matters: mum was put away before the update and stays there, and kofi, who has
        // no place of his own in the home, joins the bar behind her.
        Assert.Equal(["mum", "kofi"], player.profile.inventoryCharacters);
    }

    [Fact]
    public void TheHudOpensWithItsGroupsAsItsTemplateHasThem()
    {
        using var player = Player.InHouse("home").Leave();
        // The flag is set on the loaded template while no house is open, so that the HouseDialog
        // of the next visit is made from it.
        var template = Resources.Load<SceneObject>(DialogPaths.HouseDialog)!.GetInChildren<HouseDialog>()!;
        template.animator.SetBool(HouseDialog.BottomVisibleBool, false);

        player.Enter("treehouse").Wait(1);

        var hud = player.Find<HouseDialog>(nameof(HouseDialog));
        Assert.False(hud.animator.GetBool(HouseDialog.BottomVisibleBool));
        // The button still exists when its group is hidden; it is merely moved out of the safe
        // area. The back button stays inside it.
        Assert.False(Screen.safeArea.Contains(Aim.CenterOf(player.Find("HouseDialog/characters"))));
        Assert.True(Screen.safeArea.Contains(Aim.CenterOf(player.Find("HouseDialog/back"))));
    }

    [Fact]
    public void AHouseWithoutBarsOpensWithoutTheButtonForThem()
    {
        using var player = Player.OnMap();
        const string bare = "park without bars";
        var template = config.houses["park"];
        if (!Scenes.Contains(bare))
            Scenes.Add(bare, WithoutBars(Scenes.recipes[template.sceneName]));
        template.sceneName = bare;

        loader.LoadHouseWithLoadingScreen("park");
        player.host.RunUntil(() => Scenes.current == bare && !player.Sees(nameof(LoadingDialog)), bare);

        Assert.True(player.Settle().Sees("HouseDialog/back"));
        Assert.False(player.Sees("HouseDialog/characters"));
        Assert.True(player.Leave().Sees(nameof(MapDialog)));

        // Wraps the park's own recipe, so the scene differs only in the bars. Both references are
        // cleared along with the objects, so that the house meets null and not a destroyed dialog.
        static Func<SceneObject> WithoutBars(Func<SceneObject> build) => () =>
        {
            var scene = build();
            var components = scene.GetInChildren<HouseComponents>()!;
            components.characterBarDialog.sceneObject.parent!.DestroyNow();
            (components.characterBarDialog, components.costumeBarDialog) = (null!, null!);
            return scene;
        };
    }

    // The containers rebuild their contents from the save, which holds none of the template's records.
    [Fact]
    public void APreviewShowsATemplatesOwnItemsAndResidentsAndLeavesTheSaveAlone()
    {
        using var player = Player.OnMap();
        var (template, before) = (config.houses["home"], player.profile.Clone());
        // Loads the scene and the house view by hand, bypassing the loader, and passes no music
        // player, so LoadHouse has to manage without one.
        var house = player.host.Await(Scenes.Load(template.sceneName).task).Require<HouseComponents>().houseView;
        house.Init(Game.instance.configHandler, PlayerSaveStore.Save!, musicPlayer: null);

        player.host.Await(house.LoadHouse(template));

        var items = house.GetAllInChildren<RoomItemView>().Where(view => view is not FixedRoomItemView);
        Assert.Equal(
            template.defaultRoomItems.Select(item => item.id).Order(),
            items.Select(view => view.roomItem!.id).Order());
        // Compares by reference: the preview shows the template's own records, so changing one
        // through a view would change the template too.
        Assert.All(
            items, view => Assert.Contains(template.defaultRoomItems, item => ReferenceEquals(item, view.roomItem)));
        Assert.All(
            template.defaultHouseCharacters,
            resident => Assert.Same(
                resident, house.characterItemRepository.GetCharacterItemViewByID(resident.characterId)!.characterTO));
        Assert.Same(template, house.houseTemplate);
        // The logout time may move on during the preview, so it is levelled before the rest of the
        // profile is compared.
        before.lastLogoutTime = player.profile.lastLogoutTime;
        Assert.Equal(before, player.profile);
    }

    [Fact]
    public void TheCurrentLevelsMusicIsTheHousesInsideAndTheGamesOutside()
    {
        using var player = Player.InHouse("home");
        // Starts the wrong tune on purpose, so that "Home" can be heard only if the loader
        // switches back to it.
        Game.instance.musicPlayer!.PlayGameMusic();
        Assert.Equal(["Home"], PlayLevelMusic());

        player.Leave();
        Assert.Equal(["Game"], PlayLevelMusic());

        IEnumerable<string> PlayLevelMusic()
        {
            loader.PlayCurrentLevelMusic();
            player.Wait(3);
            return player.host.sound.playing;
        }
    }

    [Fact]
    public void AnUpdateOfferThatIsClosedBeforeItsPictureArrivesStillAnswers()
    {
        using var player = Player.OnMap();
        var answer = loader.ShowHouseUpdateDialog(config.houses["home"]);

        // Closes the dialog straight after the request, before any time is run. The pending task
        // must still finish, with false, or whoever awaits it would hang.
        player.rootUI.CloseAll();

        Assert.False(player.host.Await(answer));
    }
}
