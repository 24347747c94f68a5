using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// Every call made straight into the drawing library's native side, where its managed binding allocates an object per
/// call or lacks the call: the pixels of a surface or picture looked at in place, frame recordings indexed by where
/// they land, the atlas's copies and its triangles. The description of pixels that the library fills in is laid out
/// here by hand, and the numbers of its kinds of pixel are found by asking it at start; a test holds both against what
/// the managed binding reports, so that a new version of the library that lays them out otherwise fails loudly.
/// </summary>
static unsafe partial class NativeDrawing
{
    const string Skia = "libSkiaSharp";

    /// <summary>How the library numbers the kinds of pixel that the engine samples, as its own pixels tell.</summary>
    public static readonly PixelKinds Kinds = FindKinds();

    /// <summary>The library's description of pixels, as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ImageInfo
    {
        public nint colorSpace;
        public int width;
        public int height;
        public int colorType;
        public int alphaType;
    }

    /// <summary>The library's numbers for the kinds of pixel, and for how their colours stand to their alpha.</summary>
    public readonly record struct PixelKinds(int bgra, int rgba, int premultiplied, int opaque);

    static PixelKinds FindKinds()
    {
        ImageInfo KindOf(SKColorType type, SKAlphaType alpha = SKAlphaType.Premul)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(1, 1, type, alpha));
            using var image = SKImage.FromBitmap(bitmap);
            var pixmap = NewPixmap();
            ImageInfo info = default;
            if (PeekImagePixels(image.Handle, pixmap))
                GetInfo(pixmap, &info);
            DeletePixmap(pixmap);
            return info;
        }

        var (bgra, rgba) = (KindOf(SKColorType.Bgra8888), KindOf(SKColorType.Rgba8888));
        return new(bgra.colorType, rgba.colorType, bgra.alphaType,
            KindOf(SKColorType.Bgra8888, SKAlphaType.Opaque).alphaType);
    }

    // The pixels of a surface or picture, looked at without a managed object for either.
    [LibraryImport(Skia, EntryPoint = "sk_pixmap_new")]
    public static partial nint NewPixmap();

    [LibraryImport(Skia, EntryPoint = "sk_surface_peek_pixels")]
    [return: MarshalAs(UnmanagedType.I1)]
    public static partial bool PeekSurfacePixels(nint surface, nint pixmap);

    [LibraryImport(Skia, EntryPoint = "sk_image_peek_pixels")]
    [return: MarshalAs(UnmanagedType.I1)]
    public static partial bool PeekImagePixels(nint image, nint pixmap);

    [LibraryImport(Skia, EntryPoint = "sk_pixmap_get_info")]
    public static partial void GetInfo(nint pixmap, ImageInfo* info);

    [LibraryImport(Skia, EntryPoint = "sk_pixmap_destructor")]
    public static partial void DeletePixmap(nint pixmap);

    [LibraryImport(Skia, EntryPoint = "sk_pixmap_get_writable_addr")]
    public static partial void* GetWritableAddress(nint pixmap);

    [LibraryImport(Skia, EntryPoint = "sk_pixmap_get_row_bytes")]
    public static partial nuint GetRowBytes(nint pixmap);

    // A recording indexed by where things land; the managed form makes a new index and canvas object for each one.
    [LibraryImport(Skia, EntryPoint = "sk_rtree_factory_new")]
    public static partial nint NewIndex();

    [LibraryImport(Skia, EntryPoint = "sk_rtree_factory_delete")]
    public static partial void DeleteIndex(nint index);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording_with_bbh_factory")]
    public static partial nint BeginRecording(nint recorder, SKRect* bounds, nint index);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording_as_drawable")]
    public static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_drawable")]
    public static partial void DrawDrawable(nint canvas, nint drawable, SKMatrix* matrix);

    [LibraryImport(Skia, EntryPoint = "sk_drawable_unref")]
    public static partial void ReleaseDrawable(nint drawable);

    // The atlas's page seen as a picture, and copies onto it.
    [LibraryImport(Skia, EntryPoint = "sk_surface_new_image_snapshot")]
    public static partial nint Snapshot(nint surface);

    [LibraryImport(Skia, EntryPoint = "sk_image_make_shader")]
    public static partial nint MakeShader(
        nint image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Skia, EntryPoint = "sk_paint_set_shader")]
    public static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Skia, EntryPoint = "sk_shader_unref")]
    public static partial void ReleaseShader(nint shader);

    [LibraryImport(Skia, EntryPoint = "sk_image_unref")]
    public static partial void ReleaseImage(nint image);

    // The batch's triangles: the managed binding takes only whole arrays and allocates an object for each call.
    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    public static partial nint CopyVertices(
        SKVertexMode mode, int count, void* positions, void* texels, void* colors, int indexCount, void* indices);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    public static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode colorBlend, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    public static partial void ReleaseVertices(nint vertices);
}
