/*
 * Plays short scenes in the home through the pointer and compares places, contents and sounds
 * before and after. Some scenes leave the house or restart the game in between, so they also cover
 * what the save brings back. Places are compared with a tolerance of a pixel or two, not exactly.
 */
namespace Tervanholt.Play.Tests;

public sealed class HomeTests
{
    [Fact]
    public void AnAppleInABowlInTheFridgeIsThereAfterARestart()
    {
        using var player = Player.InHouse("home");
        player.Put("counter/apple", onto: "counter/fruit_bowl").Use("fridge/door");
        // The bowl goes in with the apple already inside it, so the save has to restore a
        // container within a container.
        player.Put("counter/fruit_bowl", onto: "fridge/shelf").Use("fridge/door");
        Assert.False(player.Sees("fridge/apple"));

        player.RestartAndReturn().Use("fridge/door");

        Assert.Contains("fruit_bowl", player.ContentsOf("fridge/shelf"));
        // The comparison is ordered: the apple was added last and must come back behind the fruit
        // the bowl held before.
        Assert.Equal(["pear", "orange", "apple"], player.ContentsOf("fridge/fruit_bowl"));
        Assert.Contains("FridgeOpen", player.host.sound.played);
    }

    [Fact]
    public void AToyCarriedThroughTheRoomsByTheScreensEdgeStaysWhereItWasLeft()
    {
        using var player = Player.InHouse("home");
        var kitchenFloor = new Vector2(900, 1000);

        player.PutAt(player.Find("items/teddy"), kitchenFloor).Leave().Enter("home");

        Assert.Equal(0, Vector2.Distance(kitchenFloor, player.PlaceOf(player.Find("items/teddy"))), 2f);
    }

    [Fact]
    public void AThingPickedUpDoesNotJumpAndIsLetGoWhereItIsShown()
    {
        using var player = Player.InHouse("home").WithoutCharacters();
        var teddy = player.Find("items/teddy");
        player.PutAt(teddy, new Vector2(700, 1000)).LookAt(teddy);
        var (before, grip) = (player.OnScreen(player.PlaceOf(teddy)), Aim.TouchPointOf(teddy));

        player.Press(grip);
        // The finger jumps 60 pixels in no time, yet the teddy must still be within a pixel of its
        // old place on the screen 0.2 seconds later.
        player.MoveTo(grip + new Vector2(60, 0), seconds: 0);
        player.Wait(0.2);
        Assert.Equal(0, Vector2.Distance(before, player.OnScreen(player.PlaceOf(teddy))), tolerance: 1);

        // Let go while it still trails the finger, which is well ahead of it.
        player.MoveTo(grip + new Vector2(360, 0), seconds: 0.1);
        // Read before the release, since this is the place the landing has to keep, not the
        // finger's.
        var shown = player.PlaceOf(teddy).X;
        player.Release();

        Assert.Equal(shown, player.AwaitLanding().PlaceOf(teddy).X, tolerance: 1);
    }

    [Fact]
    public void TheBallThrownAcrossTheRoomsComesToRestOnTheFloorAndIsThereAfterARestart()
    {
        using var player = Player.InHouse("home").LookAt("items/beach_ball");
        var ball = player.Find<RigidBody>("items/beach_ball");
        var start = player.PlaceOf(ball.sceneObject);
        var grip = Aim.TouchPointOf(ball.sceneObject);

        player.Fling(grip, grip + new Vector2(500, -250));
        // The resting place means something only once the body sleeps; read earlier, it would
        // differ from the saved one.
        player.host.RunUntil(() => ball.isSleeping, "the ball to come to rest");
        var rest = player.PlaceOf(ball.sceneObject);
        Assert.True(rest.X > start.X + 100, $"The ball went no further than {rest}.");
        Assert.True(player.house.itemBounds.Contains(ball.sceneObject.position));

        player.RestartAndReturn();
        Assert.InRange(Vector2.Distance(rest, player.PlaceOf(player.Find("items/beach_ball"))), 0, 2);
        Assert.Equal(0, player.house.dragCounter.totalNumDrags);
    }

    [Fact]
    public void TheHousePlaysItsOwnTuneUntilThePlayerLeaves()
    {
        using var player = Player.InHouse("home");
        // The list of playing sounds must hold one tune exactly, so the wait gives any earlier one
        // time to stop.
        player.Wait(3);
        Assert.Equal(["Home"], player.host.sound.playing);

        player.Leave().Wait(3);
        Assert.Equal(["Game"], player.host.sound.playing);
    }
}
