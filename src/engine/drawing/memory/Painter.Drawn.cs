using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    // How far past its outline the smooth edge of a thing is filled, in the target's pixels.
    const float EdgeReach = 1;

    /// <summary>Lists a shape, a line or text about to be drawn in the colour of the shapes, where a list is kept.</summary>
    void Note(DrawnKind kind, object? picture, Rect area, SKRect place, float detail = 0) =>
        Note(kind, picture, area, place, default, shapePaint.Color, detail);

    // A clip has no colour of its own: the colour of the shapes is whatever was drawn last, which would have it seem to
    // change with that.
    void NoteClip(DrawnKind kind, object? picture, Rect area, SKRect place, float detail = 0) =>
        Note(kind, picture, area, place, default, default, detail);

    void Note(DrawnKind kind, object? picture, Rect area, SKRect place, SKRect target, SKColor color, float detail,
        SKRectI solid = default)
    {
        if (drawList is null || isUnseen)
            return;
        var reach = area.Transformed(localToCanvas);
        // What it reaches in fractions of a pixel, as a line's filled outline, a smooth edge's pixel or a turned
        // picture's corners, is rounded out to whole pixels here and only here.
        var drawn = new Drawn(kind, picture, PixelBounds.Around(reach.Intersection(shownArea)), localToCanvas, place,
            target, color, imagePaint.BlendMode, detail, clips.Count > 0, solid);
        // A smooth edge that the clips or the screen's edge cut is stepped from where the clip lies, wherever the cut
        // is: painted under a smaller clip, all of it rounds a shade differently. Such a thing reaches all that the
        // clips show, so that an area painted anew over it takes in the whole of that. One wholly outside them sets
        // no pixel.
        if (irregularClips == 0 && drawn.StepsFromClips(card is not null) && IsCutByShown(reach)
            && drawn.bounds.HasPixels())
            drawn = drawn with { bounds = PixelBounds.Around(shownArea) };
        drawList.Add(drawn);
    }

    // Whether the clips or the screen's edge cut into a thing that reaches so far, or into its smooth edge.
    bool IsCutByShown(Rect reach) => !shownArea.Contains(reach.Grown(EdgeReach));

    // Lists a shape drawn already cut to what the clips show, by where it reaches in the target's pixels: no clip cuts
    // it further.
    void NoteWithinShown(DrawnKind kind, Rect reach, SKRect place, float detail)
    {
        if (drawList is not null && !isUnseen)
            drawList.Add(new Drawn(kind, null, PixelBounds.Around(reach), localToCanvas, place, default, shapePaint.Color,
                imagePaint.BlendMode, detail, clips.Count > 0));
    }

    void NoteImage(DrawnKind kind, SKImage image, SKRect source, SKRect target, SKColor tint, bool smooth)
    {
        var area = AreaOf(target);
        // A smooth edge in the batch is drawn with the transparent rim of its copy on the atlas.
        if (smooth && kind == DrawnKind.BatchedImage)
            area = area.Grown(ImageAtlas.Gutter * Math.Max(target.Width / source.Width, target.Height / source.Height));
        Note(kind, image, area, source, target, tint, smooth ? 1 : 0);
    }

    // Takes back the thing listed last, which is drawn otherwise after all.
    void Unnote()
    {
        if (drawList is not null && !isUnseen)
            drawList.RemoveLast();
    }

    // The place of a picture not drawn yet: when it comes, it is a change there, and the places of the rest stay.
    void NoteMissing(Sprite sprite, Rect area) =>
        Note(DrawnKind.MissingImage, sprite, area, ToSkia(area), default, default, 0);
}
