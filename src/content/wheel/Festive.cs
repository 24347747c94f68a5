using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The decorations that the wheel, its prize and the cartoon share.</summary>
static class Festive
{
    static readonly string[] Shapes = ["slip", "star", "curl", "dot", "heart"];

    static readonly Color[] Colors =
        [Palette.Red, Palette.Blue, Palette.Green, Palette.Cream, Palette.Violet, Palette.Teal, Palette.Yellow];

    /// <summary>For a clip to show an object from a moment on.</summary>
    public static Curve From(float moment) => Curve.Through((moment, 0), (moment + 0.001f, 1));

    /// <summary>Beams that reach the corners of the widest screen.</summary>
    public static SceneObject Rays(float alpha, float period) => Group("rays", Enumerable.Range(0, 12).Select(
        i => Art("wheel/ray", Palette.Cream.WithAlpha(alpha)).Scaled(4).Turned(i * 30))).Spins(period);

    public static SceneObject Twinkle(float x, float y, float period) =>
        Art("ui/sparkle", Palette.Cream).Put(x, y, 1.2f).Pulses(0.35f, period);

    /// <summary>Confetti that flies apart whenever it is shown, and sinks out of the screen.</summary>
    public static SceneObject Burst(int count, float reach) => Group("burst", Enumerable.Range(0, count).Select(i =>
    {
        var piece = Confetti(i);
        var peak = (Vector2.UnitX * reach * (0.35f + 0.65f * Scatter(i))).Rotated(i * 360f / count);
        return piece.Plays(new AnimationClip(2.6f + Scatter(i))
            .MoveX(piece, new Curve(new(0, 0, outSlope: 9 * peak.X), new(0.25f, peak.X), new(1, 1.15f * peak.X)))
            .MoveY(piece, new Curve(new(0, 0, outSlope: 12 * peak.Y), new(0.2f, peak.Y), new(1, -1600, -2400))));
    }));

    /// <summary>Confetti that falls without end, across the widest screen.</summary>
    public static SceneObject Shower() => Group("shower", Enumerable.Range(0, 44).Select(i =>
    {
        var piece = Confetti(i).At(-1250 + i * 58, 0).Wanders(30, 1.5f + Scatter(i));
        var fall = Curve.Linear(600 + 900 * Scatter(i), -700);
        return piece.Plays(new AnimationClip(3.5f + 4 * Scatter(i), loops: true).MoveY(piece, fall));
    }));

    static SceneObject Confetti(int index) =>
        Art($"wheel/confetti#{Shapes[index % Shapes.Length]}", Colors[index % Colors.Length])
            .Scaled(1.1f + 0.5f * Scatter(index + 1)).Spins(1.2f + 2 * Scatter(index));

    /// <summary>From 0 to 1, with neighbouring indices far apart: the multiples of the golden ratio.</summary>
    static float Scatter(int index) => index * 0.618034f % 1;
}
