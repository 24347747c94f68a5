namespace Tervanholt.Engine;

/// <summary>Called once, on the main thread, when a recorder has done what it was asked or has failed to.</summary>
public delegate void RecorderCallback(bool success, Exception? error);

/// <summary>Films the screen. Its operations may be called in any order; one that makes no sense fails.</summary>
public interface IVideoRecorder
{
    /// <summary>
    /// Raised on the main thread when a running recording has had to end by itself, as on a full disk. It is then
    /// to be stopped like any other, which gives what could be kept of it.
    /// </summary>
    event Action<Exception>? interrupted;

    bool CanRecord();

    /// <summary>False when the device lacks the room that a recording needs, which only the player can make.</summary>
    bool HasRoom();

    void StartRecording(RecorderCallback? completed);

    void StopRecording(RecorderCallback? completed);

    /// <summary>Shows the last finished recording to the player.</summary>
    void OpenRecording(RecorderCallback? completed);
}

/// <summary>What a recorder is told when it is made.</summary>
public readonly record struct RecorderSettings(bool usesMicrophone);
