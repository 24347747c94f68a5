namespace Tervanholt.Engine;

/// <summary>
/// The next contents of a file, written beside it and put in its place only when whole. Disposing a draft that was
/// neither committed nor left throws it away.
/// </summary>
public sealed class FileDraft : IDisposable
{
    public const string Suffix = ".tmp";

    readonly FileStream draft;
    bool isKept;

    /// <summary>Makes the file's folder if need be.</summary>
    public FileDraft(string file)
        : this(file, FileMode.Create, FileAccess.Write)
    {
    }

    FileDraft(string file, FileMode mode, FileAccess access)
    {
        this.file = file;
        DataFolder.MakeFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);
        // Unbuffered, so that a full disk fails a write and not the closing.
        draft = new FileStream(file + Suffix, mode, access, FileShare.Read, bufferSize: 0);
    }

    public string file { get; }
    public Stream stream => draft;

    /// <summary>Takes up, to be read and finished, the draft of the file that an earlier run left as it was.</summary>
    public static FileDraft Resume(string file) => new(file, FileMode.Open, FileAccess.ReadWrite);

    /// <summary>A draft that cannot be flushed is not put in place: it may never have reached the disk.</summary>
    public void Commit()
    {
        FileSystemCalls.Flush(draft);
        draft.Dispose();
        File.Move(file + Suffix, file, overwrite: true);
        isKept = true;
        FileSystemCalls.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);
    }

    /// <summary>Closes the draft and leaves it on disk as it is, for a later run to take up.</summary>
    public void Leave()
    {
        draft.Dispose();
        isKept = true;
    }

    public void Dispose()
    {
        draft.Dispose();
        if (!isKept)
            File.Delete(file + Suffix);
    }
}
