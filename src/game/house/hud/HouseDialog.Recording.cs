namespace Tervanholt.Gameplay;

// Screen recording: the buttons along the top make way for the countdown, and then for the time bar. A device too full
// for a film is the player's to mend, and they are told so, as they are of a film that could not be kept.
public sealed partial class HouseDialog
{
    public const string TopVisibleBool = "TopVisible";
    public const string RightVisibleBool = "RightVisible";

    public ScreenRecordingUI? screenRecordingUI;

    ScreenRecorder? screenRecorder;

    bool isRecording => screenRecorder is { IsRecording: true };

    public void OnRecordingStopped() => ShowRecording(false);

    void SetupRecording(ScreenRecorder? recorder)
    {
        screenRecorder = recorder;
        // The switches start as the template has them, but a recording carried in through a door keeps its time bar,
        // and so its stop button, in view: the way out of the house waits for the recording to end.
        if (isRecording)
            ShowRecording(true);
        // The recorder outlives every house. It is cleared first, since the controls listen to it as well.
        recorder?.ClearEvents();
        if (screenRecordingUI is not null)
        {
            screenRecordingUI.Init(recorder, uiContext.configHandler.RequireConfig().root.screenRecorderConfig);
            screenRecordingUI.OnRecordAnimStart += () => animator.SetBool(TopVisibleBool, false);
            screenRecordingUI.OnRecordFail += OnRecordingStopped;
        }

        recorder?.OnStartRecording += () => animator.SetBool(RightVisibleBool, true);
        recorder?.OnStopRecording += OnRecordingStopped;
        recorder?.OnStorageFull += ShowStorageFull;
        recorder?.OnRecordingLost += ShowRecordingLost;
    }

    static void ShowStorageFull() =>
        Game.instance.ShowNotice(ScreenRecorder.StorageFullTextId, ScreenRecorder.StorageFullMessage);

    static void ShowRecordingLost() =>
        Game.instance.ShowNotice(ScreenRecorder.NotKeptTextId, ScreenRecorder.NotKeptMessage);

    void ShowRecording(bool recording)
    {
        animator.SetBool(TopVisibleBool, !recording);
        animator.SetBool(RightVisibleBool, recording);
    }
}
