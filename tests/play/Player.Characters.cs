namespace Tervanholt.Play.Tests;

// Playing with the characters of a house, who are named by their ids.
public sealed partial class Player
{
    public CharacterItemView Character(string id) =>
        house.characterItemRepository.GetCharacterItemViewByID(id)
        ?? throw new KeyNotFoundException($"{id} is not here.");

    /// <summary>Hides everyone, for a test in which nobody may stand in the way or catch a dropped item.</summary>
    public Player WithoutCharacters()
    {
        house.GetAllCharacterViews().Select(view => view.sceneObject).SetAllActive(false);
        return this;
    }

    /// <summary>Carries a character until it is just over a seat, such as "sofa/seat", and lets it land.</summary>
    public Player Seat(string id, string onto) => PutAt(
        Character(id).sceneObject,
        PlaceOf(Find<CharacterItemContainer>(onto).characterParentNode!) - Vector2.UnitY * 20);

    /// <summary>Drops an item on one side of a character.</summary>
    public Player Hand(string path, string to, bool rightHand = false) =>
        Put(Find(path), rightHand ? Character(to).rightHand.sceneObject : Character(to).leftHand.sceneObject);

    /// <summary>Drops the costume item of a part, such as "outfits/doctor", on a character.</summary>
    public Player Dress(string id, string partId) =>
        PutAt(CostumeOf(partId).sceneObject, PlaceOf(Character(id).characterCentralPosition) - Vector2.UnitY * 60);

    public RoomItemView CostumeOf(string partId) => items.First(item => item.characterPartId == partId);

    /// <summary>Taps an animation's picture in the animation bar, which it opens first if need be.</summary>
    public Player Pick(SkeletonAnimation animation)
    {
        if (!Find<HouseDialog>(nameof(HouseDialog)).animator.GetBool(HouseDialog.CharacterBarVisibleBool))
            Settle().Choose("HouseDialog/expressions");
        Tap(FindAll("animation bar/choice").Single(choice =>
            choice.Require<CharacterAnimationElement>().iconSprite.sprite!.name.EndsWith($"/{animation.name}")));
        return this;
    }

    /// <summary>What a character plays on one of the <see cref="CharacterTracks"/>.</summary>
    public SkeletonAnimation? AnimationOf(string id, int track) =>
        Character(id).skeletonRig.animationState.GetCurrent(track)?.animation;

    /// <summary>The outfit that a character is shown in.</summary>
    public string OutfitOf(string id) =>
        Character(id).CachedData.characterTO.customizations[CharacterCategory.Clothing].templateId;
}
