using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Copies the pictures of a skin into one texture.</summary>
public static class SkinPacker
{
    const float ShrinkStep = 0.9f;

    /// <summary>
    /// A skin that looks the same and draws from one square texture, with a clear border round each picture. The
    /// pictures lose resolution as far as they must to fit.
    /// </summary>
    public static (Skin skin, Texture atlas) Repack(Skin source, string name, int size, int border)
    {
        var pictures = source.attachments.Values.Select(PictureOf).Distinct()
            .OrderByDescending(picture => picture.bounds.height).ToList();
        var density = Sprite.PixelsPerUnit;
        Dictionary<Attachment, Rect>? places;
        while ((places = Arrange(pictures, density, size, border)) is null)
        {
            density *= ShrinkStep;
            ArgumentOutOfRangeException.ThrowIfLessThan(density, 1, nameof(size));
        }

        var atlas = Paint(places, size);
        var sheet = new Sprite(atlas, pivot: Vector2.Zero, pixelsPerUnit: 1);
        var packed = new Skin(name);
        foreach (var (key, attachment) in source.attachments)
        {
            var place = places[PictureOf(attachment)];
            var portion = new Rect(place.min / size, place.size / size);
            var placement = Mapping(place, attachment.bounds) * attachment.placement;
            packed.SetAttachment(key.slotIndex, key.attachmentName,
                new Attachment(sheet, placement) { portion = portion });
        }
        return (packed, atlas);
    }

    // Attachments that differ only in their placement share one picture.
    static Attachment PictureOf(Attachment attachment) => attachment with { placement = Matrix3x2.Identity };

    /// <summary>Lays the pictures out in rows; none when they do not fit.</summary>
    static Dictionary<Attachment, Rect>? Arrange(List<Attachment> pictures, float density, int size, int border)
    {
        var places = new Dictionary<Attachment, Rect>();
        var (x, y, rowTop) = (0f, 0f, 0f);
        foreach (var picture in pictures)
        {
            var pixels = Vector2.Max(Vector2.Round(picture.bounds.size * density), Vector2.One);
            var cell = pixels + new Vector2(2 * border);
            if (x + cell.X > size)
                (x, y) = (0, rowTop);
            if (cell.X > size || y + cell.Y > size)
                return null;

            places[picture] = new Rect(new Vector2(x + border, y + border), pixels);
            (x, rowTop) = (x + cell.X, MathF.Max(rowTop, y + cell.Y));
        }
        return places;
    }

    static Texture Paint(Dictionary<Attachment, Rect> places, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        using var painter = new Painter();
        // Packed once, so every picture is drawn, however long that takes.
        painter.Begin(surface.Canvas, new Vector2(size), Color.Clear, PictureTiming.Whole);
        foreach (var (picture, place) in places)
        {
            painter.transform = Mapping(picture.bounds, place);
            picture.Draw(painter, Color.White);
        }

        using var image = surface.Snapshot();
        using var file = image.Encode();
        return Texture.Decode(file.AsSpan())!;
    }

    static Matrix3x2 Mapping(Rect from, Rect to) =>
        Matrix3x2.CreateTranslation(-from.min) * Matrix3x2.CreateScale(to.size / from.size)
        * Matrix3x2.CreateTranslation(to.min);
}
