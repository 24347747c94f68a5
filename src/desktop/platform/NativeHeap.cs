using System.Runtime.InteropServices;

namespace Tervanholt.Desktop;

/// <summary>
/// Hands the memory that native code has freed back to the system. The GNU C library keeps freed blocks for reuse, and
/// the drawing frees many large ones (pictures, textures, a scene's shaders) each time a scene or its pictures are
/// let go; kept, they stay resident and the game's memory only ever grows.
/// </summary>
static partial class NativeHeap
{
    const string GnuLibrary = "libc.so.6";

    // The library's own names for its settings.
    const int TrimThresholdSetting = -1;
    const int MapThresholdSetting = -3;

    // A picture or a texture is larger than this; a block this large gets pages of its own, which go back the moment
    // it is freed. Left to itself the library raises this as it sees large blocks come and go, and then keeps them.
    const int LargeBlock = 128 * 1024;

    // The software OpenGL driver takes some megabytes in small blocks for each frame it draws, and frees them at the
    // frame's end. Were each free stretch at the top of the heap handed back at once, the heap would shrink and grow
    // again dozens of times a frame, each page it grows by coming from the system anew and zeroed: at the title, half
    // of the game's own thread. What stays free goes back with the housekeeping's trims, every couple of seconds.
    const int FreeKeptAtTop = 32 * 1024 * 1024;

    static readonly AutoResetEvent Wanted = new(false);
    static Thread? trimmer;
    static volatile bool isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>Has large blocks handed back as soon as they are freed. Comes before the window is made.</summary>
    public static void ReturnLargeBlocks()
    {
        if (isUnavailable)
            return;
        try
        {
            mallopt(MapThresholdSetting, LargeBlock);
            mallopt(TrimThresholdSetting, FreeKeptAtTop);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            isUnavailable = true;
        }
    }

    /// <summary>Trims on a thread of its own, so that no frame waits for it. A trim asked for while one runs waits.</summary>
    public static void TrimSoon()
    {
        if (isUnavailable)
            return;
        trimmer ??= StartTrimmer();
        Wanted.Set();
    }

    static Thread StartTrimmer()
    {
        var thread = new Thread(TrimWhenWanted) { IsBackground = true, Name = "Heap trimming" };
        thread.Start();
        return thread;
    }

    static void TrimWhenWanted()
    {
        while (Wanted.WaitOne())
        {
            try
            {
                // What a collection found unreachable frees its native side in finalizers, which come first.
                GC.WaitForPendingFinalizers();
                malloc_trim(0);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library, whose heap is not ours to manage.
                isUnavailable = true;
                return;
            }
        }
    }

    [LibraryImport(GnuLibrary)]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport(GnuLibrary)]
    private static partial int mallopt(int setting, int value);
}
