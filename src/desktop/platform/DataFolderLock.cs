namespace Tervanholt.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder. The lock is the system's hold on an open file, not the file
/// itself, so it ends with the process however that ends.
/// </summary>
sealed class DataFolderLock(string path, FileStream heldFile) : IDisposable
{
    // What opening a file that another process holds fails with on Linux, macOS and Windows.
    static readonly int InUse =
        OperatingSystem.IsLinux() ? 11 : OperatingSystem.IsMacOS() ? 35 : unchecked((int)0x80070020);

    public string path { get; } = path;

    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            var heldFile = File.Open(Path.Combine(path, ".lock"), FileMode.OpenOrCreate, FileAccess.Write);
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

    public void Dispose() => heldFile.Dispose();
}
