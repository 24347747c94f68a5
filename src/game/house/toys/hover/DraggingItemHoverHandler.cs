/*
 * Lets the inherited hover events through only between the start and the end of a drag, which it
 * learns from the dragger. isItemHovering remembers a hover that has begun, so that dropping the
 * item can end it.
 */
namespace Tervanholt.Gameplay;

/// <summary>An item hover handler that reacts only while its own item is carried. Letting go ends the hover.</summary>
public sealed class DraggingItemHoverHandler : ItemHoverHandler
{
    public required SpriteDragger spriteDragger;

    bool isItemBeingDragged;
    bool isItemHovering;

    public void OnDraggingBegan(DragInfo drag) => isItemBeingDragged = true;

    public void OnDraggingEnded(DragInfo drag)
    {
        // The hover has to end before the drag flag is cleared, since OnItemHoverEnd does nothing
        // once the flag is off.
        if (isItemHovering)
            OnItemHoverEnd();
        isItemBeingDragged = false;
    }

    protected override void OnCreated()
    {
        spriteDragger.onDraggingBegan.AddListenerOnce(OnDraggingBegan);
        spriteDragger.onDraggingEnded.AddListenerOnce(OnDraggingEnded);
    }

    protected override void OnItemHoverStart()
    {
        if (!isItemBeingDragged)
            return;

        isItemHovering = true;
        base.OnItemHoverStart();
    }

    protected override void OnItemHoverEnd()
    {
        if (!isItemBeingDragged)
            return;

        isItemHovering = false;
        base.OnItemHoverEnd();
    }
}
