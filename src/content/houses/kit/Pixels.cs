namespace Tervanholt.Content;

/// <summary>Turns the pixels of a drawing, whose y points down, into world units, whose y points up.</summary>
public static class Pixels
{
    public static float Length(float pixels) => pixels / Sprite.PixelsPerUnit;

    public static Vector2 Point(float x, float y) => new(Length(x), Length(-y));

    /// <summary>A rectangle given as SVG gives one: by its top left corner and its size.</summary>
    public static Rect Area(float x, float y, float width, float height) =>
        Rect.Between(Point(x, y), Point(x + width, y + height));

    public static SceneObject AtPixel(this SceneObject sceneObject, float x, float y, float z = 0) =>
        sceneObject.At(Length(x), Length(-y), z);
}
