namespace Tervanholt.Toolkit;

/// <summary>The easing curves of the <see cref="Interpolator"/>.</summary>
public enum InterpolationMode
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Overshoots the end and swings about it before it settles.</summary>
    Wobble,
}

/// <summary>Blends two values by a progress from 0 to 1, under an easing mode or authored curves.</summary>
public static class Interpolator
{
    public static float Interpolate(float start, float end, float value, InterpolationMode mode) =>
        start + (end - start) * Weight(value, mode);

    public static Vector2 Interpolate(Vector2 start, Vector2 end, float value, InterpolationMode mode) =>
        start + (end - start) * Weight(value, mode);

    public static Vector3 Interpolate(Vector3 start, Vector3 end, float value, InterpolationMode mode) =>
        start + (end - start) * Weight(value, mode);

    public static Vector2 Interpolate(Vector2 start, Vector2 end, float value, Curve curve) =>
        start + (end - start) * curve.Evaluate(value);

    public static Vector3 Interpolate(Vector3 start, Vector3 end, float value, Curve curve) =>
        start + (end - start) * curve.Evaluate(value);

    public static Vector2 Interpolate(Vector2 start, Vector2 end, float value, Curve xCurve, Curve yCurve) =>
        start + (end - start) * new Vector2(xCurve.Evaluate(value), yCurve.Evaluate(value));

    public static Vector3 Interpolate(
        Vector3 start, Vector3 end, float value, Curve xCurve, Curve yCurve, Curve zCurve) =>
        start + (end - start) * new Vector3(xCurve.Evaluate(value), yCurve.Evaluate(value), zCurve.Evaluate(value));

    static float Weight(float t, InterpolationMode mode) => mode switch
    {
        InterpolationMode.EaseIn => Maths.Clamp01(1 - MathF.Cos(t * MathF.PI / 2)),
        InterpolationMode.EaseOut => Maths.Clamp01(MathF.Sin(t * MathF.PI / 2)),
        InterpolationMode.EaseInOut => Maths.Clamp01(t * t * (3 - 2 * t)),
        InterpolationMode.Wobble => Wobble(Maths.Clamp01(t)),
        _ => Maths.Clamp01(t),
    };

    static float Wobble(float t)
    {
        var swing = MathF.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f);
        return (t + swing) * (1 + 1.2f * (1 - t));
    }
}
