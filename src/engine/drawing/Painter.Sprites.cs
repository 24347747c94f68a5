using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    /// <summary>The screen height at which a pixel of art is a pixel on screen.</summary>
    const float ArtHeight = 1080;

    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    static readonly Rect Whole = new(0, 0, 1, 1);

    readonly SKRect[] tintedSource = new SKRect[1];
    readonly SKRotationScaleMatrix[] tintedPlacement = [SKRotationScaleMatrix.Identity];
    readonly SKColor[] tintedColor = new SKColor[1];

    // The pictures sampled in memory, each reused once the frame that drew it is painted.
    readonly List<SampledPicture> sampled = [];
    int sampledUsed;

    /// <summary>Draws a sprite at its size in world units, with its pivot at the origin.</summary>
    public void DrawSprite(Sprite sprite, Color color) => DrawSprite(sprite, sprite.bounds, color);

    public void DrawSprite(Sprite sprite, Rect area, Color color) =>
        DrawSprite(sprite, area, color, Whole);

    /// <summary>Draws only a portion, in fractions from the bottom left, of a sprite stretched over an area.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color color, Rect portion)
    {
        if (!IsWorthDrawing(area, color))
            return;
        var target = PortionOf(ToSkia(area), portion);
        var page = PageFor(sprite, showsAny: !IsEmpty(target), smooth: isTurned, portion);
        if (ImageOf(sprite, area.size / sprite.size, page) is not { image: { } image } choice)
        {
            NoteMissing(sprite, area);
            return;
        }

        var source = PortionOf(SKRect.Create(image.Width, image.Height), portion);
        DrawImage(sprite, choice, source, target, color, smooth: isTurned);
    }

    /// <summary>Stretches a sprite's middle over an area while its border keeps its size.</summary>
    /// <param name="unitsPerPixel">The size of a pixel of the border: 1 on a canvas, 0.01 in the world.</param>
    public void DrawSliced(Sprite sprite, Rect area, Color color, float unitsPerPixel = 1)
    {
        if (!IsWorthDrawing(area, color))
            return;
        // An area too small for the border shrinks all of it alike, which keeps round corners round.
        var border = sprite.border;
        var room = area.size / new Vector2(border.left + border.right, border.top + border.bottom);
        var scale = Math.Min(unitsPerPixel, Math.Min(room.X, room.Y));
        // The slices share out the whole area, so one of them has some of it whenever the area has.
        var page = PageFor(sprite, showsAny: !IsEmpty(ToSkia(area)), smooth: false, Whole);
        if (ImageOf(sprite, new Vector2(scale), page) is not { image: { } image } choice)
        {
            NoteMissing(sprite, area);
            return;
        }

        var whole = SKRect.Create(image.Width, image.Height);
        var pixelScale = new Vector2(whole.Width, whole.Height) / sprite.size;
        for (var slice = 0; slice < 9; slice++)
        {
            var target = SliceOf(ToSkia(area), border, new Vector2(scale), slice);
            DrawImage(sprite, choice, SliceOf(whole, border, pixelScale, slice), target, color, smooth: false);
        }
    }

    /// <summary>Fills an area with copies of a sprite, starting from its bottom left corner.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Color color, float unitsPerPixel = 1)
    {
        if (!IsWorthDrawing(area, color) || !Matrix3x2.Invert(localToCanvas, out var canvasToLocal))
            return;
        var tile = sprite.size * unitsPerPixel;
        var visible = new Rect(Vector2.Zero, targetSize).Transformed(canvasToLocal);
        var first = Vector2.Truncate(Vector2.Max(visible.min - area.min, Vector2.Zero) / tile);
        var end = (Vector2.Min(visible.max, area.max) - area.min) / tile;
        var page = PageFor(sprite, showsAny: first.X < end.X && first.Y < end.Y, smooth: false, Whole);
        if (ImageOf(sprite, new Vector2(unitsPerPixel), page) is not { image: { } image } choice)
        {
            NoteMissing(sprite, area);
            return;
        }

        var whole = SKRect.Create(image.Width, image.Height);
        for (var row = first.Y; row < end.Y; row++)
        {
            for (var column = first.X; column < end.X; column++)
            {
                var min = area.min + new Vector2(column, row) * tile;
                var max = Vector2.Min(area.min + new Vector2(column + 1, row + 1) * tile, area.max);
                var source = PortionOf(whole, new Rect(Vector2.Zero, (max - min) / tile));
                DrawImage(sprite, choice, source, new SKRect(min.X, -max.Y, max.X, -min.Y), color, smooth: false);
            }
        }
    }

    bool IsWorthDrawing(Rect area, Color color) =>
        color.a > 0 && area.width > 0 && area.height > 0 && IsVisible(area);

    PictureChoice ImageOf(Sprite sprite, Vector2 unitsPerPixel, PageQuery page)
    {
        var across = new Vector2(localToCanvas.M11, localToCanvas.M12).Length() * unitsPerPixel.X;
        var up = new Vector2(localToCanvas.M21, localToCanvas.M22).Length() * unitsPerPixel.Y;
        // A sprite pulled far along one axis has no detail there that would be worth a huge image.
        var density = Math.Clamp(targetSize.Y / ArtHeight, Math.Min(across, up), Math.Max(across, up));
        return sprite.images.ImageFor(density, card, timing, page);
    }

    // Only a sprite that shows some of itself may have its picture looked for on the page, or join it.
    PageQuery PageFor(Sprite sprite, bool showsAny, bool smooth, Rect portion) =>
        new(showsAny && SuitsBatch(sprite) ? batch : null, smooth, portion);

    void DrawImage(Sprite sprite, PictureChoice choice, SKRect source, SKRect target, Color color, bool smooth)
    {
        if (IsEmpty(target))
            return;

        var image = choice.image!;
        var tint = ToSkia(color * materialTint);
        if (SuitsBatch(sprite) && SuitsBatch(image))
        {
            // A stand-in is on the page already, and the image that it stands in for has been asked to join it.
            var (drawn, from) = choice.standIn is { } standIn
                ? (standIn, SourceIn(standIn, image, source))
                : (image, source);
            NoteImage(DrawnKind.BatchedImage, drawn, source, target, tint, smooth);
            TargetBatch();
            if (batch!.TryAdd(drawn, from, target, upsideDownToCanvas, tint, smooth, joins: choice.standIn is null))
                return;

            // Listed anew as drawn alone.
            Unnote();
            batch.CountDrawnAlone();
        }

        if (SamplesInMemory(image, smooth))
        {
            DrawSampled(image, source, target, tint, smooth);
            return;
        }

        NoteImage(DrawnKind.Image, image, source, target, tint, smooth);
        var drawnOn = this.target;
        PrepareCanvas();
        if (tint.WithAlpha(byte.MaxValue) == SKColors.White)
            DrawUntinted(drawnOn, image, source, target, tint, smooth);
        else
            DrawTinted(drawnOn, image, source, target, tint);
    }

    // A written texture keeps changing, and an opaque backdrop is quicker by itself, where it needs no blending.
    bool SuitsBatch(Sprite sprite) =>
        batch is not null && material is not { blend: not BlendMode.Normal } && sprite.texture is null;

    internal static bool SuitsBatch(SKImage image) => image.AlphaType != SKAlphaType.Opaque;

    static bool IsEmpty(SKRect target) => target.Width <= 0 || target.Height <= 0;

    void DrawUntinted(SKCanvas drawnOn, SKImage image, SKRect source, SKRect target, SKColor opacity, bool smooth)
    {
        (imagePaint.Color, imagePaint.IsAntialias) = (opacity, smooth);
        drawnOn.DrawImage(image, source, target, Sampling, imagePaint);
    }

    // In memory, a picture blended plainly over what lies under it, inside clips that are upright rectangles, is
    // sampled by the engine, alike under any clip, so that parts of the screen can be painted apart. Hard edges are
    // left to the library where they are turned, and so is a picture whose colours lie otherwise than the target's:
    // listed as what the library draws, which a clip's edge cuts.
    bool SamplesInMemory(SKImage image, bool smooth) =>
        card is null && irregularClips == 0 && imagePaint.BlendMode == SKBlendMode.SrcOver && (smooth || !isTurned)
        && SampledPicture.CanSample(image, sampledOnto);

    void DrawSampled(SKImage image, SKRect source, SKRect target, SKColor tint, bool smooth)
    {
        // A smooth edge fades out over a pixel of the picture beyond it; the reach takes in a pixel of the canvas too.
        var pixelOfPicture = Math.Max(target.Width / source.Width, target.Height / source.Height);
        var scale = Math.Min(
            new Vector2(localToCanvas.M11, localToCanvas.M12).Length(),
            new Vector2(localToCanvas.M21, localToCanvas.M22).Length());
        var pixelOfCanvas = scale > 0 ? 1 / scale : 0;
        var margin = (smooth ? pixelOfPicture : 0) + pixelOfCanvas;
        var reach = new SKRect(target.Left - margin, target.Top - margin, target.Right + margin, target.Bottom + margin);
        Note(DrawnKind.SampledImage, image, AreaOf(smooth ? reach : target), source, target, tint, smooth ? 1 : 0,
            SolidArea(image, source, target, tint, smooth, pixelOfCanvas));
        PrepareCanvas();
        if (sampled.Count == sampledUsed)
            sampled.Add(new SampledPicture());
        var picture = sampled[sampledUsed++];
        picture.Set(image, source, target, reach, tint, smooth);
        this.target.DrawDrawable(picture, 0, 0);
    }

    // Past this many pixels of the canvas, a picture drawn upright and untinted is looked at for whether it is solid.
    const float LeastSolidArea = 64 * 64;

    // Where a picture drawn upright and untinted outside any clip hides what lies under it: the whole pixels inside the
    // part of it that is solid, none of whose four nearest pixels of the picture lies outside that part. A picture with
    // hard edges is read no further than its own edge; a smooth one fades out over the pixel of the picture beyond it,
    // as it does beyond the solid part inside it, so there the area keeps a pixel of the picture inside. Both keep a
    // pixel of the canvas inside besides.
    SKRectI SolidArea(SKImage image, SKRect source, SKRect target, SKColor tint, bool smooth, float pixelOfCanvas)
    {
        if (tint.Alpha != byte.MaxValue || isTurned || clips.Count > 0 || drawList is null || isUnseen
            || source.Width <= 0 || source.Height <= 0 || AreaOf(target).Transformed(localToCanvas) is var whole
            && whole.width * whole.height < LeastSolidArea)
        {
            return default;
        }

        var solid = SampledPicture.SolidPartOf(image, source);
        if (solid.IsEmpty)
            return default;
        var (across, down) = (target.Width / source.Width, target.Height / source.Height);
        float Inset(float edge, float partEdge, float pixelOfPicture) =>
            pixelOfCanvas + (smooth || edge != partEdge ? Math.Abs(pixelOfPicture) : 0);
        var inside = new SKRect(
            target.Left + (solid.Left - source.Left) * across + Inset(solid.Left, source.Left, across),
            target.Top + (solid.Top - source.Top) * down + Inset(solid.Top, source.Top, down),
            target.Left + (solid.Right - source.Left) * across - Inset(solid.Right, source.Right, across),
            target.Top + (solid.Bottom - source.Top) * down - Inset(solid.Bottom, source.Bottom, down));
        if (inside.Width <= 0 || inside.Height <= 0)
            return default;
        return PixelBounds.Inside(AreaOf(inside).Transformed(localToCanvas).Intersection(shownArea));
    }

    // An atlas of one sprite takes its tint as a plain value, where a colour filter would be a new object per colour.
    void DrawTinted(SKCanvas drawnOn, SKImage image, SKRect source, SKRect target, SKColor tint)
    {
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / source.Width, target.Height / source.Height);
        canvasMatrixIsStale = true;
        (tintedSource[0], tintedColor[0], imagePaint.Color) = (source, tint, SKColors.White);
        drawnOn.DrawAtlas(image, tintedSource, tintedPlacement, tintedColor, SKBlendMode.Modulate, Sampling, imagePaint);
    }

    // The same part of another size of a picture.
    internal static SKRect SourceIn(SKImage other, SKImage image, SKRect source)
    {
        if (source == SKRect.Create(image.Width, image.Height))
            return SKRect.Create(other.Width, other.Height);
        var (across, down) = ((float)other.Width / image.Width, (float)other.Height / image.Height);
        return new SKRect(source.Left * across, source.Top * down, source.Right * across, source.Bottom * down);
    }

    internal static SKRect PortionOf(SKRect whole, Rect portion) => new(
        whole.Left + whole.Width * portion.left,
        whole.Bottom - whole.Height * portion.top,
        whole.Left + whole.Width * portion.right,
        whole.Bottom - whole.Height * portion.bottom);

    static SKRect SliceOf(SKRect whole, SpriteBorder border, Vector2 scale, int slice)
    {
        ReadOnlySpan<float> xs =
            [whole.Left, whole.Left + border.left * scale.X, whole.Right - border.right * scale.X, whole.Right];
        ReadOnlySpan<float> ys =
            [whole.Top, whole.Top + border.top * scale.Y, whole.Bottom - border.bottom * scale.Y, whole.Bottom];
        var (row, column) = Math.DivRem(slice, 3);
        return new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
    }
}
