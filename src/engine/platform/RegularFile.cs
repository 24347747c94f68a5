namespace Tervanholt.Engine;

/// <summary>
/// Reads the files that the game keeps, and only when they are plain files: a pipe in a file's place would stall the
/// game for as long as nobody writes to it, and a device or a folder holds no file to read.
/// </summary>
public static class RegularFile
{
    /// <summary>The most that the class library can read into one array.</summary>
    public const long NoLimit = int.MaxValue;

    /// <summary>Whether a plain file is there.</summary>
    public static bool Exists(string path) => File.Exists(path) && !FileSystemCalls.IsNotAFile(path);

    /// <summary>Opens a file for reading, to be read off the main thread if it is large.</summary>
    /// <exception cref="NotAFileException">Something else than a file is there.</exception>
    /// <exception cref="IOException">Nothing is there, or the file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read the file.</exception>
    public static FileStream OpenRead(string path) =>
        FileSystemCalls.IsNotAFile(path) ? throw new NotAFileException(path) : File.OpenRead(path);

    /// <summary>Null when nothing is there. The size is checked before a byte is read.</summary>
    /// <exception cref="NotAFileException">Something else than a file is there.</exception>
    /// <exception cref="FileTooLongException">The file is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read the file.</exception>
    public static byte[]? ReadAllBytes(string path, long maxBytes = NoLimit)
    {
        if (FileSystemCalls.IsNotAFile(path))
            throw new NotAFileException(path);

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (file.Length > Math.Min(maxBytes, NoLimit))
                throw new FileTooLongException(path, file.Length, Math.Min(maxBytes, NoLimit));

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string? ReadAllText(string path, long maxBytes = NoLimit)
    {
        if (ReadAllBytes(path, maxBytes) is not { } bytes)
            return null;

        // As the class library reads a text file: UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
