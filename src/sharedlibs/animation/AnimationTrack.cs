namespace Tervanholt.Toolkit;

/// <summary>The curves of one quantity in a <see cref="SimpleAnimationClip"/>, keyed from 0 to 1.</summary>
public abstract class AnimationTrack<T>
{
    public bool ignore;

    public virtual bool HasKeys() => !ignore;

    public abstract T Evaluate(float time, float animationLength);
}

/// <summary>A track of one curve.</summary>
public sealed class FloatAnimationTrack : AnimationTrack<float>
{
    public Curve animationCurve = Curve.Empty;

    public override bool HasKeys() => base.HasKeys() && animationCurve.hasKeys;

    public override float Evaluate(float time, float animationLength) =>
        animationCurve.Evaluate(time / animationLength);
}

/// <summary>A track of a curve per axis. Once any has keys, an axis without keys is held at 0.</summary>
public sealed class Vector3AnimationTrack : AnimationTrack<Vector3>
{
    public Curve xCurve = Curve.Empty;
    public Curve yCurve = Curve.Empty;
    public Curve zCurve = Curve.Empty;

    /// <summary>The x curve drives all three axes.</summary>
    public bool lockAxes;

    public override bool HasKeys() =>
        base.HasKeys() && (xCurve.hasKeys || (!lockAxes && (yCurve.hasKeys || zCurve.hasKeys)));

    public override Vector3 Evaluate(float time, float animationLength)
    {
        var progress = time / animationLength;
        var x = xCurve.Evaluate(progress);
        return lockAxes ? new Vector3(x) : new Vector3(x, yCurve.Evaluate(progress), zCurve.Evaluate(progress));
    }
}
