/*
 * Swipes a copy of a toy and checks its velocity against numbers and its spin against a second
 * copy turned directly.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class SwipeToPhysicsForceTests
{
    /// <summary>
    /// A swipe of -30, 40 is 50 long and is shortened to 15, giving -9, 12. The torque is x alone,
    /// limited to 15 either way.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 4, 3)]
    [InlineData(-30, 40, -9, 12, -15)]
    public void ASwipePushesAndSpinsTheBodyUpToTheLimits(float x, float y, float pushX, float pushY, float torque)
    {
        using var host = new HeadlessHost();
        var toy = new SceneObject("toy") { new RigidBody().As(out var body) };
        toy.Add(new SwipeToPhysicsForce
        {
            pointerSwipeDetector = toy.Add<PointerSwipeDetector>(),
            targetRigidBody = body,
            forceMode = ForceMode.Impulse,
        });
        var (swiped, turned) = (toy.Instantiate(), body.Instantiate());

        swiped.Require<PointerSwipeDetector>().onSwipe.Invoke((null!, new Vector3(x, y, 0)));
        turned.AddTorque(torque, ForceMode.Impulse);

        Assert.InRange(Vector2.Distance(new Vector2(pushX, pushY), swiped.Require<RigidBody>().velocity), 0, 0.001f);
        // Without this, two bodies that do not turn would pass.
        Assert.NotEqual(0, turned.angularVelocity);
        Assert.Equal(turned.angularVelocity, swiped.Require<RigidBody>().angularVelocity);
    }
}
