namespace Tervanholt.Gameplay;

/// <summary>The record button, which must be held, and the countdown between it and the recording.</summary>
public sealed class ScreenRecordingUI : Component
{
    public const string RecordingStartTrigger = "Countdown";
    public const float CountdownTime = 3.6f;

    const float HoldTime = 1;

    /// <summary>Keeps the countdown's last picture out of the film.</summary>
    const float PauseAfterCountdown = 0.1f;

    public ScreenRecordingInfoUI infoUI = null!;
    public TimerHoldButton recordButton = null!;
    public Animator animator = null!;

    ScreenRecorder? screenRecorder;
    bool canStop;

    public event Action? OnRecordAnimStart;
    public event Action? OnRecordFail;

    public void Init(ScreenRecorder? recorder, ScreenRecorderConfig? config)
    {
        screenRecorder = recorder;
        if (recorder is null || config is not { enabled: true })
        {
            recordButton.interactable = false;
            recordButton.sceneObject.Destroy();
            Log.Info("Disabled screen recording feature");
            return;
        }

        recordButton.SetTimer(HoldTime, recordButton.radialImage, newUndoTimer: true);
        recordButton.onTimerFinished += () => StartRecording(recorder).Forget();
        infoUI.Init(recorder.MaxRecordingTime);
        infoUI.OnStopClicked += StopRecording;
        recorder.OnStopRecording += ResetUI;
        // A recording runs on through a door into another house, where these controls take it over.
        canStop = recorder.IsRecording;
    }

    protected override void Update()
    {
        if (screenRecorder is { IsRecording: true } && infoUI.Exists())
            infoUI.SetRecordingInfo(screenRecorder.RecordingTime);
    }

    protected override void OnDestroyed() => (OnRecordAnimStart, OnRecordFail) = (null, null);

    async Task StartRecording(ScreenRecorder recorder)
    {
        recordButton.interactable = false;
        var success = false;
        try
        {
            success = recorder.CanRecordOrTellWhy() && await CountDownAndRecord(recorder);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }

        recordButton.interactable = true;
        if (success)
        {
            canStop = true;
            return;
        }

        ResetUI();
        OnRecordFail?.Invoke();
    }

    // The countdown ends with these controls, or a recording would start that nothing on screen could stop.
    async Task<bool> CountDownAndRecord(ScreenRecorder recorder)
    {
        OnRecordAnimStart?.Invoke();
        animator.SetTrigger(RecordingStartTrigger);
        await Wait.Seconds(CountdownTime, destroyToken);
        await Wait.Seconds(PauseAfterCountdown, destroyToken);
        return await recorder.Record();
    }

    void StopRecording()
    {
        if (!canStop)
            return;

        screenRecorder?.Stop().Forget();
        canStop = false;
        ResetUI();
    }

    void ResetUI() => recordButton.OrNull()?.ResetTimer();
}
