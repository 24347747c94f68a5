using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>
/// The few calls on files that the class library lacks or softens: what kind of thing a path names, and a flush that
/// reports every failure.
/// </summary>
static unsafe partial class FileSystemCalls
{
    const string C = "libc";
    const int CurrentFolder = -100;
    const uint TypeWanted = 0x1;
    const int TypeOffset = 28;
    const int TypeMask = 0xF000;
    const int Regular = 0x8000;
    const int StatxSize = 256;
    const int NotSupported = 95;
    const int Invalid = 22;

    /// <summary>False when the system cannot say; true when the path names something that is not a plain file.</summary>
    public static bool IsNotAFile(string path)
    {
        if (Directory.Exists(path))
            return true;
        if (!OperatingSystem.IsLinux())
            return false;

        // The layout of this record is the same on every processor, unlike that of the older call's.
        var status = stackalloc byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeWanted, status) != 0)
                return false;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library from before the call was added.
            return false;
        }

        return (*(ushort*)(status + TypeOffset) & TypeMask) != Regular;
    }

    /// <summary>
    /// Puts a written file on the disk. The class library's own flush passes over some failures, which would let a
    /// file that never reached the disk take the place of a good one.
    /// </summary>
    public static void Flush(FileStream stream)
    {
        if (OperatingSystem.IsWindows())
        {
            stream.Flush(flushToDisk: true);
            return;
        }

        stream.Flush();
        if (Fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0)
            throw Failure($"could not flush {stream.Name}");
    }

    /// <summary>
    /// Puts a folder's list of names on the disk, so that a file renamed into it stays renamed after a power cut.
    /// Where the system or its file system cannot do that, nothing happens.
    /// </summary>
    /// <exception cref="FolderNotFlushedException">The system tried, and failed.</exception>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Open(folder, 0);
        if (handle < 0)
            return;
        try
        {
            if (Fsync(handle) == 0)
                return;
            var error = Marshal.GetLastPInvokeError();
            if (error is not (Invalid or NotSupported))
                throw new FolderNotFlushedException(Message($"could not flush the folder {folder}", error), error);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    static IOException Failure(string what)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException(Message(what, error), error);
    }

    static string Message(string what, int error) => $"The system {what}: {Marshal.GetPInvokeErrorMessage(error)}";

    [LibraryImport(C, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint wanted, byte* status);

    [LibraryImport(C, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport(C, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport(C, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
