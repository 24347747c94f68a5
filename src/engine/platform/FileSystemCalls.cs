using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tervanholt.Engine;

/// <summary>
/// The few calls on files that the class library lacks or softens: what kind of thing a path names, opening a plain
/// file that cannot turn out to be a pipe, and a flush that reports every failure.
/// </summary>
static unsafe partial class FileSystemCalls
{
    const string C = "libc";
    const int CurrentFolder = -100;
    const uint TypeWanted = 0x1;
    const uint NumberWanted = 0x100;
    const int NotFollowingLinks = 0x100;
    const int OfTheHandle = 0x1000;
    const int TypeOffset = 28;
    const int NumberOffset = 32;
    const int DeviceOffset = 136;
    const int TypeMask = 0xF000;
    const int Regular = 0x8000;
    const int ReadingAndWriting = 0x2;
    const int WithoutWaiting = 0x800;
    const int ClosedOnRun = 0x80000;
    const int StatxSize = 256;
    const int NotSupported = 95;
    const int Invalid = 22;
    const int PermissionDenied = 13;

    /// <summary>Whether the system can say what a path names, and which file a handle is; a C library from before the
    /// call was added cannot.</summary>
    static readonly bool CanLookAtFiles = OperatingSystem.IsLinux() && HasStatx();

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

    /// <summary>What stands at the path itself; a link is not followed.</summary>
    public static PathKind KindAt(string path)
    {
        if (!CanLookAtFiles)
            return KindFromAttributes(path);

        var status = stackalloc byte[StatxSize];
        return LookAt(path, status);
    }

    /// <summary>
    /// Opens a plain file to read and write. What stands at the path is looked at first, and what was opened is looked
    /// at again, so that a pipe put there in between is neither waited on nor taken for the file.
    /// </summary>
    /// <exception cref="NotAFileException">Something other than a plain file is there, or was put there.</exception>
    /// <exception cref="IOException">Nothing is there, or the file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not write the file.</exception>
    public static FileStream OpenPlainFile(string path)
    {
        if (!CanLookAtFiles)
        {
            RequireFile(path, KindFromAttributes(path));
            var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            return stream.CanSeek ? stream : CloseAndRefuse(stream, path);
        }

        var status = stackalloc byte[StatxSize];
        RequireFile(path, LookAt(path, status));
        var identity = IdentityIn(status);

        // Not waiting matters only for a pipe, which is then refused; a plain file reads and writes as ever.
        var handle = Open(path, ReadingAndWriting | WithoutWaiting | ClosedOnRun);
        if (handle < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error == PermissionDenied ? new UnauthorizedAccessException(Message($"may not open {path}", error))
                : new IOException(Message($"could not open {path}", error), error);
        }

        var file = new SafeFileHandle(handle, ownsHandle: true);
        var opened = Statx(handle, "", OfTheHandle, TypeWanted | NumberWanted, status) == 0
            ? KindOf(*(ushort*)(status + TypeOffset))
            : PathKind.Unknown;
        if (opened is PathKind.File && IdentityIn(status) == identity)
            return new FileStream(file, FileAccess.ReadWrite, bufferSize: 0);

        file.Dispose();
        throw new NotAFileException(path, opened is PathKind.File ? PathKind.Unknown : opened);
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

    static bool HasStatx()
    {
        var status = stackalloc byte[StatxSize];
        try
        {
            _ = Statx(CurrentFolder, "/", 0, TypeWanted, status);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    static void RequireFile(string path, PathKind kind)
    {
        if (kind is PathKind.Missing)
            throw new FileNotFoundException($"'{path}' is not there.", path);
        if (kind is not PathKind.File)
            throw new NotAFileException(path, kind);
    }

    static FileStream CloseAndRefuse(FileStream stream, string path)
    {
        stream.Dispose();
        throw new NotAFileException(path);
    }

    // The kind and the numbers that tell which file it is, of what stands at the path itself.
    static PathKind LookAt(string path, byte* status) =>
        Statx(CurrentFolder, path, NotFollowingLinks, TypeWanted | NumberWanted, status) == 0
            ? KindOf(*(ushort*)(status + TypeOffset))
            : File.Exists(path) || Directory.Exists(path) ? PathKind.Unknown : PathKind.Missing;

    static PathKind KindFromAttributes(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists)
            return info.LinkTarget is null ? PathKind.File : PathKind.Link;
        var folder = new DirectoryInfo(path);
        return !folder.Exists ? PathKind.Missing : folder.LinkTarget is null ? PathKind.Folder : PathKind.Link;
    }

    static PathKind KindOf(ushort mode) => (mode & TypeMask) switch
    {
        Regular => PathKind.File,
        0x4000 => PathKind.Folder,
        0xA000 => PathKind.Link,
        0x1000 => PathKind.Pipe,
        0x2000 or 0x6000 => PathKind.Device,
        0xC000 => PathKind.Socket,
        _ => PathKind.Unknown,
    };

    /// <summary>The number of a file on its disk, and the disk's.</summary>
    static (ulong number, ulong device) IdentityIn(byte* status) =>
        (*(ulong*)(status + NumberOffset), *(ulong*)(status + DeviceOffset));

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
