/*
 * Plays pool in the club and checks where the balls lie, what the score and rack show and which
 * sounds were heard. Tables and balls are looked up once Player.InHouse has opened the house, and
 * starting places are read before the first shot, because a reset is proved by exact equality with
 * them. Flick and Pot set balls moving; Wait or RunUntil then gives the movement time to play out.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The club's pool table, played by flicking its balls.</summary>
public sealed class PoolTests
{
    [Fact]
    public void PocketedBallsFillTheRackAndTheLastSetsUpANewGame()
    {
        using var player = Player.InHouse("club");
        var table = Scenes.Find<PoolTable>()!;
        var start = Places(table);
        // Balls in instantRespawnBalls return to the table by themselves and fill no rack slot, so
        // they are left out.
        var colouredBalls = table.poolBalls.Except(table.instantRespawnBalls).ToList();

        player.Flick("cue_ball", new Vector2(200, 6)).Wait(6);
        Assert.Contains("BallClack", player.host.sound.played);
        Assert.All(colouredBalls, ball => Assert.DoesNotContain(ball.rigidbody2D.position, start));

        player.Pot(colouredBalls[0].name).Wait(3);
        // The expected side is read from isInPocket, as the opening flick may have potted other
        // balls too. Sets leave the order of the rack open.
        Assert.Equal(
            colouredBalls.Where(ball => ball.isInPocket).Select(ball => ball.GetSprite()).ToHashSet(),
            table.pocketedBallIndicators.Where(slot => slot.visible).Select(slot => slot.sprite).ToHashSet());

        colouredBalls.ForEach(ball => player.Pot(ball.name));
        player.host.RunUntil(table.AreAllBallsInPocket);
        player.Wait(4);
        Assert.Contains("TaDa", player.host.sound.played);
        Assert.Equal(start, Places(table));
        Assert.All(table.poolBalls, ball => Assert.True(ball.sceneObject.activeInTree));
        Assert.False(player.Sees("rack slot"));
    }

    [Fact]
    public void TheCueBallScoresOnceAndComesStraightBack()
    {
        using var player = Player.InHouse("club");
        var (table, ball) = (Scenes.Find<PoolTable>()!, player.Find<PoolBall>("cue_ball"));
        var start = ball.rigidbody2D.position;

        player.Pot("cue_ball");
        // Pot has already sent the ball in, so this is a second entry for the same fall, and the
        // score of 01 shows that it counts once.
        player.Find<PoolTablePocket>("pocket").OnTriggerEnter(ball.Require<Collider>());
        player.host.RunUntil(() => !ball.enteringPocket);
        player.Wait(1);

        Assert.Equal("01", player.Find<TextRenderer>("pool score").text);
        Assert.Equal(start, ball.rigidbody2D.position);
        Assert.DoesNotContain(table.pocketedBallIndicators, slot => slot.visible);
    }

    [Fact]
    public void ABallThatIsBroughtBackOnItsWayIntoAPocketStaysOnTheTable()
    {
        using var player = Player.InHouse("club");
        var ball = player.Find<PoolBall>("pink_ball");
        var start = ball.rigidbody2D.position;

        player.Pot("pink_ball");
        // Nothing runs between Pot and Spawn. The wait after them lets any leftover of the fall
        // show up as a wrong place or scale.
        ball.Spawn();
        player.Wait(6);

        Assert.False(ball.isInPocket);
        Assert.Equal(start, ball.rigidbody2D.position);
        Assert.Equal(Vector3.One, ball.scaleAnimator.sceneObject.localScale);
    }

    [Fact]
    public void ABallSetUpAgainWhileRollingRollsOnFromItsStartingPlace()
    {
        using var player = Player.InHouse("club");
        var ball = player.Find<PoolBall>("cue_ball");
        var start = ball.rigidbody2D.position;
        ball.rigidbody2D.velocity = new Vector2(1, 0);

        ball.Spawn();

        Assert.Equal(start, ball.rigidbody2D.position);
        Assert.Equal(new Vector2(1, 0), ball.rigidbody2D.velocity);
        Assert.False(ball.rigidbody2D.isKinematic);
    }

    [Fact]
    public void WildFlicksKeepEveryBallOnTheClothAndARestartSetsThemUpAfresh()
    {
        using var player = Player.InHouse("club");
        var (table, chance) = (Scenes.Find<PoolTable>()!, new Random(1));
        var start = Places(table);
        var pockets = Scenes.FindAll<PoolTablePocket>().Select(pocket => pocket.pocketCenter.XY()).ToList();
        // Min and Max treat x and y apart: pockets at (0, 0), (4, 0) and (4, 2) give a box from
        // (0, 0) to (4, 2).
        var cloth = Rect.Between(pockets.Aggregate(Vector2.Min), pockets.Aggregate(Vector2.Max)).Grown(0.01f);

        for (var flick = 0; flick < 25; flick++)
        {
            player.Flick("cue_ball", new Vector2(1200, 0).Rotated(chance.Next(360))).Wait(8);
            Assert.All(Places(table), place => Assert.True(cloth.Contains(place), $"A ball is at {place}."));
        }

        player.RestartAndReturn();
        Assert.Equal(start, Places(Scenes.Find<PoolTable>()!));
    }

    /// <summary>
    /// Follows the order of poolBalls, so two equal lists mean that each ball is in its own place.
    /// </summary>
    static List<Vector2> Places(PoolTable table) => [.. table.poolBalls.Select(ball => ball.rigidbody2D.position)];
}
