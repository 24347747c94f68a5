namespace Tervanholt.Content;

/// <summary>How one value changes during a move: not at all, through keys, or in a rhythm.</summary>
sealed class Motion(Func<float, IEnumerable<(float time, float value)>> keysOver)
{
    public static implicit operator Motion(float value) => Keys((0, value));

    public static Motion Keys(params (float time, float value)[] keys) => new(_ => keys);

    /// <summary>There and back once in every period.</summary>
    public static Motion Swing(float from, float to, float period) => Beats(period / 2, from, to);

    /// <summary>One value on each beat, over and over.</summary>
    public static Motion Beats(float beat, params float[] values) => new(duration =>
        Enumerable.Range(0, (int)MathF.Round(duration / beat) + 1).Select(i => (i * beat, values[i % values.Length])));

    /// <summary>The curve over a move's duration, with each value taken as (value + offset) × factor.</summary>
    public Curve ToCurve(float duration, float factor, float offset) =>
        Curve.Through([.. keysOver(duration).Select(key => (key.time, (key.value + offset) * factor))]);
}
