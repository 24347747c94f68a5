namespace Tervanholt.Toolkit;

/// <summary>A bubble of text that is switched on, and then either stays or fades away after a while.</summary>
public sealed class TextBubble : UIComponent
{
    public CanvasGroup textBubbleCanvasGroup = null!;
    public Label? bubbleText;

    /// <summary>The bubble takes pointers only while it shows.</summary>
    public bool changeInteractibilityWithVisiblity;

    public float fadeOutDuration = 0.15f;
    public float textDuration = 2.5f;

    Routine? fadeoutRoutine;

    public bool useTimer { get; set; } = true;
    public bool isTextOn { get; private set; }
    public bool isFadingOut { get; private set; }

    public void SetText(string contentText) => bubbleText?.text = contentText;

    public void LocateInWorldPosition(Vector2 position) => sceneObject.position = position.WithZ(0);

    public void SetTextBubbleActive(bool on)
    {
        if (on != isTextOn)
            ToggleTextBubble();
    }

    public void ToggleTextBubble()
    {
        isTextOn = !isTextOn;
        if (isTextOn || !useTimer)
            Show(isTextOn);
        if (useTimer && (isTextOn || !isFadingOut))
            FadeAfter(isTextOn ? textDuration : 0);
    }

    /// <summary>Puts off a pending or running fade, leaving the bubble as faint as it has become.</summary>
    public void RestartFadeOutTimer()
    {
        if (fadeoutRoutine is { isRunning: true })
            FadeAfter(textDuration);
    }

    protected override void OnCreated() => textBubbleCanvasGroup.alpha = 0;

    void Show(bool visible)
    {
        textBubbleCanvasGroup.alpha = visible ? 1 : 0;
        if (changeInteractibilityWithVisiblity)
            textBubbleCanvasGroup.interactable = textBubbleCanvasGroup.blocksPointers = visible;
    }

    void FadeAfter(float delay)
    {
        fadeoutRoutine?.Stop();
        isFadingOut = false;
        fadeoutRoutine = StartRoutine(FadeOut(delay));
    }

    IEnumerator<Wait> FadeOut(float delay)
    {
        yield return Wait.Seconds(delay);
        isFadingOut = true;
        while (textBubbleCanvasGroup.alpha > 0)
        {
            textBubbleCanvasGroup.alpha -= Time.Progress(0, fadeOutDuration);
            yield return Wait.NextFrame();
        }

        Show(false);
        isTextOn = isFadingOut = false;
    }
}
