/*
 * Gives items to characters, plays the animations that the items offer, takes them away again and
 * checks what a restart or a rebuilt character keeps. Player.Hand uses the left hand unless told
 * otherwise, and HeldBy lists the left hand before the right. What a character does shows on
 * separate animation tracks, for each hand, for the item in use and for the seat, so a null track
 * means that nothing of that kind is playing. The last tests go past the player and rebuild a
 * character's view from its saved record through Init.
 */
using static Tervanholt.Content.CharacterAnimations;

namespace Tervanholt.Play.Tests;

/// <summary>Handing things to characters.</summary>
public sealed class HandTests
{
    [Fact]
    public void EachHandHoldsOneThingAndHoldsItTheSameWayAfterARestart()
    {
        using var player = Player.InHouse("home");
        // The guitar takes the right hand and the ball the left, so the apple, also meant for the
        // left, finds it full and is turned away.
        player.Hand("guitar", to: "nia", rightHand: true).Hand("beach_ball", to: "nia").Hand("apple", to: "nia");
        AssertHolding();

        player.RestartAndReturn();
        AssertHolding();

        player.PutAt(player.Find("guitar"), new Vector2(700, 1000)).RestartAndReturn();
        Assert.False(player.Character("nia").rightHand.containsItem);
        Assert.Null(player.AnimationOf("nia", CharacterTracks.RightHand));
        Assert.Equal(0, player.Find("guitar").rotation, tolerance: 0.5);

        // Runs before and after the restart and looks everything up afresh, as the earlier views
        // do not outlive it.
        void AssertHolding()
        {
            var nia = player.Character("nia");
            Assert.Equal(["beach_ball", "guitar"], HeldBy(nia));
            Assert.False(player.Find("apple").IsWithin(nia.sceneObject));
            // The guitar is tilted by the hand, and it must be back at 0 once it lies on the
            // floor.
            Assert.Equal(-20, player.Find("guitar").rotation, tolerance: 0.5);
            // A kinematic body is not moved by gravity or collisions, so the ball stays with the
            // hand.
            Assert.True(player.Find<RigidBody>("beach_ball").isKinematic);
            Assert.Same(HoldLeft, player.AnimationOf("nia", CharacterTracks.LeftHand));
        }
    }

    // As for someone seated from the save: what comes back from it offers nothing until it is given again.
    [Fact]
    public void AThingStillInTheHandAfterARestartOffersItsUsesOnlyOnceItIsGivenAgain()
    {
        using var player = Player.InHouse("home").Hand("apple", to: "nia");
        Assert.True(HasItemUses(player));

        player.RestartAndReturn();
        // The apple is back in the hand, so the missing uses below are not due to a missing apple.
        Assert.Contains("apple", HeldBy(player.Character("nia")));
        Assert.False(HasItemUses(player));

        player.Hand("apple", to: "nia");
        Assert.Same(Eat, player.Pick(Eat).AnimationOf("nia", CharacterTracks.Item));

        static bool HasItemUses(Player player) => player.Character("nia").animationManager.GetAllProviders()
            .Exists(provider => provider.category == CharacterAnimationCategory.Item);
    }

    [Fact]
    public void AThingInTheRightHandChangesHandsToBeUsedAndStaysThere()
    {
        using var player = Player.InHouse("home");
        // Pouring is done with the left hand, which holds the apple, so the two things trade
        // places.
        player.Hand("apple", to: "nia").Hand("teapot", to: "nia", rightHand: true).Pick(Pour).Settle();

        Assert.Same(Pour, player.AnimationOf("nia", CharacterTracks.Item));
        Assert.True(player.Find("teapot").position.X < player.Find("nia").position.X);
        // A scale of 1 shows that the teapot is not left mirrored after changing hands.
        Assert.Equal(1, player.Find("teapot").localScale.X);

        player.RestartAndReturn();
        Assert.Equal(["teapot", "apple"], HeldBy(player.Character("nia")));
        // She already holds the apple in this hand since the swap. Handing it over again is what
        // makes its uses available after the restart.
        player.Hand("apple", to: "nia", rightHand: true);
        Assert.Same(Eat, player.Pick(Eat).AnimationOf("nia", CharacterTracks.Item));
    }

    [Fact]
    public void AThingThatIsTakenAwayNoLongerDrivesItsFormerHolder()
    {
        using var player = Player.InHouse("home");
        player.Hand("apple", to: "nia").Pick(Eat).PutAt(player.Find("apple"), new Vector2(600, 1000));
        Assert.Null(player.AnimationOf("nia", CharacterTracks.Item));
        // A tap on the apple must no longer reach nia, who would otherwise be offered her
        // expressions.
        player.Tap("apple");
        Assert.False(player.Sees("HouseDialog/expressions"));

        player.Hand("table/cup", to: "nia").Pick(Drink).Choose("animation bar/close");
        // The apple goes into a container and out again while nia holds the cup. If it still
        // reported to her, her choice for the cup could change.
        player.Put("apple", onto: "fruit_bowl").PutAt(player.Find("apple"), new Vector2(600, 1000));
        Assert.Equal(0, player.Character("nia").animationManager.GetChoice(CharacterAnimationCategory.Item));
    }

