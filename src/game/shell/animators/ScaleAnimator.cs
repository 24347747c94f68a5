namespace Tervanholt.Gameplay;

/// <summary>Eases an object between the scale it started with and a second one.</summary>
public sealed class ScaleAnimator : Component
{
    public Vector3 alternateScale = Vector3.One;

    /// <summary>Keeps a mirrored object mirrored at the alternate scale.</summary>
    public bool matchOriginalSign = true;

    /// <summary>The wait before going to the alternate scale; going back starts at once.</summary>
    public float delayTime;

    /// <summary>Seconds for a full swing; a partial one takes its share.</summary>
    public float scaleTime = 1;

    public InterpolationMode interpolationMode;

    Routine? scaleRoutine;
    Vector3? m_OriginalScale;

    public bool usingAlternateScale { get; private set; }

    // Taken at the start, or at the first use if that comes sooner.
    Vector3 originalScale => m_OriginalScale ??= sceneObject.localScale;

    public Vector3 GetAlternateScale()
    {
        var scale = sceneObject.localScale;
        var signs = new Vector3(Maths.Sign(scale.X), Maths.Sign(scale.Y), Maths.Sign(scale.Z));
        return matchOriginalSign ? Vector3.Abs(alternateScale) * signs : alternateScale;
    }

    public void ApplyAlternateScale() => ChangeTo(GetAlternateScale(), delayTime, isAlternate: true);

    public void ResetScale() => ChangeTo(originalScale, 0, isAlternate: false);

    public void ToggleScale()
    {
        if (usingAlternateScale)
            ResetScale();
        else
            ApplyAlternateScale();
    }

    public void Stop() => scaleRoutine?.Stop();

    protected override void Start() => m_OriginalScale ??= sceneObject.localScale;

    void ChangeTo(Vector3 target, float delay, bool isAlternate)
    {
        Stop();
        usingAlternateScale = isAlternate;
        var fullSwing = Vector3.Distance(GetAlternateScale(), originalScale);
        var duration = fullSwing > 0 ? Vector3.Distance(target, sceneObject.localScale) / fullSwing * scaleTime : 0;
        scaleRoutine = StartRoutine(Scale(sceneObject.localScale, target, delay, duration));
    }

    IEnumerator<Wait> Scale(Vector3 start, Vector3 target, float delay, float duration)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var progress = Time.Progress(0, duration); progress < 1; progress = Time.Progress(progress, duration))
        {
            sceneObject.localScale = Interpolator.Interpolate(start, target, progress, interpolationMode);
            yield return Wait.NextFrame();
        }

        sceneObject.localScale = target;
    }
}
