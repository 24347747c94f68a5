namespace Tervanholt.Engine;

/// <summary>One live particle. It is placed in the world or relative to its system, as the system simulates.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float rotation;
    public float spin;
    public float size;
    public Color color;
    public Sprite? sprite;
    public float startLifetime;
    public float remainingLifetime;

    /// <summary>For whoever steers the particle; zero at birth.</summary>
    public Vector4 customData;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float age => 1 - remainingLifetime / startLifetime;
}

/// <summary>A value that each particle draws anew from between two limits. A plain number converts to one.</summary>
public readonly record struct Spread(float min, float max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float min, float max) limits) => new(limits.min, limits.max);

    internal float Pick() => min == max ? min : Rng.Range(min, max);
}
