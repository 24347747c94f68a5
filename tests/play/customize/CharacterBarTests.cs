/*
 * Moves characters between the character bar, the houses and the saved profile, and checks that
 * neither they nor the things they hold get lost or doubled. TakeOut drags a character from the
 * bar into the open house and PutAway brings one back. Many tests restart before their last
 * checks, so these read what was saved. Where a test is about timing it uses Tap and raw pointer
 * calls, which leave it in the middle of an animation. Heights on the screen count from the
 * bottom, where the bar lies.
 */
namespace Tervanholt.Play.Tests;

public sealed class CharacterBarTests
{
    const string Bar = "character bar";

    /// <summary>
    /// Gives the names in slot order, for the page that is open.
    /// </summary>
    static List<string> Listed(Player player) =>
        player.Find(Bar).GetAllInChildren<CharacterItemView>().ConvertAll(view => view.name);

    /// <summary>
    /// The extra characters go into the profile before the bar opens, so that it lists them behind
    /// amara, otto and mei. The caller has to dispose of the player.
    /// </summary>
    static Player WithCrowd(int size)
    {
        var player = Player.InHouse("home");
        for (var i = 0; i < size; i++)
            player.profile.characters[$"extra{i}"] =
                new CharacterLook().ToCharacter($"extra{i}", CharacterConfig.FriendTemplateId);
        return player.OpenCharacterBar();
    }

    [Fact]
    public void ANewCharacterKeepsItsLookAndWhatItHoldsThroughTheBarAndARestart()
    {
        using var player =
            Player.InHouse("home").OpenCharacterBar().Choose($"{Bar}/friends").Choose("SelectionDialog/new");
        player.Choose("CustomizeDialog/dice").Choose("CustomizeDialog/done");
        // Read after the dice and before the trip through the bar, so that the last check compares
        // with what was saved first.
        var look = player.LookOf("player0");
        player.OpenCharacterBar().TakeOut("player0").Hand("apple", to: "player0");
        var apple = player.Character("player0").leftHand.GetHeldItem()!.roomItemId;

        player.PutAway(player.Character("player0").sceneObject);
        // What a character holds goes into the bar with it, so the house must give up the apple's
        // id.
        Assert.DoesNotContain(apple, player.house.houseTO.itemIds);
        // Restarts once with the character in the bar and once with it in the house, as both
        // states have to survive.
        player.RestartAndReturn().OpenCharacterBar().TakeOut("player0").RestartAndReturn();

        Assert.Equal(apple, player.Character("player0").leftHand.GetHeldItem()!.roomItemId);
        Assert.Single(player.items, item => item.roomItemId == apple);
        Assert.Equal(look, player.LookOf("player0"));
    }

    [Fact]
    public void ACharacterSnatchedAsItAppearsBringsWhatItHolds()
    {
        using var player = Player.InHouse("home").OpenCharacterBar().TakeOut("amara").Hand("apple", to: "amara");
        var apple = player.Character("amara").leftHand.GetHeldItem()!.roomItemId;
        player.PutAway(player.Character("amara").sceneObject).Restart().Enter("treehouse");

        // Tapped without waiting for the bar to settle, so that the slot can be grabbed as soon as
        // it is there.
        player.Tap("HouseDialog/characters");
        var slot = player.WaitFor($"{Bar}/amara").GetInParents<CharacterBarView>()!;
        Pointers.Press(Driver.Finger, Aim.CenterOf(slot.sceneObject));
        player.MoveTo(Screen.size / 2, seconds: 0.2);
        player.Release();

        // Taken out in the treehouse, so the apple must now be listed there, although it came from
        // home.
        Assert.Contains(apple, player.RestartAndReturn().house.houseTO.itemIds);
    }

    // The first sets off with its middle on the screen's right edge, each other one a slot further on. A drag ends a
    // walk at once, and the slot that the character leaves keeps its look.
    [Fact]
    public void TheCharactersWalkInFromTheEdgeAndOneTakenOutStopsAtOnce()
    {
        using var player = Player.InHouse("home");
        player.Tap("HouseDialog/characters");
        List<CharacterBarView> Filled() =>
            player.Find(Bar).GetAllInChildren<CharacterBarView>().FindAll(slot => slot.hasCharacter);
        // The pattern also fails for an empty list, so the frames before the bar has filled count
        // as waiting. The limit of 300 turns an endless wait into a failure.
        for (var frame = 0; Filled() is not [{ animator.enabled: true }, ..]; frame++)
        {
            Assert.True(frame < 300, "Nobody walks in.");
            player.host.Step();
        }

        var slots = Filled();
        Assert.Equal(3, slots.Count);

        // Starts are read in the frame in which the walk begins, before another step moves anyone.
        // The parent stays put and marks where the slot comes to rest.
        var starts = slots.ConvertAll(slot => Aim.CenterOf(slot.sceneObject).X);
        var rests = slots.ConvertAll(slot => Aim.CenterOf(slot.sceneObject.parent!).X);
        Assert.Equal(Screen.width, starts[0], tolerance: 1);
        // Compares distances from the first character: rests at 100, 250 and 400 on a screen 1000
        // wide ask for starts at 1000, 1150 and 1300. Index comes before Skip, so pair.Index still
        // fits both lists.
        Assert.All(slots.Index().Skip(1), pair => Assert.Equal(
            rests[pair.Index] - rests[0], starts[pair.Index] - starts[0], tolerance: 1));

        var taken = slots[^1];
        player.host.Step();
        Pointers.Press(Driver.Finger, Aim.CenterOf(taken.sceneObject));
        player.MoveTo(Screen.size / 2, seconds: 0.1);
        Assert.False(taken.animator.enabled);
        // The slot itself must jump to its resting place when its walk is cut short, and not stay
        // where the finger caught it.
        Assert.Equal(rests[^1], Aim.CenterOf(taken.sceneObject).X, tolerance: 1);
        Assert.False(taken.hasCharacter);
        Assert.True(taken.emptyGraphicsChanger.isActive);
        Assert.False(taken.characterShadowObject.activeSelf);
        player.Release();
        // Only the slot that was dragged stops; the first character walks on.
        Assert.True(slots[0].animator.enabled);
    }

