namespace Tervanholt.Engine;

/// <summary>
/// A piece of an <see cref="Animator"/>'s repertoire: curves that write to objects, and calls at set moments. Curves
/// and moments run from 0 to 1 over the clip's length. The actions must not capture scene objects or components.
/// </summary>
[Authored]
public sealed class AnimationClip(float length, bool loops = false)
{
    readonly List<Track> tracks = [];
    readonly List<(float moment, AuthoredEvent call)> calls = [];

    public float length { get; } = length;
    public bool loops { get; } = loops;

    public AnimationClip Write<T>(T target, Curve curve, Action<T, float> write) where T : class
    {
        tracks.Add(new Track<T>(target, curve, write));
        return this;
    }

    public AnimationClip Call<T>(float moment, T target, Action<T> action) where T : class
    {
        var call = new AuthoredEvent();
        call.Bind(target, action);
        calls.Add((moment, call));
        return this;
    }

    public AnimationClip Scale(SceneObject target, Curve curve) =>
        Write(target, curve, static (target, scale) => target.Scaled(scale));

    public AnimationClip Turn(SceneObject target, Curve degrees) =>
        Write(target, degrees, static (target, angle) => target.localRotation = angle);

    /// <summary>Writes the anchored position of a UI object, and the local position of any other.</summary>
    public AnimationClip MoveX(SceneObject target, Curve curve) =>
        Write(target, curve, static (target, x) => target.anchoredPosition = target.anchoredPosition with { X = x });

    /// <inheritdoc cref="MoveX"/>
    public AnimationClip MoveY(SceneObject target, Curve curve) =>
        Write(target, curve, static (target, y) => target.anchoredPosition = target.anchoredPosition with { Y = y });

    /// <summary>Keeps an object active wherever the curve is above 0.</summary>
    public AnimationClip Show(SceneObject target, Curve curve) =>
        Write(target, curve, static (target, value) => target.SetActive(value > 0));

    internal void Pose(float progress)
    {
        foreach (var track in tracks)
            track.Apply(loops ? Maths.Repeat(progress, 1) : progress);
    }

    /// <summary>Makes the calls whose moments lie after one progress and up to another.</summary>
    internal void CallBetween(float after, float upTo)
    {
        foreach (var (moment, call) in calls)
        {
            var latest = loops ? moment + MathF.Max(0, MathF.Floor(upTo - moment)) : moment;
            if (latest > after && latest <= upTo)
                call.Invoke();
        }
    }

    [Authored]
    abstract class Track
    {
        public abstract void Apply(float progress);
    }

    sealed class Track<T>(T target, Curve curve, Action<T, float> write) : Track where T : class
    {
        public override void Apply(float progress)
        {
            if (target.Exists())
                write(target, curve.Evaluate(progress));
        }
    }
}
