/*
 * Keeps one item in a character's hand and moves both with a skeleton bone. The base class stores
 * and records the item; this class adds its template, the flip of its sprite and the refresh of
 * the hand animations. Init, TryReceiveItem and ReleaseItem keep the template in step with the
 * held item, and FollowBone reads it each LateUpdate to choose the angle.
 */
namespace Tervanholt.Gameplay;

/// <summary>One hand of a character. It follows its grab bone, and holds one item at the bone's angle.</summary>
public sealed class CharacterHandContainer : CharacterPartContainer
{
    /// <summary>An item template's hand rotation is in hundredths of a degree.</summary>
    public const float HandRotationScale = 100;

    public CharacterItemView characterItemView = null!;
    public SkeletonRenderer? skeletonRig;
    public bool isRightHand;
    public Vector3 positionOffset;

    Bone? handBone;
    RoomItemTemplate? currentItemTemplate;

    public CharacterHandContainer() => itemCapacity = 1;

    public bool IsLeftHand => !isRightHand;

    public RoomItemView? GetHeldItem() => containsItem ? containedRoomItems[0].OrNull() : null;

    public override async Task Init(
        CharacterTO character, IConfigHandler configHandler, PlayerTO playerTO, HouseView houseView,
        RoomItemViewRepository repository)
    {
        await base.Init(character, configHandler, playerTO, houseView, repository);
        destroyToken.ThrowIfCancellationRequested();
        // Restoring puts the item back without going through TryReceiveItem, so its template is
        // looked up here.
        currentItemTemplate = GetHeldItem()?.TryGetRoomTemplate(config);
        UpdateAssociatedBone();
        FollowBone();
    }

    public override ReceiveRoomItemResult TryReceiveItem(RoomItemView item)
    {
        // A costume is for the body, which is asked next.
        if (IsCostume(item))
            return new ReceiveRoomItemResult();

        var result = base.TryReceiveItem(item);
        if (!result.received)
            return result;

        // Set after acceptance, so that an item refused by a full hand leaves the held one's angle
        // alone.
        currentItemTemplate = item.TryGetRoomTemplate(config);
        if (IsLeftHand)
            item.FlipSpriteOnX(true);
        characterItemView.UpdateHandAnimations();
        return result;
    }

    public override void ReleaseItem(RoomItemView? item)
    {
        // This must precede the base call, after which GetHeldItem no longer finds the item.
        GetHeldItem()?.sceneObject.localRotation = 0;
        item?.FlipSpriteOnX(false);
        base.ReleaseItem(item);
        currentItemTemplate = null;
        characterItemView.UpdateHandAnimations();
    }

    public void UpdateAssociatedBone() =>
        handBone = skeletonRig?.skeleton.FindBone(isRightHand ? GrabBones.Right : GrabBones.Left);

    public void UpdateItemFlipState() => GetHeldItem()?.FlipSpriteOnX(isRightHand);

    protected override void Start() => UpdateAssociatedBone();

    protected override void LateUpdate() => FollowBone();

    void FollowBone()
    {
        if (handBone is null)
            return;

        sceneObject.position = skeletonRig!.WorldPositionOf(handBone) + positionOffset;
        if (GetHeldItem()?.sceneObject is not { } item)
            return;

        item.localPosition = Vector3.Zero;
        // With a hand rotation of 4500 the offset is 45 + 90 = 135 degrees. At a bone rotation of
        // 30, the right hand's item gets 30 - 135 = -105 and the left's 30 + 135 = 165. An item
        // without a template, or one that follows the bone, takes the other branch.
        if (currentItemTemplate is { followBoneRotation: false, handRotation: var tilt })
            item.localRotation = handBone.rotation + (isRightHand ? -1 : 1) * (tilt / HandRotationScale + 90);
        else
            item.rotation = handBone.worldRotationY + 180;
    }
}