    [Fact]
    public void ACharacterPutIntoAnEmptySlotComesOutAgainAfterPaging()
    {
        using var player = WithCrowd(5);
        var resident = player.house.GetAllCharacterViews()[0];
        // A page has seven slots. The three friends and five extras make eight, so extra4 stands
        // alone on the second page and the resident takes the slot after it.
        player.Choose($"{Bar}/next").PutAway(resident.sceneObject);
        Assert.Equal(["extra4", resident.name], Listed(player));

        var id = resident.name;
        // Paging away and back fills the slots anew, so the resident has to come from the stored
        // data and not from the view that was dropped there.
        player.Choose($"{Bar}/previous").Choose($"{Bar}/next").AwaitLanding().TakeOut(id).RestartAndReturn();
        Assert.Contains(id, player.house.houseTO.characterIds);
        // A character in a house must no longer be stored in the bar as well.
        Assert.Empty(player.profile.inventoryCharacters);
    }

    [Fact]
    public void AFullBarGrowsAPageAndADragMovesEitherACharacterOrThePages()
    {
        using var player = WithCrowd(4);
        var resident = player.house.GetAllCharacterViews()[0];
        // The three friends and four extras fill all seven slots, so the resident needs a second
        // page.
        var pager = player.PutAway(resident.sceneObject).Find<PageScrollHandler>($"{Bar}/pages");
        Assert.Equal(2, pager.totalNumPanels);

        // Measured on the slot and not on the character, because the finger comes back to this
        // place once the slot is empty.
        var slot = Aim.CenterOf(player.Find($"{Bar}/extra3").parent!.parent!);
        player.TakeOut("extra3", across: 0.2f);
        var place = player.Character("extra3").worldPosition;
        // The drag went partly sideways, yet it had hold of a character and so must not turn the
        // page.
        Assert.Equal(0, pager.selectedPanelIndex);

        // The same slot is empty now, so a fling from it turns the page. The character in the
        // house must stay where it is.
        player.Fling(slot, slot - Vector2.UnitX * 400);
        Assert.Equal([resident.name], Listed(player.AwaitLanding()));
        Assert.Equal(place, player.Character("extra3").worldPosition);
    }

    [Fact]
    public void ACharacterIsInOneHouseAtATimeAndALookIntoTheBarDoesNotMoveIt()
    {
        using var player = Player.InHouse("home").OpenCharacterBar().TakeOut("mei").Hand("apple", to: "mei");
        player.Choose($"{Bar}/close").Seat("mei", onto: "sofa/seat");
        var (apple, place) =
            (player.Character("mei").leftHand.GetHeldItem()!.roomItemId, player.Character("mei").worldPosition);
        // Opening the bar in another house lists mei, but as long as she is not taken out she
        // keeps her seat at home.
        player.Leave().Enter("treehouse").OpenCharacterBar().Leave().Enter("home");
        Assert.True(Vector2.Distance(place, player.Character("mei").worldPosition) < 0.01f);

        player.Leave().Enter("treehouse").OpenCharacterBar().TakeOut("mei");
        Assert.Contains(apple, player.house.houseTO.itemIds);
        player.Restart().Enter("home");
        // Home was not open when she was taken out, so its saved lists must have been changed too.
        Assert.DoesNotContain("mei", player.house.houseTO.characterIds);
        Assert.DoesNotContain(apple, player.house.houseTO.itemIds);
    }

