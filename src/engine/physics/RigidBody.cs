using nkast.Aether.Physics2D.Dynamics;

namespace Tervanholt.Engine;

public enum ForceMode
{
    Force,
    Impulse,
}

/// <summary>
/// Lets gravity, forces and collisions move a scene object, with the solid colliders at and below it. Code may still
/// place the object as it likes; a kinematic body moves in no other way.
/// </summary>
public sealed class RigidBody : Component
{
    // Without a solid collider a body still has to resist turning, like a disc of radius 1.
    const float BareInertia = 0.5f;

    public float mass = 1;
    public float gravityScale = 1;
    public float linearDamping;
    public float angularDamping = 0.05f;
    public bool freezeRotation;

    /// <summary>Raised when the body strikes something, with the speed of the blow.</summary>
    public AuthoredEvent<float> onCollision = new();

    (Vector2 position, float rotation) lastPlacement;
    float hardestBlow;

    public bool isKinematic
    {
        get;
        set
        {
            field = value;
            body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            WakeUp();
        }
    }

    /// <summary>The object's place in the world.</summary>
    public Vector2 position
    {
        get => sceneObject.position.XY();
        set => sceneObject.position = value.WithZ(sceneObject.position.Z);
    }

    /// <summary>In world units a second.</summary>
    public Vector2 velocity
    {
        get => body.LinearVelocity.ToScene();
        set => body.LinearVelocity = value.ToSimulation();
    }

    /// <summary>In anticlockwise degrees a second.</summary>
    public float angularVelocity
    {
        get => body.AngularVelocity * Maths.RadiansToDegrees;
        set => body.AngularVelocity = value * Maths.DegreesToRadians;
    }

    /// <summary>The body has lain still for a moment and is left alone until something disturbs it.</summary>
    public bool isSleeping => !body.Awake;

    internal Body body { get; } = new() { BodyType = BodyType.Dynamic, IgnoreGravity = true, IsBullet = true };

    /// <summary>Maps the body's own space, which has no scale, to the world.</summary>
    internal Matrix3x2 frame =>
        Matrix3x2.CreateRotation(sceneObject.rotation * Maths.DegreesToRadians) with { Translation = position };

    public void WakeUp() => body.Awake = true;

    /// <summary>Brings the body to a standstill and takes it out of the hands of the simulation.</summary>
    public void Freeze() => (isKinematic, velocity, angularVelocity) = (true, Vector2.Zero, 0);

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
            body.ApplyLinearImpulse(force.ToSimulation());
        else
            body.ApplyForce(force.ToSimulation(), body.WorldCenter);
    }

    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
            body.ApplyAngularImpulse(torque);
        else
            body.ApplyTorque(torque);
    }

    protected override void OnEnabled()
    {
        body.Tag = this;
        isKinematic = isKinematic;
        Physics.simulation.Add(this);
        MoveBodyToObject();
        KeepMass();
    }

    protected override void OnDisabled() => Physics.simulation.Remove(this);

    internal void BeforeStep()
    {
        if (lastPlacement != (position, sceneObject.rotation))
            MoveBodyToObject();

        KeepMass();
        (body.LinearDamping, body.AngularDamping) = (linearDamping, angularDamping);
        if (!isKinematic && !isSleeping)
            AddForce(Physics.Gravity * gravityScale * mass);
    }

    internal void NoteBlow(float speed) => hardestBlow = MathF.Max(hardestBlow, speed);

    internal void AfterStep()
    {
        if (!isKinematic && !isSleeping)
        {
            position = body.Position.ToScene();
            if (!freezeRotation)
                sceneObject.rotation = body.Rotation * Maths.RadiansToDegrees;
            lastPlacement = (position, sceneObject.rotation);
        }

        var blow = hardestBlow;
        hardestBlow = 0;
        if (blow > 0)
            onCollision.Invoke(blow);
    }

    void MoveBodyToObject()
    {
        lastPlacement = (position, sceneObject.rotation);
        body.SetTransform(position.ToSimulation(), sceneObject.rotation * Maths.DegreesToRadians);
        WakeUp();
    }

    // The library works out a mass of its own from the shapes whenever they, or the body's type, change.
    void KeepMass()
    {
        if (body.FixedRotation != freezeRotation)
            body.FixedRotation = freezeRotation;
        if (isKinematic || (body.Mass == mass && (freezeRotation || body.Inertia > 0)))
            return;

        var inertiaPerMass = body.Inertia > 0 ? body.Inertia / body.Mass : BareInertia;
        body.Mass = mass;
        if (!freezeRotation)
            body.Inertia = inertiaPerMass * mass;
    }
}
