using System.Text;

namespace Tervanholt.Engine;

/// <summary>The folder that outlives a run, and the one way that files are written.</summary>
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
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var temporary = file + ".tmp";
        try
        {
            using (var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException) when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }
}
