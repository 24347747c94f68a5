namespace Tervanholt.Engine;

/// <summary>
/// The next contents of a file, written beside it and put in its place only when whole. Disposing a draft that was
/// neither committed nor left throws it away.
/// </summary>
public sealed class FileDraft : IDisposable
{
    public const string Suffix = ".tmp";

    FileStream draft;
    bool isKept;

    /// <summary>Makes the file's folder if need be.</summary>
    public FileDraft(string file)
        : this(file, NewDraft(file))
    {
    }

    FileDraft(string file, FileStream draft) => (this.file, this.draft) = (file, draft);

    public string file { get; }
    public Stream stream => draft;

    /// <summary>
    /// False once the draft is no longer on the disk under its name, as when its folder was deleted while it was
    /// written: what it holds is then only in the open stream.
    /// </summary>
    public bool isOnDisk => File.Exists(file + Suffix);

    /// <summary>Takes up, to be read and finished, the draft of the file that an earlier run left as it was.</summary>
    /// <exception cref="NotAFileException">Something other than a plain file stands under the draft's name.</exception>
    public static FileDraft Resume(string file)
    {
        DataFolder.MakeFolder(FolderOf(file));
        return new FileDraft(file, FileSystemCalls.OpenPlainFile(file + Suffix));
    }

    /// <summary>
    /// A draft that cannot be flushed is not put in place: it may never have reached the disk. One whose folder was
    /// deleted meanwhile is written again into the folder made anew.
    /// </summary>
    public void Commit() => PutInPlace(file, overwrite: true);

    /// <summary>As <see cref="Commit"/>, under another name, where no file may be yet.</summary>
    public void CommitAs(string name) => PutInPlace(name, overwrite: false);

    /// <summary>Closes the draft and leaves it on disk as it is, for a later run to take up.</summary>
    public void Leave()
    {
        draft.Dispose();
        isKept = true;
    }

    public void Dispose()
    {
        draft.Dispose();
        try
        {
            if (!isKept)
                File.Delete(file + Suffix);
        }
        catch (DirectoryNotFoundException)
        {
            // The folder went with the draft in it.
        }
    }

    static string FolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file))!;

    // Unbuffered, so that a full disk fails a write and not the closing. Readable, so that it can be written again.
    static FileStream NewDraft(string file)
    {
        DataFolder.MakeFolder(FolderOf(file));
        return new FileStream(file + Suffix, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
    }

    void PutInPlace(string name, bool overwrite)
    {
        FileSystemCalls.Flush(draft);
        if (!isOnDisk)
            WriteAgain();
        draft.Dispose();
        File.Move(file + Suffix, name, overwrite);
        isKept = true;
        FileSystemCalls.FlushFolder(FolderOf(name));
    }

    // What was written is still in the open stream. A copy that fails on the way is left as the draft.
    void WriteAgain()
    {
        var written = draft;
        draft = NewDraft(file);
        using (written)
        {
            written.Position = 0;
            written.CopyTo(draft);
        }

        FileSystemCalls.Flush(draft);
    }
}
