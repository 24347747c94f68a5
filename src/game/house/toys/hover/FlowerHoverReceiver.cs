namespace Tervanholt.Gameplay;

/// <summary>A flower that grows while it is watered.</summary>
public sealed class FlowerHoverReceiver() : GrowingHoverReceiver(HoverHandlerType.Water)
{
    public required SceneObject flowerTransform;

    protected override SceneObject growingPart => flowerTransform;
}
