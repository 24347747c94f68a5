/*
 * Replaces the base handler's unconditional events with a check of the receiver's room item
 * against the filter. Receivers that pass lead to OnItemHoverStart and OnItemHoverEnd, which
 * subclasses override to add conditions of their own.
 */
namespace Tervanholt.Gameplay;

/// <summary>A hover handler that reacts only over room items of certain categories.</summary>
public class ItemHoverHandler : HoverHandler, IRoomItemBehaviour
{
    /// <summary>Without one, the handler never reacts.</summary>
    public ObjectCategoryFilter? objectFilter;

    IConfigHandler? configHandler;

    public virtual void Init(IConfigHandler configHandler, PlayerTO playerTO, RoomItemTO roomItemTO) =>
        this.configHandler = configHandler;

    public override void OnHoveringStart(HoverReceiver hoverReceiver)
    {
        if (ReactsTo(hoverReceiver))
            OnItemHoverStart();
    }

    public override void OnHoveringEnd(HoverReceiver hoverReceiver)
    {
        if (ReactsTo(hoverReceiver))
            OnItemHoverEnd();
    }

    protected virtual void OnItemHoverStart() => onHoverStart.Invoke();

    protected virtual void OnItemHoverEnd() => onHoverEnd.Invoke();

    /// <summary>
    /// False for a receiver that is no room item or whose template is not found. The check is made
    /// anew at the start and at the end of a hover.
    /// </summary>
    bool ReactsTo(HoverReceiver receiver) =>
        receiver.roomItemView?.TryGetRoomTemplate(configHandler?.config) is { } template
        && objectFilter is not null
        && objectFilter.IsCategoryIncluded(template.objectCategoryIds);
}
