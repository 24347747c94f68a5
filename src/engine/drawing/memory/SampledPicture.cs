using System.Runtime.CompilerServices;
using SkiaSharp;
using static Tervanholt.Engine.NativeDrawing;

namespace Tervanholt.Engine;

/// <summary>
/// A picture drawn in memory by <see cref="PictureSampler"/>, wherever the canvas it is drawn on, or a recording of it,
/// is painted: on a surface in memory it samples the picture pixel by pixel, alike under any clip; anywhere else the
/// drawing library draws it. One is reused for another picture once the frame that drew it has been painted.
/// </summary>
sealed unsafe class SampledPicture : SKDrawable
{
    // The pixels of what is drawn on, and of the picture, looked at without a managed object for either: one of each
    // for every thread that paints.
    [ThreadStatic] static nint targetPixels;
    [ThreadStatic] static nint picturePixels;

    static nint TargetPixels => targetPixels != 0 ? targetPixels : targetPixels = NewPixmap();

    static nint PicturePixels => picturePixels != 0 ? picturePixels : picturePixels = NewPixmap();

    // The parts of each picture looked at for whether they are solid, and what was found; gone with the picture.
    static readonly ConditionalWeakTable<SKImage, Dictionary<SKRect, SKRect>> SolidParts = new();

    SKImage image = null!;
    SKRect source;
    SKRect target;
    SKRect bounds;
    SKColor tint;
    bool smooth;
    readonly SKPaint paint = new();
    readonly SKRect[] atlasSource = new SKRect[1];
    readonly SKRotationScaleMatrix[] atlasPlace = [SKRotationScaleMatrix.Identity];
    readonly SKColor[] atlasColour = new SKColor[1];

    /// <summary>Any kind of pixels, where what a picture is drawn onto is not known until it is played back.</summary>
    public const int AnyKind = -1;

    // Pixels that the engine does not sample onto: on a graphics card, or of another kind.
    const int NoKind = -2;

    /// <summary>
    /// Whether a picture's pixels can be sampled by the engine itself onto pixels of a kind: in memory, premultiplied,
    /// with red and blue in the same places. A picture whose colours lie the other way round is drawn by the library.
    /// </summary>
    public static bool CanSample(SKImage image, int ontoKind) =>
        PictureSampler.isSupported && PeekImagePixels(image.Handle, PicturePixels)
        && TryGetPixels(PicturePixels, out _, out var kind) && (ontoKind == AnyKind || kind == ontoKind);

    /// <summary>
    /// The kind of pixels of a surface that pictures are sampled onto, as <see cref="CanSample"/> takes it: none that
    /// any picture has for one whose pixels cannot be reached, and any kind where there is no surface.
    /// </summary>
    public static int KindOf(SKSurface? surface) =>
        surface is null ? AnyKind : TryPeek(surface, out _, out var kind) ? kind : NoKind;

    /// <summary>
    /// The part of a part of a picture that can be sampled whose pixels are all opaque, in the picture's pixels: the
    /// longest run of its rows that are, or of its columns, whichever is larger; empty where neither is. Looked at once
    /// for each part of each picture, the rim of a card, say: drawn untinted, it hides what lies under it there.
    /// </summary>
    public static SKRect SolidPartOf(SKImage image, SKRect part)
    {
        var seen = SolidParts.GetOrCreateValue(image);
        if (seen.TryGetValue(part, out var known))
            return known;
        var found = PeekImagePixels(image.Handle, PicturePixels) && TryGetPixels(PicturePixels, out var pixels, out _)
            ? FindSolid(pixels, part)
            : SKRect.Empty;
        seen.Add(part, found);
        return found;
    }

