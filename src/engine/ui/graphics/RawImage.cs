namespace Tervanholt.Engine;

/// <summary>A texture stretched over the rectangle. Without one, nothing is drawn.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    protected override void Draw(Painter painter, Color tint)
    {
        if (texture is not null)
            painter.DrawSprite(texture.sprite, rect.localRect, tint);
    }
}
