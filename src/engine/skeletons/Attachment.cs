namespace Tervanholt.Engine;

/// <summary>A rigid picture on a bone. The placement leads from the sprite's space to the bone's.</summary>
public sealed record Attachment(Sprite sprite, Matrix3x2 placement)
{
    /// <summary>How much of the sprite is the picture, in fractions from its bottom left.</summary>
    public Rect portion { get; init; } = new(0, 0, 1, 1);

    /// <summary>What the picture covers in the sprite's space.</summary>
    public Rect bounds
    {
        get
        {
            var whole = sprite.bounds;
            return new Rect(whole.min + portion.min * whole.size, portion.size * whole.size);
        }
    }

    internal void Draw(Painter painter, Color color) => painter.DrawSprite(sprite, sprite.bounds, color, portion);
}
