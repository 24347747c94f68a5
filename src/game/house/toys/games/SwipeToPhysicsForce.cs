/*
 * Turns each reported swipe into a push, a spin or both, as the two flags allow. The overloads
 * without a parameter act like a swipe of one unit to the right and do not look at the flags.
 */
namespace Tervanholt.Gameplay;

/// <summary>Pushes and spins a body when the player swipes over it.</summary>
public sealed class SwipeToPhysicsForce : Component
{
    public required PointerSwipeDetector pointerSwipeDetector;
    public required RigidBody targetRigidBody;
    public ForceMode forceMode;
    public bool applyRotation = true;
    public float rotationMultiplier = 1;
    public float rotationForceLimit = 15;
    public bool applyForce = true;
    public float forceMultiplier = 1;
    public float forceMagnitudeLimit = 15;

    public void OnSwipe((PointerEvent pointer, Vector3 swipe) report)
    {
        if (applyForce)
            ApplyForce(report.swipe);
        if (applyRotation)
            ApplyTorque(report.swipe);
    }

    public void ApplyForce() => ApplyForce(Vector3.UnitX);

    /// <summary>
    /// The cap shortens the push but keeps its direction: with the default values, a swipe of (30,
    /// 40) is 50 long and becomes (9, 12).
    /// </summary>
    public void ApplyForce(Vector3 worldDir) => targetRigidBody.AddForce(
        Maths.MoveTowards(Vector3.Zero, worldDir * forceMultiplier, forceMagnitudeLimit).XY(), forceMode);

    public void ApplyTorque() => ApplyTorque(Vector3.UnitX);

    /// <summary>
    /// Only the sideways part spins the body, limited in both directions.
    /// </summary>
    public void ApplyTorque(Vector3 worldDir) => targetRigidBody.AddTorque(
        Maths.Clamp(worldDir.X * rotationMultiplier, -rotationForceLimit, rotationForceLimit), forceMode);

    protected override void OnCreated() => pointerSwipeDetector.onSwipe.AddListener(OnSwipe);
}
