namespace Tervanholt.Engine;

/// <summary>
/// The shape of a sprite, placed by its object, that renderers name as their <see cref="Renderer.mask"/>.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? sprite { get; set; }

    /// <summary>Starts masking, or returns false when the mask covers nothing on screen.</summary>
    internal bool Push(Painter painter)
    {
        painter.transform = sceneObject.worldMatrix;
        if (sprite is null || !isActiveAndEnabled || !painter.IsVisible(sprite.bounds))
            return false;
        painter.PushMask(sprite, sprite.bounds, 1 / sprite.pixelsPerUnit);
        return true;
    }
}
