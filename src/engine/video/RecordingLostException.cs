namespace Tervanholt.Engine;

/// <summary>
/// A recording that is not on the disk at all: its folder was deleted while it was made, and writing it again where it
/// belongs failed as well. Nothing is left of it for a later start to finish.
/// </summary>
public sealed class RecordingLostException(string name, Exception cause) : IOException(
    $"The recording '{name}' is lost: its folder was deleted while it was made, and it could not be written again: "
    + cause.Message, cause);
