namespace Tervanholt.Engine;

/// <summary>A file that is larger than anything the game would have written there, and so is not read.</summary>
public sealed class FileTooLongException(string path, long length, long maxBytes)
    : IOException($"'{path}' is {length} bytes, over the limit of {maxBytes}")
{
    public string path { get; } = path;
}
