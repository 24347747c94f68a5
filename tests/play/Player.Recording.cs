namespace Tervanholt.Play.Tests;

// Recording the screen, and the debug console.
public sealed partial class Player
{
    public ScreenRecorder recorder => Game.instance.screenRecorder!;

    /// <summary>The paths of everything in the recordings folder, oldest first.</summary>
    public List<string> recordings =>
        [.. Directory.GetFiles(DataFolder.PathOf(AviRecorder.FolderName)).Order(StringComparer.Ordinal)];

    /// <summary>A set-up that starts the game as "--debug-console" does.</summary>
    public static void WithDebugConsole(HeadlessHost host) => App.hasDebugConsole = true;

    /// <summary>Holds the record button until the countdown begins.</summary>
    public Player BeginCountdown()
    {
        Hold("HouseDialog/record", seconds: 1.1);
        return this;
    }

    public Player StartRecording()
    {
        BeginCountdown().host.RunUntil(() => recorder.IsRecording);
        return Settle();
    }

    /// <summary>Taps a command in the debug console, and closes the console again.</summary>
    public Player Command(string label)
    {
        Tap("console/toggle");
        Tap($"console/{label}");
        Tap("console/toggle");
        return this;
    }
}
