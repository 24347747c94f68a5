/*
 * Checks the engine's own declarations for the native drawing library against SkiaSharp's internal
 * ones, which are reached by reflection because they can't be named at compile time. One test
 * compares the struct's layout field by field, another the numbers that stand for kinds of pixel,
 * and the last reads a real surface through both routes and expects the same answers. The tests
 * share only the reflected assembly, so they can run in any order.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>
/// What the engine lays out by hand for the drawing library's native side, and the kinds of pixel it finds by asking,
/// are what the library's managed binding itself uses: a new version that lays them out otherwise fails here.
/// </summary>
public sealed unsafe class NativeDrawingTests
{
    static readonly Assembly Library = typeof(SKImageInfo).Assembly;

    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void TheDescriptionOfPixelsIsLaidOutAsTheBindingLaysItOut()
    {
        var theirs = Library.GetType("SkiaSharp.SKImageInfoNative", throwOnError: true)!;
        Assert.Equal(Marshal.SizeOf(theirs), sizeof(NativeDrawing.ImageInfo));
        (string ours, string theirs)[] named =
            [("colorSpace", "colorspace"), ("width", "width"), ("height", "height"), ("colorType", "colorType"),
                ("alphaType", "alphaType")];
        // Fails if the binding has a field that the list above leaves out, which the loop would
        // never compare.
        Assert.Equal(named.Length, theirs.GetFields(Fields).Length);
        foreach (var (ours, theirName) in named)
        {
            Assert.Equal(Marshal.OffsetOf(theirs, theirName), Marshal.OffsetOf<NativeDrawing.ImageInfo>(ours));
            // Offsets and total size can miss a change: a last field narrowed from four bytes to
            // two may keep both, through padding.
            Assert.Equal(SizeOf(theirs.GetField(theirName, Fields)!), SizeOf(typeof(NativeDrawing.ImageInfo).GetField(ours)!));
        }
    }

    /// <summary>
    /// Marshal.SizeOf throws for an enum type, so an enum is measured by the integer beneath it.
    /// </summary>
    static int SizeOf(FieldInfo field) =>
        Marshal.SizeOf(field.FieldType.IsEnum ? Enum.GetUnderlyingType(field.FieldType) : field.FieldType);

    [Fact]
    public void TheKindsOfPixelFoundAreTheBindingsOwnNumbersForThem()
    {
        // The parameter type picks the overload, as a lookup by name alone throws where several
        // share it.
        var toNative = Library.GetType("SkiaSharp.SkiaExtensions", throwOnError: true)!
            .GetMethod("ToNative", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [typeof(SKColorType)])!;
        int Native(SKColorType type) => Convert.ToInt32(toNative.Invoke(null, [type]));

        var kinds = NativeDrawing.Kinds;
        Assert.Equal(Native(SKColorType.Bgra8888), kinds.bgra);
        Assert.Equal(Native(SKColorType.Rgba8888), kinds.rgba);
        Assert.Equal((int)SKAlphaType.Premul, kinds.premultiplied);
        Assert.Equal((int)SKAlphaType.Opaque, kinds.opaque);
    }

    [Theory]
    [InlineData(SKColorType.Bgra8888, SKAlphaType.Premul)]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Opaque)]
    public void ASurfaceIsDescribedAsTheBindingDescribesIt(SKColorType type, SKAlphaType alpha)
    {
        // Width and height differ so that swapping them would show.
        using var surface = SKSurface.Create(new SKImageInfo(7, 5, type, alpha));
        using var theirs = surface.PeekPixels();
        var pixmap = NativeDrawing.NewPixmap();
        try
        {
            // Fills the pixmap that the calls below read, so it has to succeed first.
            Assert.True(NativeDrawing.PeekSurfacePixels(surface.Handle, pixmap));
            NativeDrawing.ImageInfo ours;
            NativeDrawing.GetInfo(pixmap, &ours);
            Assert.Equal((theirs.Width, theirs.Height), (ours.width, ours.height));
            Assert.Equal(type, SampledPicture.ColourTypeOf(ours.colorType));
            Assert.Equal((int)theirs.AlphaType, ours.alphaType);
            Assert.Equal(theirs.RowBytes, (int)NativeDrawing.GetRowBytes(pixmap));
            Assert.Equal(theirs.GetPixels(), (nint)NativeDrawing.GetWritableAddress(pixmap));
        }
        finally
        {
            // Native memory that the garbage collector doesn't free, so it's released even when an
            // assertion throws.
            NativeDrawing.DeletePixmap(pixmap);
        }
    }
}
