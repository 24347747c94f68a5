using System.Text;

namespace Tervanholt.Engine;

/// <summary>The folder that outlives a run, and the way that files are written whole.</summary>
public static class DataFolder
{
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
}
