/*
 * Registers developer commands with the debug console, grouped by category. Init must run first,
 * since it stores the console that AddCmd uses; after that, other code can add commands too.
 * Asynchronous actions are wrapped into plain ones, and the recorder commands go through
 * AddRecorderCmd, which supplies the recorder.
 */
using System.Text.Json;

namespace Tervanholt.Gameplay;

/// <summary>The game's commands in the debug console.</summary>
public static class DebugCmds
{
    const float UIScale = 0.75f;

    static DebugConsole debugger = null!;

    public static void Init(DebugConsole console)
    {
        debugger = console;
        debugger.uiScale = UIScale;
        AddPlayerCmds();
        AddRecorderCmds();
        AddCmd("Notification", "Send Test Notification", SendTestNotification);
        AddCmd("Misc", "Open Costume bar", OpenCostumeBar);
    }

    public static void AddCmd(string category, string label, Action action) =>
        debugger.AddOption(category, label, action);

    /// <summary>
    /// The console takes only plain actions, so the task is started and not awaited.
    /// </summary>
    public static void AddCmd(string category, string label, Func<Task> action) =>
        AddCmd(category, label, () => action().Forget());

    static void AddPlayerCmds()
    {
        const string Category = "Player";
        AddCmd(Category, "Save Player", PlayerSaveStore.UpdateSaveOnDisk);
        AddCmd(Category, "Print PlayerTO", static () =>
            Log.Info(JsonSerializer.Serialize(PlayerSaveStore.Save, SaveJson.Default.PlayerTO)));
        AddCmd(Category, "Reset Unlock Wheel spins", static () =>
        {
            // Does nothing without a loaded save. It changes the profile in memory and does not
            // itself call UpdateSaveOnDisk.
            if (PlayerSaveStore.Save?.profile is { } profile)
                (profile.cooldownUnlockWheelSpins, profile.dayUnlockWheelSpins) = (0, 0);
        });
    }

    static void AddRecorderCmds()
    {
        AddRecorderCmd("Status", static recorder => Log.Info(
            $"Recorder: Avaliable? {recorder.CanRecord()}, Initialized? {true}, Recording? {recorder.IsRecording}."));
        AddRecorderCmd("Start Recording", static recorder => LogResult("Record success", recorder.Record()).Forget());
        // The forced commands call the inner Recorder directly and report through its callback,
        // where the plain ones await the result of the ScreenRecorder's own methods.
        AddRecorderCmd("Force Start Recording", static recorder => recorder.Recorder.StartRecording(
            static (success, error) => Log.Info($"Force start result: {success}, Error? {error?.Message}")));
        AddRecorderCmd("Stop Recording", static recorder => LogResult("Record Stop success", recorder.Stop()).Forget());
        AddRecorderCmd("Force Stop Recording", static recorder => recorder.Recorder.StopRecording(
            static (success, error) => Log.Info($"Stop success: {success}. Error? {error?.Message}")));
        AddRecorderCmd("Force Preview Recording", static recorder => recorder.Recorder.OpenRecording(completed: null));
    }

    /// <summary>
    /// The recorder is looked up at each use, not at registration, so the commands can be added
    /// before there is one. Without a recorder they do nothing.
    /// </summary>
    static void AddRecorderCmd(string label, Action<ScreenRecorder> action) => AddCmd("Recorder", label, () =>
    {
        if (Game.instance.screenRecorder is { } recorder)
            action(recorder);
    });

    /// <summary>
    /// Due one minute from now, reckoned in UTC and passed on as Unix milliseconds.
    /// </summary>
    static Task SendTestNotification() => Game.instance.notificationService.CreateScheduledNotification(
        NotificationType.FreeSpin, DateUtils.DateTimeToUnixMs(Time.utcNow.AddMinutes(1)));

    static void OpenCostumeBar()
    {
        // Inactive objects are searched too, since the bar may be in the scene but hidden.
        if (Scenes.Find<CostumeBarDialog>(includeInactive: true) is not { } bar)
        {
            Log.Info("Could not find CostumeBarDialog");
            return;
        }

        bar.Show();
        bar.Init(null).Forget();
    }

    /// <summary>
    /// Logs only once the task has finished, so the line shows the outcome and not merely that the
    /// request was made.
    /// </summary>
    static async Task LogResult(string what, Task<bool> result) => Log.Info($"{what}: {await result}");
}
