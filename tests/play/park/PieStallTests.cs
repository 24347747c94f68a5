/*
 * Puts wren on the throwing spot and follows a pie from hand to clown. A throw needs both a pie in
 * hand and a character on the spot, and the tests bring these together in either order. The pie's
 * plate is left at the stall, so ContentsOf shows whether a throw took place.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Throwing pies at the park's clown.</summary>
public sealed class PieStallTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieHandedToTheThrowerBurstsOnTheClownAndLeavesItsPlateThere(bool rightHand)
    {
        using var player = WithWrenOnTheSpot().Hand("cream_pie", to: "wren", rightHand);
        Assert.Same(CharacterAnimations.ThrowPie, player.AnimationOf("wren", CharacterTracks.Container));

        // The plate's arrival at the target marks the hit, so the burst and the cream are checked
        // just after it.
        var plate = player.WaitFor("pie_stall/target/pie_plate");
        player.Wait(0.1);
        Assert.True(plate.GetInChildren<PieHoverReceiver>()!.particles!.isPlaying);
        Assert.True(player.Sees("pie_stall/clown/cream"));

        player.Wait(2);
        Assert.Equal(["pie_plate"], player.RestartAndReturn().ContentsOf("pie_stall"));
        Assert.Equal(2, player.FindAll("cream_pie").Count());
    }

    [Fact]
    public void APlateRefilledFromThePipingBagCanBeThrownAgainByWhoeverStepsOnTheSpot()
    {
        using var player = WithWrenOnTheSpot().Hand("cream_pie", to: "wren");
        var plate = player.WaitFor("pie_stall/target/pie_plate");
        // Wren steps off the spot, so that taking the refilled pie does not start a throw at once.
        player.AwaitLanding().PutAt(player.Character("wren").sceneObject, new Vector2(5400, 1020));

        player.CarryTo(player.Find("piping_bag"), player.PlaceOf(plate) + new Vector2(20, -60));
        player.WaitFor("pie_stall/target/cream_pie");
        // Draws the piping bag well away from the plate before letting go, so it is not dropped on
        // the stall.
        player.MoveTo(player.OnScreen(new Vector2(6400, 1000)));
        player.Release();

        player.AwaitLanding().Hand("pie_stall/cream_pie", to: "wren").Wait(4);
        // Four seconds with the pie in hand and nothing at the stall: away from the spot, no throw
        // begins.
        Assert.Empty(player.ContentsOf("pie_stall"));
        player.Seat("wren", "pie_spot/spot").Wait(4);
        Assert.Equal(["pie_plate"], player.ContentsOf("pie_stall"));
    }

    [Fact]
    public void APieThatIsTastedDuringTheWindUpIsStillThrown()
    {
        using var player = WithWrenOnTheSpot().Hand("cream_pie", to: "wren");
        // The choice is changed while the wind-up is running; the pie must stay in the left hand
        // and still reach the clown.
        player.Character("wren").animationManager.SetChoice(CharacterAnimationCategory.Item, 0);
        Assert.True(player.Character("wren").IsCharacterHoldingItem(inRightHand: false));

        player.Wait(3);
        Assert.Equal(["pie_plate"], player.ContentsOf("pie_stall"));
    }

    static Player WithWrenOnTheSpot() => Player.InHouse("park").Seat("wren", "pie_spot/spot");
}
