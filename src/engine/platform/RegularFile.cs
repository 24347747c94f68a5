namespace Tervanholt.Engine;

/// <summary>
/// Reads the files that the game keeps, and only when they are plain files: a pipe in a file's place would stall the
/// game for as long as nobody writes to it, and a device or a folder holds no file to read.
/// </summary>
public static class RegularFile
{
    /// <summary>Whether a plain file is there.</summary>
    public static bool Exists(string path) => File.Exists(path) && !FileSystemCalls.IsNotAFile(path);

    /// <summary>Opens a file for reading, to be read off the main thread if it is large.</summary>
    /// <exception cref="IOException">Nothing or something else than a file is there, or it cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read the file.</exception>
    public static FileStream OpenRead(string path) =>
        FileSystemCalls.IsNotAFile(path) ? throw new IOException($"'{path}' is not a file.") : File.OpenRead(path);

    /// <summary>Null when nothing is there.</summary>
    /// <exception cref="IOException">Something else than a file is there, or the file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read the file.</exception>
    public static byte[]? ReadAllBytes(string path)
    {
        if (FileSystemCalls.IsNotAFile(path))
            throw new IOException($"'{path}' is not a file.");

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string? ReadAllText(string path)
    {
        if (ReadAllBytes(path) is not { } bytes)
            return null;

        // As the class library reads a text file: UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