    [Fact]
    public void NothingIsGivenToOrTakenFromACharacterInTheBar()
    {
        using var player = Player.InHouse("home").OpenCharacterBar().TakeOut("mei").Hand("apple", to: "mei");
        var mei = player.Character("mei");
        player.PutAway(mei.sceneObject).Choose($"{Bar}/close").OpenCharacterBar();
        // Opening the bar again builds new views, so the one from the house cannot be used any
        // longer.
        mei = player.Find<CharacterItemView>($"{Bar}/mei");

        player.LookAt("teapot").Drag(player.Find("teapot"), Aim.OriginOf(mei.rightHand.sceneObject));
        Assert.False(mei.rightHand.containsItem);
        // Starts on the hand with the apple. The drag may move mei, but must not pull the apple
        // from her.
        player.AwaitLanding().Drag(Aim.OriginOf(mei.leftHand.sceneObject), Screen.size / 2);
        Assert.Equal("apple", player.Character("mei").leftHand.GetHeldItem()?.name);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(2560, 1440)]
    public void OnlyATapAboveTheBarClosesItAndTheViewComesBackWhereItWasPanned(int width, int height)
    {
        using var player = Player.InHouse("home");
        Screen.Resize(width, height);
        var camera = Camera.main!.sceneObject;
        // The local height leaves out the lift, which is put on the parent. It is therefore the
        // height to which the camera must return when the bar has closed.
        var restY = player.Settle().OpenCharacterBar().LookAt(4000).Find("camera").localPosition.Y;
        // A tap at 0.26 of the height still hits the bar, and the drag at 0.95 pans the view;
        // neither may close it. The tap at 0.3 further down lands just above the bar and does.
        player.Tap(Screen.size * new Vector2(0.7f, 0.26f));
        player.Drag(Screen.size * new Vector2(0.5f, 0.95f), Screen.size * new Vector2(0.6f, 0.95f));
        Assert.True(player.Settle().Sees(Bar));
        Assert.Equal(restY - 3, camera.position.Y, tolerance: 0.01f);

        // Read after the drag, since closing must keep the panned place and only undo the lift of
        // 3.
        var x = camera.position.X;
        player.Tap(Screen.size * new Vector2(0.5f, 0.3f));
        Assert.False(player.Settle().Sees(Bar));
        Assert.True(Vector2.Distance(new Vector2(x, restY), camera.position.XY()) < 0.01f);
    }

    // The bar lifts the view by moving the camera's parent; scrolling by the edge keeps the camera inside it.
    [Fact]
    public void AnItemHeldAtTheEdgeWhileTheBarIsOpenScrollsTheViewWithoutDroppingItBehindTheBar()
    {
        using var player = Player.InHouse("home").OpenCharacterBar();
        var camera = Camera.main!.sceneObject;
        var (liftedY, startX) = (camera.position.Y, camera.position.X);
        var teddy = player.Find("teddy");

        player.LookAt(teddy).Carry(teddy, Screen.size / 2);
        // The item is held at the edge and not released, as the view scrolls only while it is
        // there.
        player.MoveTo(new Vector2(Screen.width * 0.99f, Screen.height / 2), seconds: 0);
        player.Wait(1);

        Assert.True(camera.position.X > startX + 1);
        Assert.Equal(liftedY, camera.position.Y, tolerance: 0.01f);
        player.Release();
    }

    [Fact]
    public void ImpatientTapsCloseTheBarOnceAndLeaveItReadyToOpen()
    {
        using var player = Player.InHouse("home");
        player.Tap("HouseDialog/characters");
        // Nothing waits between the taps, so the later ones arrive while the bar is closing or
        // already gone.
        for (var tap = 0; tap < 8; tap++)
            player.Tap(Screen.size * new Vector2(0.5f, 0.95f));
        Assert.False(player.AwaitLanding().Sees(Bar));
        Assert.Equal(["amara", "otto", "mei"], Listed(player.OpenCharacterBar()));
    }

    [Fact]
    public void AnOpenerSlidesTheBarInAndAFilterListsOneBody()
    {
        using var player = Player.InHouse("home");
        var bar = Scenes.Find<HouseComponents>()!.characterBarDialog;
        var button = player.Find<Button>("HouseDialog/characters");
        button.sceneObject.Add(new CharacterBarDialogOpener { characterBarDialog = bar, button = button });
        button.onClick.Bind(bar, static bar => bar.Show());
        // Makes otto the only one of the three with this body, before the bar reads the profile.
        player.profile.characters["otto"].customizations[CharacterCategory.Body].templateId = "elder";
        Assert.Equal(3, Listed(player.Settle().OpenCharacterBar()).Count);

        bar.ShowTabGroup("elder");

        Assert.Equal(["otto"], Listed(player.Settle()));
    }

    [Fact]
    public void TheCustomiseButtonDressesTheTappedCharacterUpToTheOpenPagesPick()
    {
        using var player = Player.InHouse("home").OpenCharacterBar().TakeOut("otto").Choose($"{Bar}/close");
        Assert.False(player.Sees("HouseDialog/customise"));
        // Pick follows without OpenPage, because the dressing room opens on the page of bodies.
        player.Choose("otto").Choose("HouseDialog/customise").Pick("elder").Choose("CustomizeDialog/done");
        Assert.Equal(
            "elder", player.Character("otto").CachedData.characterTO.customizations[CharacterCategory.Body].templateId);
        // The house must show the profile's own object; with a copy, later changes to one would
        // miss the other.
        Assert.Same(player.profile.characters["otto"], player.Character("otto").characterTO);

        player.OpenCharacterBar().PutAway(player.Character("otto").sceneObject);
        Assert.False(player.Sees("HouseDialog/customise"));
    }
}
