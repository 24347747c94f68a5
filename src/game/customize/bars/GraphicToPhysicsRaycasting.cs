namespace Tervanholt.Gameplay;

/// <summary>
/// Hands a drag that starts on a bar's slot to the world object in that slot, or, when the slot is empty, to the bar's
/// pages. The drag is theirs from then on, whatever becomes of the slot.
/// </summary>
public sealed class GraphicToPhysicsRaycasting : Component
{
    public EventTrigger eventTrigger = null!;
    public SpriteDragger? spriteDragger;

    public void SetSpriteDragger(SpriteDragger dragger) => spriteDragger = dragger;

    public void OnDragStart(PointerEvent pointer)
    {
        var isInSlot = spriteDragger.OrNull()?.sceneObject is { activeInTree: true } held && held.IsWithin(sceneObject);
        pointer.dragTarget = isInSlot ? spriteDragger!.sceneObject : GetInParents<PageScroller>()?.sceneObject;
        if (pointer.dragTarget is { } target)
            PointerMessage.BeginDrag.Send(target, pointer);
    }

    protected override void OnCreated() => eventTrigger.onBeginDrag.AddListener(OnDragStart);
}
