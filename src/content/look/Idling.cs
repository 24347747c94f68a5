namespace Tervanholt.Content;

/// <summary>
/// Small endless movements for UI objects. Each starts from where the object has been placed, so it comes after the
/// placing. Give neighbours different periods, and they will not move in step.
/// </summary>
public static class Idling
{
    /// <summary>Plays a clip whenever the object is shown, beside any others that it plays.</summary>
    public static SceneObject Plays(this SceneObject target, AnimationClip clip)
    {
        target.GetOrAdd<Animator>().layers.Add(new StateLayer().State("play", clip));
        return target;
    }

    /// <summary>Springs up from nothing whenever the object is shown.</summary>
    public static SceneObject PopsUp(this SceneObject target) =>
        target.Plays(new AnimationClip(0.25f).Scale(target, Curve.Through((0, 0.3f), (0.65f, 1.12f), (1, 1))));

    public static SceneObject Sways(this SceneObject target, float degrees, float period) =>
        target.Plays(Loop(period).Turn(target, Wave(target.localRotation, degrees)));

    /// <summary>One turn clockwise in each period.</summary>
    public static SceneObject Spins(this SceneObject target, float period) =>
        target.Plays(Loop(period).Turn(target, Curve.Linear(0, -360)));

    public static SceneObject Bobs(this SceneObject target, float height, float period) =>
        target.Plays(Loop(period).MoveY(target, Wave(target.anchoredPosition.Y, height)));

    public static SceneObject Wanders(this SceneObject target, float distance, float period) =>
        target.Plays(Loop(period).MoveX(target, Wave(target.anchoredPosition.X, distance)));

    /// <summary>Bounces twice, and rests.</summary>
    public static SceneObject Hops(this SceneObject target, float height, float period)
    {
        var y = target.anchoredPosition.Y;
        var hops = Curve.Through((0, y), (0.12f, y + height), (0.24f, y), (0.32f, y + height / 3), (0.4f, y), (1, y));
        return target.Plays(Loop(period).MoveY(target, hops));
    }

    /// <summary>Swells and shrinks by a fraction of its size.</summary>
    public static SceneObject Pulses(this SceneObject target, float fraction, float period) =>
        target.Plays(Loop(period).Scale(target, Wave(target.localScale.X, target.localScale.X * fraction)));

    /// <summary>Grows taller and shorter by a fraction of its height.</summary>
    public static SceneObject Breathes(this SceneObject target, float fraction, float period) =>
        target.Stretches(Wave(target.localScale.Y, target.localScale.Y * fraction), period);

    public static SceneObject Blinks(this SceneObject target, float period) =>
        target.Stretches(Curve.Through((0, 1), (0.94f, 1), (0.97f, 0.1f), (1, 1)), period);

    /// <summary>Beats its wings, which lie to its left and right.</summary>
    public static SceneObject Flutters(this SceneObject target, float period) => target.Plays(
        Loop(period).Write(target, Curve.Eased(1, 0.45f, 1), static (wings, span) =>
            wings.Scaled(span * wings.localScale.Y, wings.localScale.Y)));

    public static SceneObject Glows(this SceneObject target, float period) =>
        target.Plays(Fade(Loop(period), target, Curve.Eased(1, 0.15f, 1)));

    /// <summary>Floats up and fades away, as smoke does.</summary>
    public static SceneObject Rises(this SceneObject target, float height, float period)
    {
        var y = target.anchoredPosition.Y;
        var clip = Loop(period)
            .MoveY(target, Curve.Linear(y - height / 3, y + height))
            .Scale(target, Curve.Linear(0.5f, 1.4f));
        return target.Plays(Fade(clip, target, Curve.Through((0, 0), (0.15f, 1), (0.6f, 1), (1, 0))));
    }

    /// <summary>Sails to the right in units a second, and comes round again from beyond the widest screen.</summary>
    public static SceneObject Drifts(this SceneObject target, float speed)
    {
        const float Span = 3000;
        var start = target.anchoredPosition.X + Span / 2;
        return target.Plays(Loop(Span / speed).Write(target, Curve.Linear(start, start + Span), static (drifter, x) =>
            drifter.anchoredPosition = drifter.anchoredPosition with { X = Maths.Repeat(x, Span) - Span / 2 }));
    }

    public static AnimationClip Fade(this AnimationClip clip, SceneObject target, Curve alpha) =>
        clip.Write(target.GetOrAdd<CanvasGroup>(), alpha, static (group, value) => group.alpha = value);

    static AnimationClip Loop(float period) => new(period, loops: true);

    static Curve Wave(float middle, float reach) => Curve.Eased(middle - reach, middle + reach, middle - reach);

    static SceneObject Stretches(this SceneObject target, Curve height, float period) => target.Plays(
        Loop(period).Write(target, height, static (stretched, y) => stretched.Scaled(stretched.localScale.X, y)));
}
