namespace Tervanholt.Gameplay;

/// <summary>A seat for a toy that works on one character at a time, such as a throwing spot.</summary>
public sealed class SingleCharacterContainer : CharacterItemContainer
{
    public override ReceiveRoomItemResult TryReceivingCharacter(CharacterItemView view, CharacterItemDragger dragger) =>
        count == 0 ? base.TryReceivingCharacter(view, dragger) : new ReceiveRoomItemResult();
}