    [Fact]
    public void OfTwoHeldThingsTheNewerIsOfferedAndTheOlderWhenThatHasGone()
    {
        using var player = Player.InHouse("home");
        player.Hand("apple", to: "nia").Pick(Eat).Hand("table/cup", to: "nia", rightHand: true);
        // The cup, as the newer thing, takes over the item track, and eating stops although the
        // apple is still in the other hand.
        Assert.Null(player.AnimationOf("nia", CharacterTracks.Item));

        player.Pick(Drink).PutAt(player.Find("nia/cup"), new Vector2(600, 860));
        // Losing the cup does not resume eating by itself; the apple's uses are only on offer
        // again, as the pick of Sniff shows.
        Assert.Null(player.AnimationOf("nia", CharacterTracks.Item));
        Assert.Same(Sniff, player.Pick(Sniff).AnimationOf("nia", CharacterTracks.Item));
    }

    [Fact]
    public void ADanceThatNeedsBothArmsLowersAHeldThingUntilTheDancerLeaves()
    {
        using var player = Player.InHouse("club");
        // Set before lola is seated, so that it already holds when her dance begins.
        player.Find<ContainerAnimationProvider>("dance_floor/dancers").hideHandAnimations = true;
        player.Hand("maracas", to: "lola").Seat("lola", onto: "dance_floor/dancers");
        Assert.Null(player.AnimationOf("lola", CharacterTracks.LeftHand));

        var dance = player.AnimationOf("lola", CharacterTracks.Container);
        // Clears the dance without telling the animation manager. An update made for another
        // category must then put back the very same dance, not choose a new one.
        player.Character("lola").skeletonRig.animationState.SetEmptyAnimation(CharacterTracks.Container);
        player.Character("lola").animationManager.UpdateAllAnimations(CharacterAnimationCategory.Emoji);
        Assert.Same(dance, player.AnimationOf("lola", CharacterTracks.Container));

        player.PutAt(player.Find("lola"), new Vector2(6300, 1030));
        // Her hand is raised again without the maracas being given anew, so they never left it.
        Assert.Same(HoldLeft, player.AnimationOf("lola", CharacterTracks.LeftHand));
    }

    [Fact]
    public void AFullBowlGoesAwayWithItsHolderAndComesBackOnceHoweverOftenTheHolderIsSetUp()
    {
        using var player = Player.InHouse("home");
        var (house, nia) = (player.house, player.Hand("fruit_bowl", to: "nia").Character("nia"));
        // Sorted, because the items may come back in another order.
        var everything = house.houseTO.itemIds.Order().ToList();

        house.RemoveCharacterFromHouse(nia);
        nia.sceneObject.DestroyNow();
        // Three ids go with her: the bowl, the pear and the orange in it.
        Assert.Equal(everything.Count - 3, house.houseTO.itemIds.Count);

        var again = house.characterItemViewTemplate!.Instantiate(house.characterItemParent);
        var changes = 0;
        again.OnHeldItemChanged += (_, _) => changes++;
        // Sets the same view up three times, with waits of 0, 1 and 2 seconds, so that Init is
        // repeated both at once and after time has passed. The items must still come back only
        // once.
        for (var round = 0; round < 3; round++)
        {
            again.Init(nia.characterTO, house.configHandler, house.houseTO, house.playerTO, house);
            player.Wait(round);
        }
        house.AddCharacterToHouse(again);

        Assert.Equal(everything, player.items.Select(item => item.roomItemId).Order());
        Assert.Equal(["pear", "orange"], player.ContentsOf("fruit_bowl"));
        player.PutAt(player.Find("fruit_bowl"), new Vector2(600, 1000));
        // Covers all three set-ups and the taking of the bowl. If each Init tied the view to its
        // hands once more, one change would be reported several times.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void AHeldItemWhoseViewCannotBeMadeForNowIsStillInTheHandNextTime()
    {
        using var player = Player.InHouse("home");
        var (house, nia) = (player.house, player.Hand("beach_ball", to: "nia").Character("nia"));
        // Both ids are read while the ball's view still exists, because the error text and the
        // template lookup need them later.
        var ballId = player.Find<RoomItemView>("beach_ball").roomItemId;
        var templates = house.configHandler.config!.roomItems;
        var ballTemplateId = player.profile.GetRoomItem(ballId)!.templateId;
        var ballTemplate = templates[ballTemplateId];
        house.RemoveCharacterFromHouse(nia);
        nia.sceneObject.DestroyNow();

        // A configuration that lacks the ball for one visit.
        templates.Remove(ballTemplateId);
        // The ball cannot be made, so the hand is empty, but nia's record must go on naming the
        // ball. Clearing it here would lose the ball for good.
        var without = SetUpAgain(player, nia.characterTO);
        Assert.Equal(1, player.host.log.ExpectError($"Failed to create item view for item '{ballId}'"));
        Assert.False(without.leftHand.containsItem);

        templates[ballTemplateId] = ballTemplate;
        without.sceneObject.DestroyNow();
        // The same record with the template back in place: the ball is in the left hand again, and
        // null stands for the empty right one.
        Assert.Equal(["beach_ball", null], HeldBy(SetUpAgain(player, nia.characterTO)));
    }

    /// <summary>
    /// Makes a new view for a saved character without adding it to the house, then waits a second
    /// so that what it holds can appear before the hands are read.
    /// </summary>
    static CharacterItemView SetUpAgain(Player player, CharacterTO character)
    {
        var house = player.house;
        var view = house.characterItemViewTemplate!.Instantiate(house.characterItemParent);
        view.Init(character, house.configHandler, house.houseTO, house.playerTO, house);
        player.Wait(1);
        return view;
    }

    /// <summary>
    /// Gives one entry for each hand, null when it is empty, so the position in the list tells
    /// which hand holds what.
    /// </summary>
    static IEnumerable<string?> HeldBy(CharacterItemView character) =>
        character.GetCharacterHandContainers().Select(hand => hand.GetHeldItem()?.name);
}
