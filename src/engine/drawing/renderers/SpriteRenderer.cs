namespace Tervanholt.Engine;

/// <summary>How a sprite fills a renderer's size.</summary>
public enum SpriteDrawMode
{
    /// <summary>At its own size.</summary>
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Draws a sprite in the world, with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.White;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }

    /// <summary>
    /// The world units that a sliced or tiled sprite fills. The pivot keeps its relative place in them.
    /// </summary>
    public Vector2 size { get; set; } = Vector2.One;

    public override Rect localBounds => sprite is null ? default : AreaOf(sprite).Transformed(flip);

    Matrix3x2 flip => Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1);

    public override void Draw(Painter painter)
    {
        if (sprite is null)
            return;
        if (flipX || flipY)
            painter.transform = flip * painter.transform;
        if (drawMode == SpriteDrawMode.Tiled)
            painter.DrawTiled(sprite, AreaOf(sprite), color, 1 / sprite.pixelsPerUnit);
        else if (drawMode == SpriteDrawMode.Sliced)
            painter.DrawSliced(sprite, AreaOf(sprite), color, 1 / sprite.pixelsPerUnit);
        else
            painter.DrawSprite(sprite, color);
    }

    Rect AreaOf(Sprite shown) =>
        drawMode == SpriteDrawMode.Simple ? shown.bounds : new Rect(-shown.pivot / shown.size * size, size);
}
