/*
 * Keeps the skeleton's hand poses in step with the items in the two hand containers.
 * UpdateHandAnimations works both poses out afresh from what the hands hold, so it can be called
 * after any change. When an item's animation is chosen, MoveUsedItemToLeftHand looks for the hand
 * around that item and swaps the hands if it is the right one. FollowHands passes the containers'
 * events on to the view's listeners.
 */
namespace Tervanholt.Gameplay;

// What the character holds.
public sealed partial class CharacterItemView
{
    public SkeletonAnimation leftHandAnim = null!;
    public SkeletonAnimation rightHandAnim = null!;

    /// <summary>A hand took an item, or with none, let one go.</summary>
    public event Action<RoomItemView?, CharacterHandContainer>? OnHeldItemChanged;

    public CharacterHandContainer leftHand { get; set; } = null!;
    public CharacterHandContainer rightHand { get; set; } = null!;

    /// <summary>Whether a hand that holds something is held out.</summary>
    public bool ShowHandAnimations
    {
        get;
        // The initial value goes straight to the backing field, so no pose is attempted before the
        // hands and the skeleton are there.
        set
        {
            field = value;
            UpdateHandAnimations();
        }
    } = true;

    /// <summary>
    /// Init may run again on the same view, and a second set of handlers would report each item
    /// twice.
    /// </summary>
    bool followsHands;

    public CharacterHandContainer[] GetCharacterHandContainers() => [leftHand, rightHand];

    public List<CharacterHandContainer> GetHandContainersHoldingItem(ObjectCategoryFilter? filter = null) =>
        [.. GetCharacterHandContainers().Where(hand => IsCharacterHoldingItem(hand, filter))];

    public bool IsCharacterHoldingItem(bool inRightHand, ObjectCategoryFilter? filter = null) =>
        IsCharacterHoldingItem(inRightHand ? rightHand : leftHand, filter);

    /// <summary>
    /// An empty hand counts as not holding, and so does an item whose template is not found, even
    /// without a filter.
    /// </summary>
    public bool IsCharacterHoldingItem(CharacterHandContainer hand, ObjectCategoryFilter? filter = null) =>
        hand.GetHeldItem()?.TryGetRoomTemplate(config) is { } template
        && (filter?.IsCategoryIncluded(template.objectCategoryIds) ?? true);

    public void UpdateHandAnimations()
    {
        Pose(leftHand, CharacterTracks.LeftHand, leftHandAnim);
        Pose(rightHand, CharacterTracks.RightHand, rightHandAnim);

        void Pose(CharacterHandContainer hand, int track, SkeletonAnimation hold)
        {
            if (hand.containsItem && ShowHandAnimations)
                animationState.SetAnimation(track, hold, loop: true);
            else
                animationState.SetEmptyAnimation(track);
        }
    }

    /// <summary>Each item changes hands, also in the save, and goes on facing the way it did.</summary>
    public void SwapHandContainers()
    {
        (leftHand, rightHand) = (rightHand, leftHand);
        // The containers trade places with their items inside, so each must be told its new side.
        // The bone is updated after the flag is set.
        Assign(leftHand, isRightHand: false, "Left Hand Item Container (swapped)");
        Assign(rightHand, isRightHand: true, "Right Hand Item Container (swapped)");
        UpdateHandAnimations();
        leftHand.TradeIndexWith(rightHand);
        PlayerSaveStore.UpdateSaveOnDisk();

        static void Assign(CharacterHandContainer hand, bool isRightHand, string name)
        {
            (hand.isRightHand, hand.sceneObject.name) = (isRightHand, name);
            hand.UpdateAssociatedBone();
        }
    }

    void FollowHands()
    {
        if (followsHands)
            return;

        followsHands = true;
        foreach (var hand in GetCharacterHandContainers())
        {
            // The handler keeps the container and not a side, so it still names the right hand
            // object after a swap.
            hand.OnReceiveItem += item => OnHeldItemChanged?.Invoke(item, hand);
            hand.OnRemoveItem += _ => OnHeldItemChanged?.Invoke(null, hand);
        }
    }

    // Every use of an item is animated for the left hand.
    void MoveUsedItemToLeftHand(ICharacterAnimationProvider provider, int choice)
    {
        if (choice < 0 || provider.category != CharacterAnimationCategory.Item)
            return;

        if ((provider as Component)?.GetInParents<CharacterHandContainer>() is not { } hand)
            Log.Info("Could not get character hand container in parent from item anim change");
        else if (hand == rightHand)
            SwapHandContainers();
    }
}
