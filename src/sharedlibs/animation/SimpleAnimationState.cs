namespace Tervanholt.Toolkit;

/// <summary>How far one <see cref="SimpleAnimation"/> is through one of its clips, and how fast it plays it.</summary>
public sealed class SimpleAnimationState(SimpleAnimationClip clip)
{
    float totalTime;
    float animTimeAtLastUpdate = -1;
    double gameTimeAtLastUpadate = -1;

    public SimpleAnimationClip clip { get; } = clip;
    public float speed { get; set; } = 1;
    public float time { get => EvaluateTime(); set => totalTime = value; }
    public float normalizedTime { get => time / clip.length; set => totalTime = clip.length * value; }
    public float speedAdjustedLength => clip.length / speed;

    /// <summary>The time played so far, mapped by the clip's wrap mode.</summary>
    public float EvaluateTime() => clip.wrapMode.Wrap(totalTime, clip.length);

    public void UpdateAnimation(SceneObject target, SpriteRenderer? spriteRenderer)
    {
        if (!TryStep())
            return;

        UpdateTransform(target);
        if (spriteRenderer.Exists() && clip.opacityTrack.HasKeys())
            spriteRenderer.color = spriteRenderer.color.WithAlpha(clip.GetOpacity(time));
    }

    public void UpdateAnimation(SceneObject target, CanvasGroup? canvasGroup)
    {
        if (!TryStep())
            return;

        UpdateTransform(target);
        if (!clip.opacityTrack.HasKeys())
            return;

        if (canvasGroup.Exists())
            canvasGroup.alpha = clip.GetOpacity(time);
        else
            QZLogger.Warn($"Clip {clip.name} has an opacity track, but the object has no canvas group:", target);
    }

    /// <summary>Writes the keyed tracks; on a UI object the position is the anchored one.</summary>
    public void UpdateTransform(SceneObject target)
    {
        if (clip.positionTrack.HasKeys())
            target.anchoredPosition = clip.GetPosition(time);
        if (clip.rotationTrack.HasKeys())
            target.localRotation = clip.GetRotation(time);
        if (clip.scaleTrack.HasKeys())
            target.localScale = clip.GetScale(time);
    }

    public void UpdateRectTransform(UIRect target) => UpdateTransform(target.sceneObject);

    // Once a frame, unless the time was set in between.
    bool TryStep()
    {
        if (animTimeAtLastUpdate == totalTime && gameTimeAtLastUpadate == Time.time)
            return false;

        totalTime += Time.deltaTime * speed;
        (animTimeAtLastUpdate, gameTimeAtLastUpadate) = (totalTime, Time.time);
        return true;
    }
}
