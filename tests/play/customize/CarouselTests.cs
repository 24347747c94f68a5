/*
 * Works the character carousel with taps, drags, flings and holds, and checks which slot ends up
 * in the middle, which tune plays and what a reset leaves behind. A tap on a slot at the side
 * brings it to the middle, while a tap on the middle one opens the dressing room. The reset button
 * acts on the slot in the middle, which is amara when the carousel opens. Tests of a reset restart
 * the game before their last checks, so that they see what was saved.
 */
namespace Tervanholt.Play.Tests;

public sealed class CarouselTests
{
    const string Reset = "SelectionDialog/reset";

    /// <summary>
    /// Checks the selection and the picture apart, since either could be right without the other:
    /// on a screen 1280 wide the podium's centre must lie between 639 and 641.
    /// </summary>
    static void AssertCentred(Player player, string slot)
    {
        player.Wait(3);
        Assert.Equal(slot, player.carousel.selectedView.name);
        Assert.Equal(Screen.width / 2f, Aim.CenterOf(player.Find($"podiums/{slot}")).X, tolerance: 1f);
    }

    /// <summary>
    /// The list must hold this tune alone, so the one before it has to have stopped within the
    /// wait.
    /// </summary>
    static void AssertPlays(Player player, string tune)
    {
        player.Wait(3);
        Assert.Equal([tune], player.host.sound.playing);
    }

    [Fact]
    public void ArrowsTapsDragsAndFlicksAllEndWithASlotInTheSpotlight()
    {
        using var player = Player.AtCarousel();
        var (middle, step) = (Screen.size / 2, new Vector2(Aim.AreaOf(player.Find("podiums/amara")).width, 0));
        // The carousel opens on amara, the first slot, so the previous arrow has nowhere to go and
        // must leave her centred.
        AssertCentred(player.Choose("SelectionDialog/previous"), "amara");
        AssertCentred(player.Choose("SelectionDialog/next"), "otto");
        AssertCentred(player.Choose("podiums/mei"), "mei");

        // Distances are in podium widths. A drag of 0.3 falls back to mei, one of 0.7 to the right
        // brings in otto from the left, and the fling of 1.5 to the left passes mei and stops at
        // the last slot.
        player.Drag(middle, middle + step * 0.3f);
        AssertCentred(player, "mei");
        player.Drag(middle, middle + step * 0.7f);
        AssertCentred(player, "otto");
        player.Fling(middle, middle - step * 1.5f);
        AssertCentred(player, "new character");
    }

    [Fact]
    public void TheDressingRoomLeadsBackToTheCharacterThatWasDressedAndEachHasItsTune()
    {
        using var player = Player.AtCarousel();
        AssertPlays(player, "Selection");
        // Otto must have come to the middle before the tap, or it would only centre him.
        player.Choose("SelectionDialog/next").Settle().Choose("podiums/otto");
        AssertPlays(player, "Customise");
        AssertCentred(player.Choose("CustomizeDialog/friends"), "otto");
        AssertCentred(player.Choose("SelectionDialog/new").Choose("CustomizeDialog/friends"), "player0");

        // An untouched character has nothing to reset, whatever the slot before it had.
        Assert.False(player.Sees(Reset));
        AssertPlays(player.Choose("SelectionDialog/back"), "Game");
    }

