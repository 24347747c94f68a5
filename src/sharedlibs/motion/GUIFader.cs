namespace Tervanholt.Toolkit;

/// <summary>Fades a canvas group in or out, and decides whether it catches pointers meanwhile.</summary>
public sealed class GUIFader : Component
{
    public required CanvasGroup canvasGroup;

    /// <summary>Lets the alpha decide whether the group catches pointers; otherwise it always does.</summary>
    public bool affectRaycasts;

    Routine? fadeRoutine;

    /// <summary>Seconds for a full fade; a partial one takes its share.</summary>
    public float defaultFadeTime { get; set; } = 0.2f;

    public float fadeInRaycastThreshold { get; set => field = Maths.Clamp01(value); }
    public float fadeOutRaycastThreshold { get; set => field = Maths.Clamp01(value); }

    public void SetVisible(bool visible, Action? onFadeComplete = null) =>
        SetVisible(visible, onFadeComplete, defaultFadeTime);

    public void SetVisible(bool visible, float fadeTime) => SetVisible(visible, null, fadeTime);

    /// <summary>Replaces a running fade, whose callback is then never called.</summary>
    public void SetVisible(bool visible, Action? onFadeComplete, float fadeTime)
    {
        fadeRoutine?.Stop();
        fadeRoutine = StartRoutine(Fade(visible ? 1 : 0, fadeTime, onFadeComplete));
    }

    public IEnumerator<Wait> Fade(float endValue, float fadeTime, Action? onFadeComplete)
    {
        var initial = canvasGroup.alpha;
        var threshold = endValue > initial ? fadeInRaycastThreshold : fadeOutRaycastThreshold;
        canvasGroup.blocksPointers = true;
        yield return Wait.NextFrame();

        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, fadeTime * MathF.Abs(endValue - initial));
            canvasGroup.alpha = Maths.Lerp(initial, endValue, progress);
            if (affectRaycasts)
                canvasGroup.blocksPointers = canvasGroup.alpha >= threshold;
            yield return Wait.NextFrame();
        }

        fadeRoutine = null;
        onFadeComplete?.Invoke();
    }
}
