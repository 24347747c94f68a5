namespace Tervanholt.Engine;

/// <summary>Something other than a plain file, such as a folder or a pipe, stands where a file is looked for.</summary>
public sealed class NotAFileException(string path) : IOException($"'{path}' is not a file.")
{
    public string path { get; } = path;
}
