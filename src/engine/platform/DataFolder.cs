using System.Text;

namespace Tervanholt.Engine;

/// <summary>The folder that outlives a run, and the way that files are written whole.</summary>
public static class DataFolder
{
    static DataFolder() => Runtime.stopped += static () => remade = null;

    /// <summary>
    /// Raised, on the writing thread, when a write had to make the data folder again because it was deleted in play.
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
        // Outside a run, as in the content build, there is no data folder to lose.
        var isFolderGone = Runtime.isRunning && !Directory.Exists(path);
        using var draft = new FileDraft(file);
        if (isFolderGone && Directory.Exists(path))
            remade?.Invoke();
        draft.stream.Write(bytes);
        draft.Commit();
    }
}