    // Alpha is the top byte, whichever way round red and blue are.
    static SKRect FindSolid(in PictureSampler.Pixels pixels, SKRect part)
    {
        var (left, top) = (Math.Max(0, (int)MathF.Floor(part.Left)), Math.Max(0, (int)MathF.Floor(part.Top)));
        var (right, bottom) = (Math.Min(pixels.width, (int)MathF.Ceiling(part.Right)),
            Math.Min(pixels.height, (int)MathF.Ceiling(part.Bottom)));
        if (right <= left || bottom <= top)
            return SKRect.Empty;
        var (rowRun, rowRunAt, run) = (0, 0, 0);
        var columns = new bool[right - left];
        Array.Fill(columns, true);
        for (var y = top; y < bottom; y++)
        {
            var row = new ReadOnlySpan<uint>((byte*)pixels.at + (long)y * pixels.rowBytes + left * 4, right - left);
            var isOpaque = true;
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] >> 24 == byte.MaxValue)
                    continue;
                isOpaque = false;
                columns[x] = false;
            }

            run = isOpaque ? run + 1 : 0;
            if (run > rowRun)
                (rowRun, rowRunAt) = (run, y - run + 1);
        }

        var (columnRun, columnRunAt) = (0, 0);
        run = 0;
        for (var x = 0; x < columns.Length; x++)
        {
            run = columns[x] ? run + 1 : 0;
            if (run > columnRun)
                (columnRun, columnRunAt) = (run, left + x - run + 1);
        }

        var solid = rowRun * (right - left) >= columnRun * (bottom - top)
            ? new SKRect(left, rowRunAt, right, rowRunAt + rowRun)
            : new SKRect(columnRunAt, top, columnRunAt + columnRun, bottom);
        return solid.Width > 0 && solid.Height > 0 ? SKRect.Intersect(solid, part) : SKRect.Empty;
    }

    /// <param name="reach">Where its pixels may be changed, in the canvas's space as it is drawn.</param>
    /// <remarks>All that drawing it needs is set here: it may be drawn on several threads at once.</remarks>
    public void Set(SKImage picture, SKRect part, SKRect onto, SKRect reach, SKColor colour, bool isSmooth)
    {
        (image, source, target, bounds, tint, smooth) = (picture, part, onto, reach, colour, isSmooth);
        paint.IsAntialias = smooth;
        paint.Color = IsPlain(tint) ? tint : SKColors.White;
        (atlasSource[0], atlasColour[0]) = (source, tint);
    }

    /// <summary>The pixels of a surface in memory, premultiplied, and their kind; false for any other surface.</summary>
    public static bool TryPeek(SKSurface surface, out PictureSampler.Pixels pixels, out int kind)
    {
        pixels = default;
        kind = 0;
        return PeekSurfacePixels(surface.Handle, TargetPixels) && TryGetPixels(TargetPixels, out pixels, out kind);
    }

    /// <summary>The library's colour type of a kind of pixels that can be sampled.</summary>
    public static SKColorType ColourTypeOf(int kind) => kind == Kinds.bgra ? SKColorType.Bgra8888 : SKColorType.Rgba8888;

    static bool IsPlain(SKColor colour) => colour.WithAlpha(byte.MaxValue) == SKColors.White;

    protected override SKRect OnGetBounds() => bounds;

    protected override void DisposeManaged()
    {
        paint.Dispose();
        base.DisposeManaged();
    }

    protected override void OnDraw(SKCanvas canvas)
    {
        if (!canvas.IsClipRect || canvas.Surface is not { } surface || !PeekSurfacePixels(surface.Handle, TargetPixels)
            || !PeekImagePixels(image.Handle, PicturePixels) || !TryGetPixels(TargetPixels, out var onto, out var ontoType)
            || !TryGetPixels(PicturePixels, out var picture, out var pictureType) || ontoType != pictureType)
        {
            DrawByTheLibrary(canvas);
            return;
        }

        var matrix = canvas.TotalMatrix;
        var toTarget = matrix
            .PreConcat(SKMatrix.CreateTranslation(target.Left, target.Top))
            .PreConcat(SKMatrix.CreateScale(target.Width / source.Width, target.Height / source.Height))
            .PreConcat(SKMatrix.CreateTranslation(-source.Left, -source.Top));
        var alpha = (uint)tint.Alpha;
        var colour = ontoType == Kinds.bgra
            ? (alpha << 24) | ((uint)tint.Red << 16) | ((uint)tint.Green << 8) | tint.Blue
            : (alpha << 24) | ((uint)tint.Blue << 16) | ((uint)tint.Green << 8) | tint.Red;
        var onTarget = matrix.MapRect(target);
        PictureSampler.Draw(onto, canvas.DeviceClipBounds, toTarget, picture, source, onTarget, colour, smooth);
    }

    // As the painter draws a picture in the library: tinted, where it is, as an atlas of one.
    void DrawByTheLibrary(SKCanvas canvas)
    {
        if (IsPlain(tint))
        {
            canvas.DrawImage(image, source, target, Painter.Sampling, paint);
            return;
        }

        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / source.Width, target.Height / source.Height);
        canvas.DrawAtlas(image, atlasSource, atlasPlace, atlasColour, SKBlendMode.Modulate, Painter.Sampling, paint);
        canvas.Restore();
    }

    static bool TryGetPixels(nint pixmap, out PictureSampler.Pixels pixels, out int kind)
    {
        ImageInfo info;
        GetInfo(pixmap, &info);
        kind = info.colorType;
        pixels = new PictureSampler.Pixels(
            (uint*)GetWritableAddress(pixmap), (int)GetRowBytes(pixmap), info.width, info.height);
        return pixels.at != null && (info.alphaType == Kinds.premultiplied || info.alphaType == Kinds.opaque)
            && (kind == Kinds.bgra || kind == Kinds.rgba);
    }
}
