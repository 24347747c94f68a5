/*
 * Mirrors enabled bodies and solid colliders into a physics world. Each step unmounts colliders
 * whose recorded Mounting no longer matches, mounts solid ones that have none, then brackets the
 * world's step with the bodies' BeforeStep and AfterStep. Colliders without an enabled body share
 * the scenery body. The contact callbacks rely on tags: a fixture's is its collider, a body's its
 * RigidBody.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Tervanholt.Engine;

/// <summary>Mirrors the bodies and the solid colliders into the physics library, and steps it.</summary>
sealed class Simulation
{
    readonly World world = new(Vector2.Zero.ToSimulation());
    readonly ActiveSet<RigidBody> bodies = new();
    readonly Dictionary<Collider, Mounting> mountings = [];
    readonly Body scenery;

    public Simulation()
    {
        scenery = world.CreateBody();
        world.ContactManager.ContactFilter = static (a, b) => ((Collider)a.Tag).Meets((Collider)b.Tag);
        world.ContactManager.BeginContact = BeginContact;
    }

    public void Add(RigidBody rigidBody)
    {
        bodies.Add(rigidBody);
        world.Add(rigidBody.body);
    }

    public void Remove(RigidBody rigidBody)
    {
        bodies.Remove(rigidBody);
        world.Remove(rigidBody.body);
    }

    public void Step(ActiveSet<Collider> colliders)
    {
        // Unmount removes entries from the dictionary being walked; Dictionary allows removal
        // during enumeration, but not adding.
        foreach (var (collider, mounting) in mountings)
        {
            if (!IsSolid(collider) || !mounting.IsCurrentFor(collider, CarrierOf(collider)))
                Unmount(collider, mounting);
        }

        // Without bodies nothing can be moved, so colliders wait unmounted until one is enabled;
        // outdated mountings are already gone by here.
        if (bodies.count == 0)
            return;

        foreach (var collider in colliders)
        {
            if (IsSolid(collider) && !mountings.ContainsKey(collider))
                Mount(collider);
        }

        foreach (var rigidBody in bodies)
            rigidBody.BeforeStep();
        world.Step(Time.PhysicsStep);
        foreach (var rigidBody in bodies)
            rigidBody.AfterStep();
    }

    static bool IsSolid(Collider collider) =>
        collider.isActiveAndEnabled && !collider.isTrigger && collider.meets != LayerMask.None;

    static RigidBody? CarrierOf(Collider collider) =>
        collider.attachedBody is { isActiveAndEnabled: true } carrier ? carrier : null;

    /// <summary>
    /// Relative to the carrier, so moving both together keeps the mounting current: unrotated, a
    /// carrier at (5, 0) and a collider at (7, 0) give (2, 0), and still do after both move by 3.
    /// Scenery uses the world placement, so moving such a collider rebuilds its fixtures.
    /// </summary>
    static Matrix3x2 PlacementOn(RigidBody? carrier, Collider collider) =>
        carrier is not null && Matrix3x2.Invert(carrier.frame, out var toCarrier)
            ? collider.sceneObject.worldMatrix * toCarrier
            : collider.sceneObject.worldMatrix;

    static bool BeginContact(Contact contact)
    {
        var (a, b) = (contact.FixtureA.Body, contact.FixtureB.Body);
        contact.GetWorldManifold(out var normal, out _);
        // Only speed along the normal counts: falling at (3, -4) onto a still, level floor is a
        // blow of 4.
        var speed = MathF.Abs(Vector2.Dot((a.LinearVelocity - b.LinearVelocity).ToScene(), normal.ToScene()));
        (a.Tag as RigidBody)?.NoteBlow(speed);
        (b.Tag as RigidBody)?.NoteBlow(speed);

        // Restitution set on a contact stays with it, so a zero left by an earlier slow touch must
        // be cleared first.
        contact.ResetRestitution();
        if (speed < MathF.Max(SlowestBounce(a), SlowestBounce(b)))
            contact.Restitution = 0;
        return true;
    }

    // A low hop gains more from the rounding of its steps than the bounce takes away, and would go on for ever.
    static float SlowestBounce(Body body)
    {
        const int ShortestFall = 8;
        // The speed gained by falling for 8 steps: with steps of 0.02 s and a scale of 1, about
        // 1.57. Scenery has no RigidBody and yields 0, leaving the other body to set the limit.
        var gravity = Physics.Gravity.Length() * ((body.Tag as RigidBody)?.gravityScale ?? 0);
        return ShortestFall * Time.PhysicsStep * gravity;
    }

    void Mount(Collider collider)
    {
        var carrier = CarrierOf(collider);
        var mounting = new Mounting(carrier, PlacementOn(carrier, collider), collider.localBounds, []);
        foreach (var piece in collider.CreatePieces(mounting.placement))
        {
            var fixture = new Fixture(piece)
            {
                Tag = collider,
                Friction = collider.friction,
                Restitution = collider.bounciness,
            };
            (carrier?.body ?? scenery).Add(fixture);
            mounting.fixtures.Add(fixture);
        }

        // Recorded even when there were no pieces, so an outline of two points is not tried again
        // in every step.
        mountings[collider] = mounting;
    }

    void Unmount(Collider collider, Mounting mounting)
    {
        mountings.Remove(collider);
        var body = mounting.carrier?.body ?? scenery;

        // The library only takes shapes off a body that is in its world.
        var isAway = body.World is null;
        if (isAway)
            world.Add(body);
        foreach (var fixture in mounting.fixtures)
            body.Remove(fixture);
        if (isAway)
            world.Remove(body);
    }

    /// <summary>A collider's shapes as they were fixed to a body, or to the scenery when no body carries it.</summary>
    sealed record Mounting(RigidBody? carrier, Matrix3x2 placement, Rect localBounds, List<Fixture> fixtures)
    {
        public bool IsCurrentFor(Collider collider, RigidBody? currentCarrier) =>
            carrier == currentCarrier
            && localBounds == collider.localBounds
            && placement.IsCloseTo(PlacementOn(carrier, collider));
    }
}
