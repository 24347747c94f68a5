namespace Tervanholt.Engine;

/// <summary>What a path names, as the system tells it.</summary>
public enum PathKind
{
    Missing,
    File,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,

    /// <summary>Something that the system does not say, or that changed while it was looked at.</summary>
    Unknown,
}
