using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Engine;

/// <summary>The widths, in a sprite's pixels, of the edges that keep their size when it is drawn sliced.</summary>
public readonly record struct SpriteBorder(float left, float top, float right, float bottom);

/// <summary>
/// A picture with a pivot. Naming one costs a dictionary look-up: its measures are read when they are first asked
/// for, and its pixels are made when it is first drawn.
/// </summary>
public sealed class Sprite : Asset
{
    /// <summary>The scale of all art: a pixel of a drawing is a canvas unit, and a hundredth of a world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>Stands between a drawing's name and the name of one of its parts.</summary>
    public const char PartSeparator = '#';

    Shape? m_Shape;

    /// <summary>A sprite over a whole texture. The pivot is a fraction of its size, from the bottom left.</summary>
    public Sprite(Texture texture, Vector2 pivot, float pixelsPerUnit = PixelsPerUnit)
    {
        name = texture.name;
        this.texture = texture;
        this.pixelsPerUnit = pixelsPerUnit;
        var pixels = new Vector2(texture.width, texture.height);
        m_Shape = new Shape(texture, pixels, pivot * pixels, default);
    }

    internal Sprite(string name) => this.name = name;

    /// <summary>The texture under a sprite that was made at run time; none for art.</summary>
    public Texture? texture { get; }

    public float pixelsPerUnit { get; } = PixelsPerUnit;

    /// <summary>Width and height in pixels, which are also canvas units.</summary>
    public Vector2 size => shape.size;

    /// <summary>The pivot in pixels from the bottom left corner.</summary>
    public Vector2 pivot => shape.pivot;

    public SpriteBorder border => shape.border;

    /// <summary>The rectangle that the sprite covers around its pivot, in world units.</summary>
    public Rect bounds => new(-pivot / pixelsPerUnit, size / pixelsPerUnit);

    /// <summary>Where a part's pivot lies in its drawing, in pixels from the drawing's origin with y up.</summary>
    public Vector2 placeInDrawing
    {
        get
        {
            var offset = FrameOf(name).pivot - FrameOf(name.Split(PartSeparator)[0]).pivot;
            return new Vector2(offset.X, -offset.Y);
        }
    }

    internal IImageSource images => shape.images;

    Shape shape => m_Shape ??= Load();

    /// <summary>The sprite drawn in assets/art/NAME.svg, or with "NAME#PART" one part of that drawing.</summary>
    public static Sprite Named(string name) => SpriteLibrary.Get(name);

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name is null ? null : Named(name);

    public Sprite Part(string part) => Named($"{name}{PartSeparator}{part}");

    /// <summary>Its pixels are held, to be drawn or because they were drawn lately.</summary>
    public bool isLoaded => m_Shape?.images.holdsPixels ?? false;

    /// <summary>
    /// Starts making, on other cores, the pixels this sprite needs to be drawn at the size the other was drawn at last:
    /// for a picture that will take the other's place, such as the next board behind a page.
    /// </summary>
    public void PrepareLike(Sprite shown)
    {
        if (shown.images.lastDrawnAt is var (density, card))
            images.Prepare(density, card);
    }

    /// <summary>Frees the pixels now. The sprite stays usable and makes them again when it is next drawn.</summary>
    public void Unload() => m_Shape?.images.Release();

    static SpriteFrame FrameOf(string name) =>
        SpriteLibrary.pack.FindFrame(name) ?? throw new MissingSpriteException(name);

    Shape Load()
    {
        var (area, origin, edges) = FrameOf(name);
        return new Shape(
            new VectorArt(name),
            new Vector2(area.Width, area.Height),
            new Vector2(origin.X - area.Left, area.Bottom - origin.Y),
            edges);
    }

    sealed record Shape(IImageSource images, Vector2 size, Vector2 pivot, SpriteBorder border);
}