    [Fact]
    public void OnlyAFullHoldResetsAndOnlyOnce()
    {
        // The cap gives the new character something to reset; without a change the button is not
        // shown.
        using var player =
            Player.AtCarousel().Choose("SelectionDialog/new").OpenPage(CharacterCategory.Hat).Pick("hats/cap");
        // The time needed lies between the two holds: 0.3 seconds must do nothing, 0.6 must reset.
        player.Choose("CustomizeDialog/friends").Hold(Reset, seconds: 0.3);
        Assert.Contains("player0", player.Settle().profile.characters.Keys);

        player.Hold(Reset, seconds: 0.6);
        // Follows at once, while the first reset may still be playing out, and must not cost
        // another character its place in the profile.
        player.Hold(Reset, seconds: 0.6);
        Assert.False(player.Settle().Sees(Reset));
        Assert.Equal(["amara", "otto", "mei"], player.Choose("SelectionDialog/back").Restart().profile.characters.Keys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResetCharacterLeavesItsSeatAndWhatItHeldLiesOnTheFloor(bool fromInsideTheHouse)
    {
        using var player = Player.InHouse("home").OpenCharacterBar().TakeOut("amara").Hand("apple", to: "amara");
        // The id is noted while the apple is in hand, because the view is a new one after the
        // restart.
        var apple = player.Character("amara").leftHand.GetHeldItem()!.roomItemId;
        player.Choose("character bar/close").Seat("amara", onto: "sofa/seat");
        if (fromInsideTheHouse)
            player.OpenCharacterBar().Choose("character bar/friends");
        else
            player.Leave().Choose("MapDialog/customise");

        player.Hold(Reset, seconds: 0.6);
        Assert.False(player.Choose("SelectionDialog/back").Sees("amara"));
        // Single fails if the apple is lost and also if it comes back twice.
        var item = player.Restart().Enter("home").AwaitLanding().items.Single(view => view.roomItemId == apple);
        Assert.InRange(player.PlaceOf(item.sceneObject).Y, 800, HouseDescription.Height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatACharacterHoldsInTheBarComesBackToTheHouseWhenItIsReset(bool fromInsideTheHouse)
    {
        using var player = Player.InHouse("treehouse").Leave().Enter("home");
        // Sorted, as the order of the items may change, but kept as a list so that a doubled item
        // is noticed too.
        var everything = player.house.houseTO.itemIds.Order().ToList();
        player.OpenCharacterBar().TakeOut("amara").Hand("fruit_bowl", to: "amara");
        player.PutAway(player.Character("amara").sceneObject);
        if (fromInsideTheHouse)
            player.Choose("character bar/friends");
        else
            player.Leave().Choose("MapDialog/customise");

        player.Hold(Reset, seconds: 0.6);
        player.Choose("SelectionDialog/back");

        // From inside, closing the carousel shows the house again with the bowl already back. From
        // the map no house is open, so the bowl is seen only after entering one.
        Assert.Equal(fromInsideTheHouse, player.Sees("items/fruit_bowl"));
        player.Restart().Enter("home").AwaitLanding();
        Assert.Equal(everything, player.items.Select(item => item.roomItemId).Order());
        Assert.Equal(["pear", "orange"], player.ContentsOf("fruit_bowl"));
        Assert.InRange(player.PlaceOf(player.Find("fruit_bowl")).Y, 800, HouseDescription.Height);
    }

    // A flick in the first frames can bring any slot into view, so none may be seen waiting for its figure.
    [Fact]
    public void EveryCharacterIsDressedBeforeTheCarouselIsSeen()
    {
        using var player = Player.OnMap();
        for (var i = 0; i < 5; i++)
            player.profile.characters[$"extra{i}"] =
                new CharacterLook().ToCharacter($"extra{i}", CharacterConfig.FriendTemplateId);
        // Opened by a direct call, so that the loop can look at the dialog from its first frame
        // on.
        var carousel = player.rootUI.ShowCharacterSelectionDialog(houseView: null);
        var view = carousel.sceneObject.Require<DialogTransition>().view;
        for (var frame = 0; frame < 20; frame++)
        {
            player.host.Step();
            if (view.alpha > 0)
                Assert.DoesNotContain(carousel.GetAllInChildren<SelectionCharacterView>(), IsWaitingForItsFigure);
        }

        // Without this the loop would pass for a carousel that stayed invisible and was never
        // checked.
        Assert.True(view.alpha > 0, "the carousel does not appear");
        Assert.Equal("amara", carousel.selectedView.name);

        // A slot without a character, such as the one for a new character, waits for nothing. One
        // with a character waits while its skeleton view is missing, disabled or without a skin.
        static bool IsWaitingForItsFigure(SelectionCharacterView slot) => slot.characterTO is not null
            && slot.characterSkeletonView is not { isActiveAndEnabled: true, skeleton.skin: not null };
    }

    [Fact]
    public void OpenersLeadToTheCarouselAndToANewCharacter()
    {
        using var player = Player.OnMap();
        var button = player.Find<Button>("MapDialog/customise");

        button.sceneObject.Add(new SelectionDialogOpener { button = button });
        player.Settle().Choose("MapDialog/customise").Choose("SelectionDialog/back");
        // Nothing here takes the first opener off the button, so the dressing room must be usable
        // with both in place.
        button.sceneObject.Add(new CustomizeDialogOpener { button = button, rootUI = player.rootUI });
        player.Settle().Choose("MapDialog/customise").Choose("CustomizeDialog/done");

        Assert.Contains("player0", player.profile.characters.Keys);
    }
}
