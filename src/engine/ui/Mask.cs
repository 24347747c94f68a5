namespace Tervanholt.Engine;

/// <summary>Clips the graphics below its object, and keeps pointers from the parts that are cut off.</summary>
public abstract class Mask : UIComponent
{
    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool showsGraphic { get; set; } = true;

    public bool Admits(Vector2 worldPoint) => rect.ContainsWorldPoint(worldPoint);

    /// <summary>Starts clipping, and says whether it did.</summary>
    protected internal abstract bool Push(Painter painter);
}

/// <summary>Clips to its rectangle.</summary>
public class RectMask : Mask
{
    protected internal override bool Push(Painter painter)
    {
        painter.transform = sceneObject.worldMatrix;
        painter.PushClip(rect.localRect);
        return true;
    }
}

/// <summary>Clips to the shape of the image on its object.</summary>
public sealed class SpriteShapedMask : RectMask
{
    protected internal override bool Push(Painter painter)
    {
        if (Get<Image>() is not { shownSprite: { } shape } image)
            return base.Push(painter);

        painter.transform = sceneObject.worldMatrix;
        painter.PushMask(shape, image.drawnArea, image.borderScale);
        return true;
    }
}
