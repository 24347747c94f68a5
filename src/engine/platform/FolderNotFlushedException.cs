namespace Tervanholt.Engine;

/// <summary>
/// A file that was written whole and put in its place, in a folder whose list of names the system would not put on
/// the disk: the new file is there, but a power cut could still bring the old one back.
/// </summary>
public sealed class FolderNotFlushedException(string message, int errorCode) : IOException(message, errorCode);
