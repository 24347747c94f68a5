namespace Tervanholt.Engine;

/// <summary>The small numeric routines that the class library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts an empty range.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends two values; <paramref name="t"/> is limited to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>How far a value lies between two others, from 0 to 1; 0 when the two are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..<paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>Runs from 0 to <paramref name="length"/> and back again as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in degrees from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>-1 for a negative value, else 1: zero counts as positive.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>Moves towards a target as a critically damped spring would, never overshooting it.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
            return current;

        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = stiffness * deltaTime;
        // Close to exp(-x).
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * deltaTime;
        var next = target + (offset + drift) * decay;
        var overshoots = Vector3.Dot(target - current, next - target) > 0;
        velocity = overshoots ? Vector3.Zero : (velocity - stiffness * drift) * decay;
        return overshoots ? target : next;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        var deepVelocity = velocity.WithZ(0);
        var next = SmoothDamp(current.WithZ(0), target.WithZ(0), ref deepVelocity, smoothTime, deltaTime);
        velocity = deepVelocity.XY();
        return next.XY();
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var flatVelocity = new Vector2(velocity, 0);
        var next = SmoothDamp(new(current, 0), new(target, 0), ref flatVelocity, smoothTime, deltaTime);
        velocity = flatVelocity.X;
        return next.X;
    }
}
