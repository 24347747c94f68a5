namespace Tervanholt.Data;

/// <summary>
/// The file that keeps the save. It always holds one complete save, an older write never lands after a newer one, and
/// a file that could not be read is never written over.
/// </summary>
sealed class SaveFile(string path)
{
    readonly Lock writing = new();
    CancellationTokenSource? writeFileCancellationTokenSource;
    bool holdsUnreadableSave;

    /// <summary>Null when there is no readable save. An unreadable one is moved aside, for someone to rescue.</summary>
    public PlayerTO? Read()
    {
        Tasks.FinishBackgroundWork();
        holdsUnreadableSave = false;
        try
        {
            var save = MessageReader.MergeFrom(new PlayerTO(), File.ReadAllBytes(path));
            return save.profile is null ? throw new InvalidDataException("The save has no profile.") : save;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The save could not be read");
            MoveAside();
            return null;
        }
    }

    public void Write(byte[] bytes) => Write(bytes, TakeTurn());

    /// <summary>Writes nothing if a newer write is asked for before this one has begun.</summary>
    public Task WriteAsync(byte[] bytes)
    {
        var superseded = TakeTurn();
        return Tasks.InBackground(() => Write(bytes, superseded));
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

    CancellationToken TakeTurn()
    {
        writeFileCancellationTokenSource?.Cancel();
        writeFileCancellationTokenSource = new CancellationTokenSource();
        return writeFileCancellationTokenSource.Token;
    }

    void Write(byte[] bytes, CancellationToken superseded)
    {
        // The token is tested inside the lock: an older write either ends before the newer begins, or never begins.
        lock (writing)
        {
            if (!superseded.IsCancellationRequested && !holdsUnreadableSave)
                DataFolder.Write(path, bytes);
        }
    }

    void MoveAside()
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{path}.unreadable-{number}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Warning($"The unreadable save was kept as {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            holdsUnreadableSave = true;
            Log.Error($"The unreadable save could not be moved aside, so nothing will be saved: {exception.Message}");
        }
    }
}
