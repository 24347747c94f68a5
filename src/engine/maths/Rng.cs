namespace Tervanholt.Engine;

/// <summary>The game's one source of chance. The host seeds it, so that a run can be repeated.</summary>
public static class Rng
{
    static Random source = new();

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float value => source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A whole number below <paramref name="max"/>; <paramref name="min"/> for an empty range.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Seed(int seed) => source = new Random(seed);
}
