/*
 * Tests the club's dart game, in which a throw needs two things together: a character seated on
 * the mat and a dart in one of its hands. They may come in either order. The dart then leaves the
 * hand, becomes part of the dartboard's contents and counts towards the score text. Throws take
 * time, so the tests wait for the dart to reach the board, or for several seconds to show that
 * none was thrown.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The club's darts, thrown by a character on the mat.</summary>
public sealed class DartsTests
{
    const string Mat = "throwing_mat/spot";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADartInEitherHandFliesToTheBoardAndIsThereAfterARestart(bool rightHand)
    {
        using var player = Player.InHouse("club").Seat("juno", onto: Mat);
        Assert.False(IsThrowing(player));

        player.Hand("dart_red", to: "juno", rightHand).WaitFor("dartboard/dart_red");
        player.Wait(0.8);
        // The throw is still playing 0.8 seconds after the dart has come under the board and is
        // over 0.5 seconds later, so its end lies between 0.8 and 1.3 seconds.
        Assert.True(IsThrowing(player), "The throw does not follow through.");
        var hit = PlaceOf(player, "dart_red");
        Assert.InRange(Vector2.Distance(hit, PlaceOf(player, "dartboard")), 0, 80);
        Assert.Equal("01", player.Find<TextRenderer>("darts score").text);

        player.Wait(0.5);
        Assert.False(IsThrowing(player));

        player.RestartAndReturn();
        Assert.Equal(["dart_red"], player.ContentsOf("dartboard"));
        Assert.InRange(Vector2.Distance(hit, PlaceOf(player, "dart_red")), 0, 1);
        Assert.Empty(player.Character("juno").GetHandContainersHoldingItem());
    }

    [Fact]
    public void TwoDartsAreThrownInTurnAndLandApart()
    {
        using var player = Player.InHouse("club");
        // Both darts are in hand before juno steps on the mat, so taking the place is what starts
        // the throws.
        player.Hand("dart_red", to: "juno").Hand("dart_blue", to: "juno", rightHand: true);

        player.Seat("juno", onto: Mat).Wait(8);

        Assert.Equal(["dart_blue", "dart_red"], player.ContentsOf("dartboard"));
        Assert.True(Vector2.Distance(PlaceOf(player, "dart_red"), PlaceOf(player, "dart_blue")) > 50);
    }

    [Fact]
    public void NothingFliesButADartThatStaysInTheHandOfTheOneOnTheMat()
    {
        // The yo-yo shows that being held on the mat is not enough: only a dart is thrown.
        using var player = Player.InHouse("club").Seat("juno", onto: Mat).Hand("yo_yo", to: "juno");
        player.Hand("dart_red", to: "juno", rightHand: true).PutAt(player.Find("dart_red"), new Vector2(2600, 900));
        player.Hand("dart_blue", to: "rio").Seat("rio", onto: Mat).Wait(5);

        // Juno still has the mat, so rio, who holds a dart, is turned away and throws nothing.
        Assert.Equal(1, player.Find<CharacterItemContainer>(Mat).count);
        Assert.Empty(player.ContentsOf("dartboard"));

        player.PutAt(player.Character("rio").sceneObject, new Vector2(1800, 1030));
        player.Hand("dart_red", to: "juno", rightHand: true);
        // Juno leaves before the dart has flown; the five seconds show that the throw was called
        // off, not just late.
        player.PutAt(player.Character("juno").sceneObject, new Vector2(2700, 1000)).Wait(5);
        Assert.Empty(player.ContentsOf("dartboard"));
    }

    [Fact]
    public void ARefusedDartLiesFreeAndOneThatIsDestroyedInFlightIsForgotten()
    {
        using var player = Player.InHouse("club").Seat("juno", onto: Mat);
        var board = player.Find<RoomItemContainer>("dartboard/target");

        board.usable = false;
        player.Hand("dart_red", to: "juno").Wait(4);
        var refused = player.Find<RoomItemView>("dart_red");
        Assert.Null(refused.itemContainer);
        // The refused dart must belong to the room again, not stay attached to the hand or the
        // board.
        Assert.Same(player.house.roomItemParent, refused.sceneObject.parent);

        board.usable = true;
        player.Hand("dart_blue", to: "juno").WaitFor("dartboard/dart_blue");
        // Destroys the dart as soon as it is found under the board. The score must still read 00
        // two seconds later, and the refused red dart does not count either.
        board.DestroyItems();
        player.Wait(2);
        Assert.Equal("00", player.Find<TextRenderer>("darts score").text);
    }

    static Vector2 PlaceOf(Player player, string path) => player.PlaceOf(player.Find(path));

    /// <summary>
    /// Compares the animation on juno's container track by reference, so it is false both for
    /// another animation and for none.
    /// </summary>
    static bool IsThrowing(Player player) =>
        player.AnimationOf("juno", CharacterTracks.Container) == CharacterAnimations.ThrowDart;
}
