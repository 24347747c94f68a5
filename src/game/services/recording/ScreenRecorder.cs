namespace Tervanholt.Gameplay;

/// <summary>
/// Records the screen until it is told to stop, its time is up or the recorder cannot go on, and then shows the film.
/// </summary>
public sealed class ScreenRecorder
{
    public const string StorageFullTextId = "Recording_StorageFull";
    public const string StorageFullMessage = "Your device storage is too full to record.\nPlease free some space.";
    public const string NotKeptTextId = "Recording_NotKept";
    public const string NotKeptMessage =
        "The film could not be kept.\nThe game’s folder was deleted while it was being made.";

    const string LogPrefix = "[Screen Recorder] ";

    readonly ScreenRecorderConfig recorderConfig;
    CancellationTokenSource? autoStopCancellationSource;
    double startRecordingTime;

    public ScreenRecorder(ScreenRecorderConfig recorderConfig)
    {
        ArgumentNullException.ThrowIfNull(recorderConfig, "recorderConfig cannot be null");
        this.recorderConfig = recorderConfig.Clone();
        Recorder = CreateAndroidRecorder();
        Recorder.interrupted += OnInterrupted;
    }

    public event Action? OnStartRecording;

    /// <summary>Raised at the end of every stop of a running recording, also of one that failed.</summary>
    public event Action? OnStopRecording;

    /// <summary>Raised when the device lacks room for a recording: one that is refused, or that had to end.</summary>
    public event Action? OnStorageFull;

    /// <summary>Raised when a recording that was stopped could not be kept anywhere, and nothing is left of it.</summary>
    public event Action? OnRecordingLost;

    public IVideoRecorder Recorder { get; }
    public bool IsRecording { get; private set; }

    /// <summary>Game time since the latest recording started.</summary>
    public float RecordingTime => (float)Math.Max(0, Time.time - startRecordingTime);

    /// <summary>In seconds; 0 is no limit.</summary>
    public float MaxRecordingTime => recorderConfig.maxRecordingSeconds;

    public bool CanRecord() => Recorder.CanRecord();

    /// <summary>As <see cref="CanRecord"/>; a refusal for want of room is raised for the player to mend.</summary>
    public bool CanRecordOrTellWhy()
    {
        if (CanRecord())
            return true;

        TellIfStorageIsFull();
        return false;
    }

    public void ClearEvents() =>
        (OnStartRecording, OnStopRecording, OnStorageFull, OnRecordingLost) = (null, null, null, null);

    /// <summary>True when a recording has started.</summary>
    public async Task<bool> Record()
    {
        if (!CanRecordOrTellWhy())
        {
            Engine.Log.Error($"{Recorder.GetType().Name} cannot start recording");
            return false;
        }

        if (IsRecording)
            return false;

        try
        {
            if (!await StartRecording())
                return false;

            OnStarted();
            return true;
        }
        catch (Exception exception)
        {
            Stop().Forget();
            LogError(exception);
            return false;
        }
    }

    /// <summary>True when a recording was stopped and, if the configuration asks for it, opened.</summary>
    public async Task<bool> Stop()
    {
        if (!IsRecording)
            return false;

        IsRecording = false;
        // Not left until the file is finished: by then the automatic stop may be that of a new recording.
        autoStopCancellationSource?.Cancel();
        Log(FormattableString.Invariant($"Stopping recording. Duration: {RecordingTime:F2}s"));
        var success = await StopAndOpen();
        OnStopRecording?.Invoke();
        return success;
    }

    static void Log(string message) => Engine.Log.Info(LogPrefix + message);

    static void LogError(Exception? exception)
    {
        if (exception is not null)
            Engine.Log.Error(LogPrefix + exception);
    }

    // What the recorder reports is a plain outcome, such as a full disk, and is said in one line; the stack trace is
    // kept for what is thrown.
    Task<bool> Ask(Action<RecorderCallback> operation)
    {
        var result = new TaskCompletionSource<bool>();
        operation((success, error) =>
        {
            if (error is not null)
                Engine.Log.Error(LogPrefix + error.Message);
            if (error is RecordingLostException)
                OnRecordingLost?.Invoke();
            result.TrySetResult(success);
        });
        return result.Task;
    }

    void TellIfStorageIsFull()
    {
        if (!Recorder.HasRoom())
            OnStorageFull?.Invoke();
    }

    // The film so far is kept where it can be, and the player sees the recording end, rather than a count that goes on.
    void OnInterrupted(Exception failure)
    {
        if (!IsRecording)
            return;

        Engine.Log.Warning(LogPrefix + $"The recording had to end early: {failure.Message}");
        TellIfStorageIsFull();
        Stop().Forget();
    }

    // A device that has a recorder of its own offers it as a service.
    IVideoRecorder CreateAndroidRecorder() =>
        App.FindService<IVideoRecorder>() ?? new AviRecorder(new RecorderSettings(recorderConfig.useMicrophone));

    Task<bool> StartRecording()
    {
        Log("Android recording starting...");
        return Ask(Recorder.StartRecording);
    }

    void OnStarted()
    {
        (IsRecording, startRecordingTime) = (true, Time.time);
        OnStartRecording?.Invoke();
        autoStopCancellationSource?.Cancel();
        if (MaxRecordingTime > 0)
        {
            autoStopCancellationSource = new CancellationTokenSource();
            WaitToAutoStopRecording(autoStopCancellationSource.Token).Forget();
        }

        Log("Recording started successfully");
    }

    // A failure answers what had worked before it: a film that was finished but cannot be shown is still made.
    async Task<bool> StopAndOpen()
    {
        var success = false;
        try
        {
            success = await Ask(Recorder.StopRecording);
            if (success && recorderConfig.openAfterRecording)
                success = await Ask(Recorder.OpenRecording);
        }
        catch (Exception exception)
        {
            LogError(exception);
        }

        return success;
    }

    async Task WaitToAutoStopRecording(CancellationToken token)
    {
        Log($"Will auto stop recording in {recorderConfig.maxRecordingSeconds}s");
        await Wait.RealSeconds(MaxRecordingTime, token);
        if (!IsRecording)
            return;

        Log("Auto stopping");
        await Stop();
    }
}
