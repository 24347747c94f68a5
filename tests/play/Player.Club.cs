namespace Tervanholt.Play.Tests;

// Playing pool.
public sealed partial class Player
{
    /// <summary>Swipes from a ball, by so many pixels of the screen.</summary>
    public Player Flick(string ball, Vector2 swipe)
    {
        var from = Aim.TouchPointOf(Find(ball));
        Fling(from, from + swipe);
        return this;
    }

    /// <summary>Flicks a ball at the nearest pocket until it is on its way in, if it is not down yet.</summary>
    public Player Pot(string name)
    {
        const int MostFlicks = 20;
        var ball = Scenes.FindAll<PoolBall>(includeInactive: true).Single(ball => ball.name == name);
        for (var flicks = 0; ball is { enteringPocket: false, isInPocket: false }; flicks++)
        {
            Assert.True(flicks < MostFlicks, $"{name} does not go down.");
            var way = Scenes.FindAll<PoolTablePocket>()
                .Select(pocket => pocket.pocketCenter.XY() - ball.rigidbody2D.position)
                .MinBy(way => way.Length());
            Flick(name, Vector2.Normalize(way) * 100);
            for (var frame = 0; frame < 180 && ball is { enteringPocket: false, isInPocket: false }; frame++)
                host.Step();
        }

        return this;
    }
}
