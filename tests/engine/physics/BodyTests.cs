/*
 * Simulates small 2D physics scenes and checks where bodies end up, what they report and what they
 * allocate. A test builds its scene from Ball and Wall, or from bare colliders with a Listener,
 * advances time with host.Step (frames) or host.Run (seconds), and then reads positions,
 * velocities or recorded events. xUnit makes a new instance for each test, so each one has its own
 * host, disposed afterwards.
 */
namespace Tervanholt.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABallFallsBouncesAndSleepsOnTheGroundUntilItIsMoved()
    {
        Wall(new(-9, 0), new(9, 0));
        var ball = Ball(y: 3);
        ball.Require<Collider>().bounciness = 0.5f;
        var blows = new List<float>();
        ball.onCollision.AddListener(blows.Add);

        host.Run(5);
        Assert.True(ball.isSleeping);
        Assert.Equal(0.5f, ball.position.Y, 0.02f);
        // From a centre at 3 the ball drops 2.5 before it touches, so it lands at √(2 · 9.81 ·
        // 2.5) ≈ 7; a bounciness of 0.5 halves that for the second blow.
        Assert.Equal([7, 3.5f], blows[..2], (expected, actual) => MathF.Abs(expected - actual) < 0.4f);

        ball.sceneObject.At(2, 3);
        host.Run(5);
        Assert.Equal(0, Vector2.Distance(new Vector2(2, 0.5f), ball.position), 0.02f);
    }

    [Fact]
    public void EvenVeryBouncyBallsUnderStrongGravityComeToRest()
    {
        Wall(new(-1, 0), new(99, 0));
        // The balls stand 2 apart with a radius of 0.5, so they never touch each other, and their
        // heights from 1 to 4.77 give each its own landing speed.
        var balls = Enumerable.Range(0, 30).Select(i => Ball(y: 0).sceneObject.At(2 * i, 1 + i * 0.13f)).ToList();
        foreach (var ball in balls)
            (ball.Require<RigidBody>().gravityScale, ball.Require<Collider>().bounciness) = (2.2f, 0.8f);

        host.Run(12);

        Assert.All(balls, ball => Assert.True(ball.Require<RigidBody>().isSleeping));
    }

    [Fact]
    public void OnlyADynamicBodyWithGravityFallsAndItsMassSetsItsAnswerToAPush()
    {
        var (held, floating, heavy) = (Ball(y: 0), Ball(y: 5), Ball(y: -5));
        held.Freeze();
        (floating.gravityScale, floating.mass, heavy.gravityScale) = (0, 4, 2);
        // This step and the 59 below make 60, one simulated second, so a doubled gravity leaves
        // the heavy ball at twice Physics.Gravity.Y.
        host.Step();
        floating.AddForce(new Vector2(8, 0), ForceMode.Impulse);
        host.Step(59);

        Assert.Equal(Vector2.Zero, held.position);
        // An impulse of 8 on a mass of 4 gives a speed of 2.
        Assert.Equal(new Vector2(2, 0), floating.velocity);
        Assert.Equal(2 * Physics.Gravity.Y, heavy.velocity.Y, 0.01f);

        held.isKinematic = false;
        host.Step();
        Assert.True(held.position.Y < 0);
    }

    [Fact]
    public void AFastBallNeverPassesAThinWallUnlessTheyDoNotMeet()
    {
        var wall = Wall(new(3, -50), new(3, 50));
        var (ball, ghost) = (Ball(y: 0, radius: 0.1f), Ball(y: 5, radius: 0.1f));
        wall.sceneObject.layer = 3;
        ghost.Require<Collider>().meets = LayerMask.Of(0);
        // At 30 units a second a ball moves 0.5 in a step, more than its width of 0.2, so checking
        // only where each step ends could miss the wall.
        ball.velocity = ghost.velocity = new Vector2(30, 0);

        host.Run(0.5);

        Assert.InRange(ball.position.X, 0, 3);
        Assert.True(ghost.position.X > 10);
    }

    [Fact]
    public void ABodyGoesOnAfterBeingHiddenAndFallsThroughGroundThatIsGone()
    {
        var ground = Wall(new(-9, 0), new(9, 0));
        var ball = Ball(y: 1);
        host.Step(2);
        ball.sceneObject.SetActive(false);
        host.Step(2);
        ball.sceneObject.SetActive(true);
        host.Run(2);
        Assert.Equal(0.5f, ball.position.Y, 0.02f);

        ground.sceneObject.Destroy();
        host.Run(1);
        Assert.True(ball.position.Y < -1);
    }

    [Fact]
    public void TriggersHearOfCollidersMovedByHandAndOfOnesThatVanishInside()
    {
        new SceneObject { new BoxCollider { isTrigger = true }, new Listener().As(out var zone) }.Place();
        var visitor = new SceneObject { new CircleCollider(), new Listener().As(out var guest) }.At(5, 0).Place();

        // With half a unit on each side the two touch below a distance of 1: out at 5, in at 0.9,
        // still in at 0, out at 1.1, in again at 0.
        foreach (var x in new[] { 5, 0.9f, 0, 1.1f, 0 })
        {
            visitor.At(x, 0);
            host.Step();
        }

        visitor.DestroyNow();
        host.Step();
        // The zone hears of the visitor's end as an exit in the following step, while the guest,
        // destroyed with its object, hears nothing more.
        Assert.Equal(["enter", "stay", "exit", "enter", "exit"], zone.heard);
        Assert.Equal(["enter", "stay", "exit", "enter"], guest.heard);
    }

    [Fact]
    public void AStillSceneAllocatesNothing()
    {
        Wall(new(-9, 0), new(9, 0));
        Ball(y: 1);
        new SceneObject { new BoxCollider { isTrigger = true }, new Listener().As(out var zone) }.Place();
        // The ball rests inside the trigger, so each step adds a "stay"; the room made here keeps
        // the list from growing while allocations are counted.
        zone.heard.Capacity = 1000;
        host.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static RigidBody Ball(float y, float radius = 0.5f) =>
        new SceneObject { new CircleCollider { radius = radius } }.At(0, y).Place().Add<RigidBody>();

    static Collider Wall(Vector2 from, Vector2 to) =>
        SceneObject.Spawn("wall").Add(new EdgeCollider { points = [from, to] });

    sealed class Listener : Component, ITriggerHandler
    {
        public List<string> heard { get; } = [];

        public void OnTriggerEnter(Collider other) => heard.Add("enter");

        public void OnTriggerStay(Collider other) => heard.Add("stay");

        public void OnTriggerExit(Collider other) => heard.Add("exit");
    }
}
