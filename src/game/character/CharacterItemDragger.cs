namespace Tervanholt.Gameplay;

/// <summary>
/// What a character does when it is picked up and let go: it leaves its seat, dangles, and ends up in another seat or
/// on the floor, inside the house, with its new place saved.
/// </summary>
public sealed class CharacterItemDragger : HouseDragger
{
    const int DraggingSortingOrder = 1;

    public CharacterItemView characterItemView = null!;
    public SkeletonAnimation? leftDragAnimation;
    public SkeletonAnimation? rightDragAnimation;
    public SkeletonAnimation? idleAnimation;

    CharacterTO? characterItem;
    SkeletonAnimation? busyAnimation;

    // Counted so that a drop can tell that the character was picked up again before it landed.
    int dragCount;

    /// <summary>The seat that holds the character.</summary>
    public ICharacterItemReceiver? itemContainer { get; set; }

    /// <summary>May be called again, as the character bar does whenever it shows a page.</summary>
    public void Init(
        HouseItemBounds? bounds, DragCounter? dragCounter, SceneObject roomItemParent, CharacterTO characterTO,
        ICharacterItemReceiver? receiver)
    {
        (characterItem, itemContainer) = (characterTO, receiver);
        PositionHelper.SetTransformPositionLocal(sceneObject, characterTO.xPosition, characterTO.yPosition);
        JoinHouse(bounds, dragCounter, roomItemParent);
        spriteDragger.OrNull()?.onDrag.AddListenerOnce(OnDrag);
    }

    /// <summary>Takes the character out of its seat, leaves it standing where it is, and saves.</summary>
    public void ReleaseCharacter()
    {
        LeaveSeat();
        sortingLayerOverrider.ResetSortingLayer();
        SavePosition(sceneObject.position);
    }

    public void AnimateTo(Vector3 destination) => positionAnimator.AnimateTo(destination);

    public override void DraggingBegan(DragInfo drag)
    {
        dragCount++;
        LeaveSeat();
        RememberPlaceBelow();
        if (drag.pointer.delta.X != 0)
            OnDrag(drag);
        sortingLayerOverrider.OverrideSortingLayer(DraggingSortingLayer, DraggingSortingOrder);
    }

    public override void OnRelease(DragInfo drag)
    {
        sortingLayerOverrider.ResetSortingLayer();
        Play(idleAnimation, loop: true);
        busyAnimation = null;
        if (sceneObject.activeInTree)
            Drop().Forget();
    }

    protected override float ChooseFloor(float first, float second) => MathF.Min(first, second);

    protected override void Record(Vector2 localPosition) => characterItem?.SetLocalPosition(localPosition);

    void OnDrag(DragInfo drag)
    {
        // A second finger on a carried character is reported too, and so is one that was refused.
        if (!spriteDragger.beingDragged || drag.pointer.pointerId != spriteDragger.pointerId)
            return;

        var swing = drag.pointer.delta.X switch { > 0 => rightDragAnimation, < 0 => leftDragAnimation, _ => null };
        if (swing is null || swing != busyAnimation)
            Play(swing ?? idleAnimation, loop: false);
        busyAnimation = swing;
    }

    void Play(SkeletonAnimation? animation, bool loop) =>
        characterItemView.PlayAnimation(animation, applyHoldingAnims: true, loop, queueIdle: false);

    async Task Drop()
    {
        if (TrySeat() is { } seatPoint)
        {
            await LandInSeat(seatPoint);
        }
        else if (FindLandingPoint() is { } contact)
        {
            SavePosition(contact);
            await Land(contact);
        }
        else if (isOutOfBounds)
        {
            if (await GlideTo(PullInside(sceneObject.position)))
                await Drop();
        }
        else
        {
            SavePosition(sceneObject.position);
            onLanded.Invoke();
        }
    }

    /// <summary>Hands the character to the first seat around it that accepts, and tells where it must go.</summary>
    Vector3? TrySeat()
    {
        foreach (var seat in FindReceivers<ICharacterItemReceiver>(characterItemView.worldPosition))
        {
            if (seat.TryReceiveCharacterItem(characterItemView, this) is not { received: true } result)
                continue;

            itemContainer = seat;
            if (result.sortingLayerId is { } sortingLayer)
                sortingLayerOverrider.OverrideSortingLayer(sortingLayer, result.sortingOrder);
            sceneObject.SetParent(result.newParent);
            sceneObject.SetAsLastSibling();
            StandUpright();
            SavePosition(result.newWorldPosition);
            Log.Info($"Character '{characterItem?.characterId}' entered container '{(seat as Component)?.name}'");
            return result.newWorldPosition;
        }

        return null;
    }

    async Task Land(Vector3 destination)
    {
        if (await GlideTo(destination))
            onLanded.Invoke();
    }

    // The glide gives up when a slide or a swing moves the character, which must still reach its place there.
    async Task LandInSeat(Vector3 seatPoint)
    {
        var seat = itemContainer as CharacterItemContainer;
        var place = sceneObject.parent?.ToLocal(seatPoint) ?? seatPoint;
        await Land(seatPoint);
        while (seat.Exists() && itemContainer == seat && !sceneObject.localPosition.IsNear(place))
        {
            var step = positionAnimator.speed * Time.deltaTime;
            sceneObject.localPosition = Maths.MoveTowards(sceneObject.localPosition, place, step);
            await Wait.NextFrame(destroyToken);
        }
    }

    /// <summary>False when the character was picked up again on the way.</summary>
    async Task<bool> GlideTo(Vector3 destination)
    {
        var drag = dragCount;
        await positionAnimator.AnimateToAsync(destination);
        destroyToken.ThrowIfCancellationRequested();
        return drag == dragCount;
    }

    void LeaveSeat()
    {
        ComeFree();
        StandUpright();
        var seat = itemContainer.OrNull();
        itemContainer = null;
        seat?.ReleaseCharacterItem(characterItemView);
    }

    void StandUpright() => (sceneObject.localScale, sceneObject.localRotation) = (Vector3.One, 0);
}
