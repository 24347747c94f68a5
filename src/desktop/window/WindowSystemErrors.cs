using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tervanholt.Desktop;

/// <summary>
/// Keeps the game running when the X server refuses one of its requests. Left to itself, the X library ends the
/// process at the first refusal, and the world with whatever had not been saved yet. The windows such a request is
/// about are mostly another program's and already gone: the frame a window manager tears down as the game's window is
/// withdrawn, or the window a drag was announced from, closed since. Nothing is lost by going on.
/// </summary>
static unsafe partial class WindowSystemErrors
{
    const string Library = "libX11.so.6";
    const int TextLength = 128;

    static delegate* unmanaged<nint, int, byte*, int, int> getErrorText;

    /// <summary>Before video starts, so that the video driver's own handler, which it sets then, hands refusals on.</summary>
    public static void Survive()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler))
            return;
        if (NativeLibrary.TryGetExport(library, "XGetErrorText", out var text))
            getErrorText = (delegate* unmanaged<nint, int, byte*, int, int>)text;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>, nint>)setHandler)(&Report);
    }

    /// <summary>What the X server said, laid out as the X library hands it over.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int type;
        public nint display;
        public nuint resource;
        public nuint serial;
        public byte errorCode;
        public byte requestCode;
        public byte minorCode;
    }

    // On the thread whose request was refused, inside the X library: nothing here may talk to the server.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Report(nint display, ErrorEvent* error)
    {
        try
        {
            Log.Warning(
                $"The window system refused a request ({Describe(display, error->errorCode)}, request "
                + $"{error->requestCode}.{error->minorCode}, on 0x{error->resource:x}); the game goes on");
        }
        catch (Exception unexpected)
        {
            // An exception must not unwind into the X library.
            Console.Error.WriteLine(unexpected);
        }
        return 0;
    }

    static string Describe(nint display, byte code)
    {
        if (getErrorText == null)
            return $"error {code}";
        var text = stackalloc byte[TextLength];
        text[0] = 0;
        getErrorText(display, code, text, TextLength);
        return Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } described ? described : $"error {code}";
    }
}
