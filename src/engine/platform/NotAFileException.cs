namespace Tervanholt.Engine;

/// <summary>Something other than a plain file, such as a folder or a pipe, stands where a file is looked for.</summary>
public sealed class NotAFileException(string path, PathKind kind = PathKind.Unknown)
    : IOException(kind is PathKind.Unknown ? $"'{path}' is not a file." : $"'{path}' is {Described(kind)}, not a file.")
{
    public string path { get; } = path;

    public PathKind kind { get; } = kind;

    /// <summary>The kind as a sentence names it, as in "is a pipe".</summary>
    public static string Described(PathKind kind) => kind switch
    {
        PathKind.Folder => "a folder",
        PathKind.Link => "a link",
        PathKind.Pipe => "a pipe",
        PathKind.Device => "a device",
        PathKind.Socket => "a socket",
        _ => "something that the system does not name",
    };
}
