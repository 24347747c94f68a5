namespace Tervanholt.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float time, float value, float inSlope = 0, float outSlope = 0);

/// <summary>A cubic Hermite curve through keys in time order. It is flat outside its keys, and 0 without any.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    public static readonly Curve Empty = new();

    public bool hasKeys => keys.Length > 0;
    public IReadOnlyList<CurveKey> allKeys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Linear(float from, float to) => new(new(0, from, 0, to - from), new(1, to, to - from));

    /// <summary>Through values spread evenly over the times 0 to 1, coming to rest at each.</summary>
    public static Curve Eased(params float[] values) =>
        new([.. values.Select((value, i) => new CurveKey(i / (values.Length - 1f), value))]);

    /// <summary>Through the given points, resting at each turning point and flowing through the others.</summary>
    public static Curve Through(params (float time, float value)[] points)
    {
        return new([.. points.Select((point, i) => new CurveKey(point.time, point.value, Slope(i), Slope(i)))]);

        float Slope(int i)
        {
            if (i == 0 || i == points.Length - 1)
                return 0;

            // The harmonic mean of the neighbouring slopes never carries the curve past a key.
            var (before, after) = (Rise(i - 1), Rise(i));
            return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
        }

        float Rise(int i) => (points[i + 1].value - points[i].value) / (points[i + 1].time - points[i].time);
    }

    public float Evaluate(float time)
    {
        if (!hasKeys)
            return 0;
        if (time <= keys[0].time)
            return keys[0].value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.time - from.time;
        var t = (time - from.time) / span;
        var rest = 1 - t;
        return from.value + (to.value - from.value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.outSlope * rest - to.inSlope * t);
    }
}
