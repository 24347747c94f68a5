namespace Tervanholt.Data;

/// <summary>
/// The file that keeps the save. It always holds one complete save, an older write never lands after a newer one, and
/// a file that could not be read is never written over.
/// </summary>
sealed class SaveFile(string path, Action<string, byte[]>? write = null)
{
    /// <summary>Far beyond any world that a child could build: a file larger than this was not written as a save.</summary>
    public const long MaxBytes = 64 << 20;

    readonly Lock writing = new();
    readonly Action<string, byte[]> write = write ?? WriteThroughLink;
    CancellationTokenSource? writeFileCancellationTokenSource;

    /// <summary>
    /// Set by <see cref="Read"/> when a save is there that this run may not write over: one that could not be opened,
    /// or a damaged one that could not be moved aside.
    /// </summary>
    public bool holdsUnreadableSave { get; private set; }

    /// <summary>Set by <see cref="Read"/> when the save that was there is not the one that play goes on with.</summary>
    public SaveNotice? readNotice { get; private set; }

    /// <summary>
    /// Null when there is no readable save. A damaged one is moved aside, for someone to rescue; one that cannot be
    /// opened at all is left where it is, since it may be whole.
    /// </summary>
    public PlayerTO? Read()
    {
        FileWrites.Finish(path);
        (holdsUnreadableSave, readNotice) = (false, null);
        if (ReadBytes() is not { } bytes)
            return null;

        try
        {
            var save = MessageReader.MergeFrom(new PlayerTO(), bytes);
            return save.profile is null ? throw new InvalidDataException("The save has no profile.") : save;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The save could not be read");
            MoveAside(SaveFault.Damaged);
            return null;
        }
    }

    /// <summary>
    /// Writes off the main thread, and nothing if a newer write is asked for before this one has begun. The task ends
    /// in a frame, with false when the write was not made: a newer one took its place, or the file may not be written
    /// over.
    /// </summary>
    public Task<bool> Write(byte[] bytes)
    {
        var superseded = TakeTurn();
        return FileWrites.Enqueue(path, () => Write(bytes, superseded));
    }

    /// <summary>False when there was no file.</summary>
    public bool Delete()
    {
        TakeTurn();
        lock (writing)
        {
            if (!File.Exists(path))
                return false;

            File.Delete(path);
            holdsUnreadableSave = false;
            return true;
        }
    }

    /// <summary>
    /// What a failed write says, in the words that a grown-up is told, of the file or of the folder that should hold it.
    /// </summary>
    public SaveNotice NoticeOfFailedWrite(Exception exception)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (File.Exists(folder))
            return new SaveNotice(SaveWarning.NotWritten, SaveFault.FolderIsAFile, folder);
        return new SaveNotice(SaveWarning.NotWritten, FaultOfWrite(exception), path);
    }

    SaveFault FaultOfWrite(Exception exception)
    {
        if (Directory.Exists(path) || Directory.Exists(path + FileDraft.Suffix))
            return SaveFault.NotAFile;
        return exception is UnauthorizedAccessException ? SaveFault.OtherAccount : SaveFault.DiskError;
    }

    // A save that links elsewhere, as a parent may have set up, is written where it links to, and stays a link. A folder
    // missing there, as on a drive taken out, is not made again: that would be a folder on another disk.
    static void WriteThroughLink(string file, byte[] bytes)
    {
        if (new FileInfo(file).LinkTarget is not null
            && File.ResolveLinkTarget(file, returnFinalTarget: true) is { } target)
        {
            if (!Directory.Exists(Path.GetDirectoryName(target.FullName)))
                throw new DirectoryNotFoundException($"The save links to {target.FullName}, whose folder is not there.");
            file = target.FullName;
        }

        DataFolder.Write(file, bytes);
    }

    CancellationToken TakeTurn()
    {
        writeFileCancellationTokenSource?.Cancel();
        writeFileCancellationTokenSource = new CancellationTokenSource();
        return writeFileCancellationTokenSource.Token;
    }

    bool Write(byte[] bytes, CancellationToken superseded)
    {
        // The token is tested inside the lock: an older write either ends before the newer begins, or never begins.
        lock (writing)
        {
            if (superseded.IsCancellationRequested || holdsUnreadableSave)
                return false;

            write(path, bytes);
            return true;
        }
    }

    // A save that cannot be opened (another user's, a failing disk, a pipe in its place) is not known to be damaged.
    // One too large to be real is, and reading it whole could take all the memory there is.
    byte[]? ReadBytes()
    {
        try
        {
            if (LinkToNowhere() is { } target)
            {
                // As on a drive that is not mounted: the world may come back with it, so the link is kept as it is.
                Log.Error($"The save could not be read, so it is kept as it is and nothing will be saved: it links to "
                    + $"{target}, which is not there");
                holdsUnreadableSave = true;
                readNotice = new SaveNotice(SaveWarning.Unreadable, SaveFault.LinkToNowhere, path);
                return null;
            }

            return RegularFile.ReadAllBytes(path, MaxBytes);
        }
        catch (FileTooLongException tooLong)
        {
            Log.Error($"The save could not be read, as no save is that large: {tooLong.Message}");
            MoveAside(SaveFault.TooLong);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save could not be read, so it is kept as it is and nothing will be saved: {exception.Message}");
            KeepUnreadable(exception);
            return null;
        }
    }

    // A save may be a link to a file elsewhere, which is followed; one whose end is missing is not the absence of a save.
    string? LinkToNowhere() =>
        new FileInfo(path).LinkTarget is not null
        && File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } target
            ? target.FullName
            : null;

    void MoveAside(SaveFault fault)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{path}.unreadable-{number}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Warning($"The unreadable save was kept as {aside}");
            readNotice = new SaveNotice(SaveWarning.MovedAside, fault, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable save could not be moved aside, so nothing will be saved: {exception.Message}");
            KeepUnreadable(exception);
        }
    }

    void KeepUnreadable(Exception exception)
    {
        holdsUnreadableSave = true;
        var fault = exception switch
        {
            UnauthorizedAccessException => SaveFault.OtherAccount,
            NotAFileException => SaveFault.NotAFile,
            _ => SaveFault.DiskError,
        };
        readNotice = new SaveNotice(SaveWarning.Unreadable, fault, path);
    }
}
