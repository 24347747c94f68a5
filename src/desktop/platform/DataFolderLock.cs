namespace Tervanholt.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder. The lock is the system's hold on an open file, not the file
/// itself, so it ends with the process however that ends.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    const string LockName = ".lock";

    // What opening a file that another process holds fails with on Linux, macOS and Windows.
    static readonly int InUse =
        OperatingSystem.IsLinux() ? 11 : OperatingSystem.IsMacOS() ? 35 : unchecked((int)0x80070020);

    readonly Lock retaking = new();
    FileStream heldFile;

    DataFolderLock(string path, FileStream heldFile) => (this.path, this.heldFile) = (path, heldFile);

    public string path { get; }

    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            var heldFile = Hold(path);
            // The file above may be left from an earlier run, so it does not prove that new ones can be made.
            File.Create(Path.Combine(path, ".probe"), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            return new DataFolderLock(path, heldFile);
        }
        catch (IOException failure) when (failure.HResult == InUse)
        {
            throw new StartException($"the game is already running with the data folder '{folder}'");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"cannot write to the data folder '{folder}': {failure.Message}");
        }
    }

    /// <summary>
    /// Claims the folder again once it has been deleted and made anew: the hold on the deleted lock file keeps no one
    /// out of the new folder. May be called from any thread.
    /// </summary>
    public void TakeAgain()
    {
        lock (retaking)
        {
            try
            {
                var newFile = Hold(path);
                heldFile.Dispose();
                heldFile = newFile;
                Log.Warning($"The data folder was deleted and made again, and is claimed again: {path}");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The data folder was made again, but could not be claimed again: {failure.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (retaking)
            heldFile.Dispose();
    }

    static FileStream Hold(string folder) =>
        File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write);
}
