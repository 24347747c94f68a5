using System.Runtime.InteropServices;

namespace Tervanholt.Bench;

/// <summary>
/// Reads the X screen as a person sees it, to tell when a program has shown its first picture: the moment the middle of
/// the screen, which every window covers, holds many colours. Every program is timed the same way, whatever it prints.
/// </summary>
sealed unsafe partial class ScreenWatch : IDisposable
{
    const string X11 = "libX11.so.6";
    const int ZPixmap = 2;
    static readonly nuint AllPlanes = nuint.MaxValue;
    // As many as the real-window checks ask of a picture; a blank or half-made window has a handful.
    const int PictureColours = 200;
    // Every other pixel across and down is enough to count colours, and the middle third of the screen is enough to
    // look at, so that a look takes a few milliseconds.
    const int Stride = 2;

    readonly nint display;
    readonly nint root;
    readonly int width;
    readonly int height;

    public ScreenWatch()
    {
        display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("There is no X display to watch.");
        root = XDefaultRootWindow(display);
        (width, height) = (XDisplayWidth(display, 0), XDisplayHeight(display, 0));
    }

    public bool ShowsAPicture() => CountColours() > PictureColours;

    public void Dispose() => XCloseDisplay(display);

    int CountColours()
    {
        var image = XGetImage(
            display, root, width / 3, height / 3, (uint)width / 3, (uint)height / 3, AllPlanes, ZPixmap);
        if (image is null)
            return 0;
        try
        {
            var colours = new HashSet<uint>();
            for (var y = 0; y < image->height; y += Stride)
            {
                var row = (uint*)(image->data + (long)y * image->bytesPerLine);
                for (var x = 0; x < image->width; x += Stride)
                    colours.Add(row[x] & 0xffffff);
            }

            return colours.Count;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    // The leading fields of Xlib's image record, as far as they are read here.
    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int width;
        public int height;
        public int xOffset;
        public int format;
        public byte* data;
        public int byteOrder;
        public int bitmapUnit;
        public int bitmapBitOrder;
        public int bitmapPad;
        public int depth;
        public int bytesPerLine;
        public int bitsPerPixel;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial XImage* XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(XImage* image);
}
