namespace Tervanholt.Gameplay;

/// <summary>Turns a costume item that is dropped on a character into worn clothing. It takes nothing else.</summary>
public sealed class CharacterBodyContainer : CharacterPartContainer
{
    public CharacterItemView itemView = null!;
    public ParticleSystem? clothingApplyParticles;
    public SoundEffectController2D? clothingApplySound;

    HouseTO? currentHouse;

    public void SetHouse(HouseTO? house) => currentHouse = house;

    public override ReceiveRoomItemResult TryReceiveItem(RoomItemView item)
    {
        if (!IsCostume(item))
            return new ReceiveRoomItemResult();

        var result = base.TryReceiveItem(item);
        if (!result.received || config?.GetCharacterPartTemplate(item.characterPartId) is not { } part)
            return result;

        // The item leaves the house first, so that no save has the costume both worn and lying about.
        currentHouse?.itemIds.Remove(item.roomItemId);
        clothingApplyParticles?.Play();
        clothingApplySound?.PlaySound();
        itemView.EquipClothing(part);
        item.sceneObject.Destroy();
        return result;
    }
}
