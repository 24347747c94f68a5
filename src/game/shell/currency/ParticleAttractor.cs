namespace Tervanholt.Gameplay;

/// <summary>Steers particles to its own position, so that each arrives as it dies.</summary>
public sealed class ParticleAttractor : Component
{
    public ParticleSystem? affectedParticles;

    /// <summary>The factor on the speed at the start of the flight; below 1 it counts as 1.</summary>
    public float speedBoost = 1;

    /// <summary>The fraction of its life for which a particle flies free.</summary>
    public float activationLifetime = 0.1f;

    /// <summary>The first fraction of the flight, over which the speed rises from 0.</summary>
    public float easeInLifetime = 0.1f;

    /// <summary>The last fraction of the flight, over which the boost fades.</summary>
    public float easeOutLifetime = 0.1f;

    /// <summary>Added to the straight path over the flight.</summary>
    public Curve xMovementOffset = Curve.Empty, yMovementOffset = Curve.Empty;

    protected override void LateUpdate()
    {
        if (!affectedParticles.Exists())
            return;

        var target = sceneObject.position.XY();
        if (!affectedParticles.simulatesInWorld)
            target = affectedParticles.sceneObject.ToLocal(target);

        foreach (ref var particle in affectedParticles.particles)
        {
            if (particle.age >= activationLifetime)
                Steer(ref particle, target);
        }
    }

    void Steer(ref Particle particle, Vector2 target)
    {
        var flight = Maths.InverseLerp(activationLifetime, 1, particle.age);
        var shareOfTheWay = SpeedFactor(flight) * Time.deltaTime / particle.remainingLifetime;
        if (particle.remainingLifetime <= 0 || shareOfTheWay >= 1)
        {
            particle.position = target;
            return;
        }

        // Each particle remembers last frame's offset, which is already part of its position.
        var offset = new Vector2(xMovementOffset.Evaluate(flight), yMovementOffset.Evaluate(flight));
        particle.position += (target - particle.position) * shareOfTheWay + offset - particle.customData.AsVector2();
        particle.customData = offset.AsVector4();
    }

    float SpeedFactor(float flight)
    {
        var fade = easeOutLifetime > 0 ? Maths.InverseLerp(1 - easeOutLifetime, 1, flight) : 0;
        var rampUp = easeInLifetime > 0 ? Maths.Clamp01(flight / easeInLifetime) : 1;
        return Maths.Lerp(MathF.Max(speedBoost, 1), 1, fade) * rampUp;
    }
}
