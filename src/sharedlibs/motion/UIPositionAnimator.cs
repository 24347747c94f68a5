namespace Tervanholt.Toolkit;

/// <summary>
/// Moves and resizes a UI element along authored curves. A new move does not stop a running one: call
/// <see cref="Stop"/> first.
/// </summary>
public sealed class UIPositionAnimator : Component
{
    public float defaultMoveTime = 1;
    public float holdAtStartTime;
    public Curve xAnimationCurve = Curve.Eased(0, 1);
    public Curve yAnimationCurve = Curve.Eased(0, 1);
    public Curve scaleAnimationCurve = Curve.Constant(1);
    public Curve xAdditionalMotion = Curve.Empty;
    public Curve yAdditionalMotion = Curve.Empty;

    /// <summary>The swing to the right of the straight way.</summary>
    public Curve lateralMotionCurve = Curve.Empty;

    public bool lateralRelativeToDistance;
    public float lateralMotionDistanceScale = 1;

    Action? onAnimationComplete;
    Routine? movementRoutine;
    Routine? scaleRoutine;

    public UIRect rectTransform => Require<UIRect>();
    public bool isAnimating => movementRoutine is { isRunning: true };

    public void SetPosition(Vector2 position) => sceneObject.position = position.WithZ(0);

    public void SetPositionLocal(Vector2 position) => sceneObject.localPosition = position.WithZ(0);

    public void MatchSize(UIRect target) => rectTransform.size = target.size;

    /// <summary>Takes over from a resize that is still running, whose callback then never comes.</summary>
    public void AnimateSize(UIRect target, float duration, Action? onComplete)
    {
        scaleRoutine?.Stop();
        scaleRoutine = StartRoutine(Resize(target.size * target.sceneObject.localScale.XY(), duration, onComplete));
    }

    public void AnimatePosition(Vector2 end, Action? onComplete, bool localPosition) =>
        AnimatePosition(end, defaultMoveTime, onComplete, localPosition);

    public void AnimatePosition(Vector2 end, float duration, Action? onComplete, bool localPosition)
    {
        var start = localPosition ? rectTransform.anchoredPosition : sceneObject.position.XY();
        Action<Vector2> place = localPosition
            ? point => rectTransform.anchoredPosition = point
            : point => sceneObject.position = point.WithZ(sceneObject.position.Z);
        movementRoutine = StartRoutine(Move(() => (start, end), place, duration, onComplete));
    }

    /// <summary>Follows both ends as they move.</summary>
    public void AnimateBetweenTransforms(SceneObject start, SceneObject end, Action? onComplete) => movementRoutine =
        StartRoutine(Move(() => (start.position.XY(), end.position.XY()), SetPosition, defaultMoveTime, onComplete));

    public void AnimateSizeAndPosition(UIRect target, Action? onComplete) =>
        AnimateSizeAndPosition(target, defaultMoveTime, onComplete);

    public void AnimateSizeAndPosition(UIRect target, float duration, Action? onComplete)
    {
        AnimateSize(target, duration, null);
        AnimatePosition(target.sceneObject.position.XY(), duration, onComplete, localPosition: false);
    }

    public void Stop(bool triggerCallbacks)
    {
        var callback = isAnimating && triggerCallbacks ? onAnimationComplete : null;
        onAnimationComplete = null;
        movementRoutine?.Stop();
        scaleRoutine?.Stop();
        callback?.Invoke();
    }

    IEnumerator<Wait> Move(
        Func<(Vector2 start, Vector2 end)> ends, Action<Vector2> place, float duration, Action? onComplete)
    {
        onAnimationComplete = onComplete;
        var sideways = SidewaysOf(ends().end - ends().start);
        var hold = MathF.Min(holdAtStartTime, duration);
        var startTime = Time.time;
        for (var progress = 0f; progress < 1;)
        {
            var elapsed = (float)(Time.time - startTime);
            progress = elapsed >= duration ? 1 : Maths.InverseLerp(hold, duration, elapsed);
            place(PointAt(ends(), sideways, progress));
            if (scaleAnimationCurve.hasKeys)
                sceneObject.localScale = new Vector3(scaleAnimationCurve.Evaluate(progress));
            yield return Wait.NextFrame();
        }

        // Cleared first, so that the callback can start the next move.
        movementRoutine = null;
        onComplete?.Invoke();
    }

    Vector2 SidewaysOf(Vector2 way)
    {
        var right = new Vector2(way.Y, -way.X);
        return lateralRelativeToDistance ? right * lateralMotionDistanceScale : right.Normalized();
    }

    Vector2 PointAt((Vector2 start, Vector2 end) ends, Vector2 sideways, float progress)
    {
        var extra = new Vector2(xAdditionalMotion.Evaluate(progress), yAdditionalMotion.Evaluate(progress))
            + sideways * lateralMotionCurve.Evaluate(progress);
        return Interpolator.Interpolate(ends.start, ends.end, progress, xAnimationCurve, yAnimationCurve)
            + extra * sceneObject.worldScale.X;
    }

    IEnumerator<Wait> Resize(Vector2 endSize, float duration, Action? onComplete)
    {
        var start = rectTransform.sizeDelta;
        var end = start + endSize - rectTransform.size;
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, duration);
            rectTransform.sizeDelta = Vector2.Lerp(start, end, progress);
            yield return Wait.NextFrame();
        }

        scaleRoutine = null;
        onComplete?.Invoke();
    }
}
