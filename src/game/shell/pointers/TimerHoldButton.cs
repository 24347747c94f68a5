namespace Tervanholt.Gameplay;

/// <summary>A button that must be held for a while, with a ring that fills meanwhile and can drain again.</summary>
public sealed class TimerHoldButton : CustomButton
{
    public Image? radialImage;

    Routine? timerRoutine;
    Routine? timerUndoRoutine;

    public event Action? onPointerDown;
    public event Action? onPointerUp;
    public event Action? onTimerFinished;
    public event Action? onTimerTick;

    public bool isHeld { get; set; }

    /// <summary>Letting go drains the ring; otherwise it stays as it is until the next press.</summary>
    public bool undoTimer { get; set; }

    public float duration { get; set; }

    /// <summary>The share of the duration held so far.</summary>
    public float currentPercentage { get; set; }

    public void SetTimer(float newDuration, Image? newRadialImage, bool newUndoTimer)
    {
        (duration, undoTimer) = (newDuration, newUndoTimer);
        radialImage = newRadialImage ?? radialImage ?? GetInChildren<Image>();
    }

    /// <summary>Forgets the hold so far, so that the next press cannot finish it at once.</summary>
    public void ResetTimer()
    {
        StopTimerRoutine();
        StopUndoTimerRoutine();
        SetPercentage(0);
    }

    public void UpdateTimerDisplay(float percentTimeFinish) => radialImage.OrNull()?.fillAmount = percentTimeFinish;

    public void StartTimerRoutine()
    {
        StopTimerRoutine();
        timerRoutine = StartRoutine(Fill());
    }

    public void StopTimerRoutine() => timerRoutine?.Stop();

    public void StartUndoTimerRoutine()
    {
        StopUndoTimerRoutine();
        timerUndoRoutine = StartRoutine(Drain());
    }

    public void StopUndoTimerRoutine() => timerUndoRoutine?.Stop();

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!interactable)
            return;

        base.OnPointerDown(pointer);
        StartTimerRoutine();
        if (undoTimer)
            StopUndoTimerRoutine();
        isHeld = true;
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        StopTimerRoutine();
        if (undoTimer)
            StartUndoTimerRoutine();
        isHeld = false;
        onPointerUp?.Invoke();
    }

    IEnumerator<Wait> Fill()
    {
        yield return Wait.NextFrame();
        while (currentPercentage < 1)
        {
            SetPercentage(Time.Progress(currentPercentage, duration));
            onTimerTick?.Invoke();
            yield return Wait.NextFrame();
        }

        UpdateTimerDisplay(1);
        onTimerFinished?.Invoke();
    }

    IEnumerator<Wait> Drain()
    {
        while (currentPercentage > 0)
        {
            yield return Wait.NextFrame();
            SetPercentage(1 - Time.Progress(1 - currentPercentage, duration));
        }
    }

    void SetPercentage(float percentage)
    {
        currentPercentage = percentage;
        UpdateTimerDisplay(percentage);
    }
}
