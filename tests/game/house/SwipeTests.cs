/*
 * Compares a body moved by a swipe with a twin pushed directly by the expected amount, so no
 * velocity has to be worked out by hand.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class SwipeTests
{
    [Theory]
    [InlineData(-2, -2)]
    [InlineData(20, 15)]
    public void ASwipePushesAndSpinsABodyUpToTheLimits(float swipe, float expected)
    {
        using var host = new HeadlessHost();
        // The bodies are 100 units apart so that they cannot touch, and gravity is off.
        var (swiped, pushed) = (Body(x: 0), Body(x: 100));
        var swipes = swiped.sceneObject.Add<PointerSwipeDetector>();
        swiped.sceneObject.Add(new SwipeToPhysicsForce
        {
            pointerSwipeDetector = swipes,
            targetRigidBody = swiped,
            forceMode = ForceMode.Impulse,
        });
        host.Step();

        // Raises the event itself, without pointer input. A swipe of 20 counts as 15 for push and
        // spin alike.
        swipes.onSwipe.Invoke((new PointerEvent(), Vector3.UnitX * swipe));
        pushed.AddForce(Vector2.UnitX * expected, ForceMode.Impulse);
        pushed.AddTorque(expected, ForceMode.Impulse);
        host.Step(3);

        Assert.Equal(MathF.Sign(expected), MathF.Sign(swiped.velocity.X));
        Assert.Equal((pushed.velocity, pushed.angularVelocity), (swiped.velocity, swiped.angularVelocity));
    }

    static RigidBody Body(float x) => new SceneObject { new RigidBody { gravityScale = 0 }, new CircleCollider() }
        .At(x, 0).Place().Require<RigidBody>();
}
