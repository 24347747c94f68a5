namespace Tervanholt.Gameplay;

/// <summary>A place that dropped characters can go into: a seat, or the character bar.</summary>
public interface ICharacterItemReceiver
{
    /// <summary>Accepts or refuses a character. When it accepts, it has recorded the character already.</summary>
    ReceiveRoomItemResult TryReceiveCharacterItem(
        CharacterItemView characterItemView, CharacterItemDragger characterDragger);

    void ReleaseCharacterItem(CharacterItemView characterItemView);
}
