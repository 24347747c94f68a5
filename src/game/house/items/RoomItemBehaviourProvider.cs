namespace Tervanholt.Gameplay;

/// <summary>A component of a room item that the item's view starts when the item is placed.</summary>
public interface IRoomItemBehaviour
{
    void Init(IConfigHandler configHandler, PlayerTO playerTO, RoomItemTO roomItemTO);
}

/// <summary>Points a room item's view to one of the item's behaviours.</summary>
public sealed class RoomItemBehaviourProvider : InterfaceProvider<IRoomItemBehaviour>;
