using System.Text;

namespace Tervanholt.Engine;

/// <summary>The folder that outlives a run, and the way that files are written whole.</summary>
public static class DataFolder
{
    static DataFolder() => Runtime.stopped += static () => remade = null;

    /// <summary>
    /// Raised on the main thread once a write, a film or a download has had to make the data folder again because it
    /// was deleted in play: whatever keeps a file there from memory writes it again. After a write on another thread it
    /// comes in the next frame.
    /// </summary>
    public static event Action? remade;

    public static string path => App.platform.dataFolder;

    public static string PathOf(params ReadOnlySpan<string> names) => Path.Combine([path, .. names]);

    public static void Write(string file, string text) => Write(file, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces a file whole, making its folder if need be. Whenever the game is killed, the file holds either the old
    /// bytes or the new. Two threads must not write the same file at once.
    /// </summary>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        using var draft = new FileDraft(file);
        draft.stream.Write(bytes);
        draft.Commit();
    }

    /// <summary>
    /// Makes a folder for the game's files if need be. Where that makes the data folder again, whatever keeps a file
    /// there from memory is told, before the caller writes its own file, so that an answer may write that same file.
    /// </summary>
    public static void MakeFolder(string folder)
    {
        // Outside a run, as in the content build, there is no data folder to lose.
        var isFolderGone = Runtime.isRunning && !Directory.Exists(path) && IsWithin(folder);
        Directory.CreateDirectory(folder);
        if (isFolderGone)
            TellRemade();
    }

    static bool IsWithin(string folder)
    {
        var relative = Path.GetRelativePath(Path.GetFullPath(path), Path.GetFullPath(folder));
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Path.IsPathRooted(relative);
    }

    static void TellRemade()
    {
        if (Runtime.isMainThread)
            RaiseRemade();
        else
            Scheduler.Post(RaiseRemade);
    }

    static void RaiseRemade()
    {
        try
        {
            remade?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "A file could not be written again in the data folder that was made again");
        }
    }
}
