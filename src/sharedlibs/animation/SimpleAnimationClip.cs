namespace Tervanholt.Toolkit;

/// <summary>A small motion of one object, played by its name through a <see cref="SimpleAnimation"/>.</summary>
public sealed class SimpleAnimationClip : Asset
{
    const float ShortestMotion = 0.001f;

    public WrapMode wrapMode;

    /// <summary>Seconds, both holds included.</summary>
    public float length = 1;

    public float holdAtStartTime;
    public float holdAtEndTime;
    public Vector3AnimationTrack positionTrack = new();

    /// <summary>Degrees. The world is flat, so only z turns the object.</summary>
    public Vector3AnimationTrack rotationTrack = new();

    public Vector3AnimationTrack scaleTrack = new();
    public FloatAnimationTrack opacityTrack = new();

    /// <summary>The seconds between the holds.</summary>
    public float animationLength => MathF.Max(length - (holdAtStartTime + holdAtEndTime), ShortestMotion);

    public Vector3 GetPosition(float time) => Sample(positionTrack, time);

    public float GetRotation(float time) => Sample(rotationTrack, time).Z;

    public Vector3 GetScale(float time) => Sample(scaleTrack, time);

    public float GetOpacity(float time) => Sample(opacityTrack, time);

    public float GetAnimationTimePoint(float time) =>
        animationLength * Maths.InverseLerp(holdAtStartTime, length - holdAtEndTime, time);

    T Sample<T>(AnimationTrack<T> track, float time) => track.Evaluate(GetAnimationTimePoint(time), animationLength);
}
