namespace Tervanholt.Engine;

/// <summary>Draws text in the world, in a box centred on its object. Its measures are in pixels of art.</summary>
public sealed class TextRenderer : Renderer
{
    static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);

    readonly TextLayout layout = new();

    public string text { get; set; } = "";
    public Color color { get; set; } = Color.White;
    public TextStyle style { get; set; } = new(fontSize: 48, wraps: false);
    public Vector2 size { get; set; } = new(200, 100);

    public override Rect localBounds => box.Transformed(PixelsToUnits);

    Rect box => Rect.Around(Vector2.Zero, size);

    public override void Draw(Painter painter)
    {
        layout.Set(text, style, box);
        painter.transform = PixelsToUnits * painter.transform;
        painter.DrawText(layout, color);
    }
}
