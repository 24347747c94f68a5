namespace Tervanholt.Gameplay;

/// <summary>
/// A seat of a room item, for any number of characters. It lists them in the saved record of the item that it belongs
/// to, and seats them again from that list when the house loads.
/// </summary>
public class CharacterItemContainer : Component, ICharacterItemReceiver
{
    /// <summary>Raised for a drop, but not for those who are seated again when the house loads.</summary>
    public readonly AuthoredEvent<CharacterItemView> onCharacterReceived = new();

    public readonly AuthoredEvent<CharacterItemView> onCharacterReleased = new();
    public readonly AuthoredEvent onContainerEmpty = new();

    /// <summary>The layer and order that seated characters are given.</summary>
    public SortingGroup? sortingGroup;

    /// <summary>The pose of a seated character, unless the seat's object has an animation provider.</summary>
    public SkeletonAnimation? characterAnimationToPlay;

    public bool looping;

    /// <summary>Characters go to the seat point, instead of to the nearest place in the seating area.</summary>
    public bool snapToParent = true;

    public SceneObject? characterPositionNode;
    public Collider? characterPositionArea;

    /// <summary>The parent of seated characters; without one the seat refuses them.</summary>
    public SceneObject? characterParentNode;

    readonly List<CharacterItemView> containedCharacters = [];
    ContainerAnimationProvider? animationProvider;
    RoomItemTO? roomItemTO;
    int containerIndex;

    public bool usable { get; set; } = true;
    public int count => containedCharacters.Count;

    /// <summary>The first to have sat down.</summary>
    public CharacterItemView? CharacterItemView => containedCharacters.FirstOrDefault();

    List<string>? seatedIds => roomItemTO?.connections.GetValueOrDefault(containerIndex)?.connectedCharacterIds;

    public virtual void Init(RoomItemTO roomItemTO, int containerIndex, CharacterItemRepository repository)
    {
        (this.roomItemTO, this.containerIndex) = (roomItemTO, containerIndex);
        foreach (var id in seatedIds ?? [])
        {
            if (repository.GetCharacterItemViewByID(id) is { } view)
            {
                Restore(view);
                continue;
            }

            Log.Error("Could not find character item inside container. "
                + $"Container: {roomItemTO.id} {roomItemTO.templateId}. Contained Room Item: {id}");
        }
    }

    public ReceiveRoomItemResult TryReceiveCharacterItem(
        CharacterItemView characterItemView, CharacterItemDragger characterDragger) =>
        TryReceivingCharacter(characterItemView, characterDragger);

    public virtual ReceiveRoomItemResult TryReceivingCharacter(CharacterItemView view, CharacterItemDragger dragger)
    {
        if (!usable || !characterParentNode.Exists())
            return new ReceiveRoomItemResult();

        var result = new ReceiveRoomItemResult(
            sortingGroup?.sortingLayer, sortingGroup?.sortingOrder ?? 0, PlaceFor(view), characterParentNode);
        PlayPose(view);
        roomItemTO?.ConnectionAt(containerIndex).connectedCharacterIds.AddOnce(view.characterTO.characterId);
        CharacterReceived(view);
        return result;
    }

    public virtual void ReleaseCharacterItem(CharacterItemView characterItemView)
    {
        characterItemView.ContainerExited();
        if (animationProvider is not null)
            characterItemView.animationManager.RemoveProvider(animationProvider);

        roomItemTO ??= GetInParents<RoomItemView>()?.roomItem;
        if (roomItemTO is null)
            Log.Error($"Character Container '{name}' had null RoomItemTO during removal");
        seatedIds?.Remove(characterItemView.characterTO.characterId);

        containedCharacters.Remove(characterItemView);
        if (count == 0)
            onContainerEmpty.Invoke();
        onCharacterReleased.Invoke(characterItemView);
    }

    protected virtual void CharacterReceived(CharacterItemView view)
    {
        view.ContainteredEntered(this);
        OfferAnimations(view);
        containedCharacters.Add(view);
        onCharacterReceived.Invoke(view);
    }

    protected override void OnCreated()
    {
        animationProvider = Get<ContainerAnimationProvider>();
        if (animationProvider is not null)
            characterAnimationToPlay = null;
    }

    Vector3 PlaceFor(CharacterItemView view) => snapToParent || !characterPositionArea.Exists()
        ? (characterPositionNode.OrNull() ?? view.sceneObject).position
        : characterPositionArea.ClosestPoint(view.worldPosition).WithZ(characterPositionArea.depth);

    void PlayPose(CharacterItemView view)
    {
        if (characterAnimationToPlay is not null)
            view.PlayAnimation(characterAnimationToPlay, applyHoldingAnims: true, looping, queueIdle: false);
    }

    void Restore(CharacterItemView view)
    {
        containedCharacters.Add(view);
        view.sceneObject.SetParent(characterParentNode);
        var record = view.characterTO;
        PositionHelper.SetTransformPositionLocal(view.sceneObject, record.xPosition, record.yPosition);
        view.Get<CharacterItemDragger>()?.itemContainer = this;
        if (sortingGroup.OrNull() is { } group)
            view.Get<SortingLayerOverrider>()?.OverrideSortingLayer(group.sortingLayer, group.sortingOrder);
        PlayPose(view);
    }

    void OfferAnimations(CharacterItemView view)
    {
        if (animationProvider is null)
            return;

        view.animationManager.AddProvider(animationProvider);
        animationProvider.InvokeInteractionEvent();
    }
}
