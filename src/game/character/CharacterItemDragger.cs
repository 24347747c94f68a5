namespace Tervanholt.Gameplay;

/// <summary>
/// What a character does when it is picked up and let go: it leaves its seat, dangles, and ends up in another seat or
/// on the floor, inside the house, with its new place saved.
/// </summary>
public sealed class CharacterItemDragger : Component
{
    const SortingLayer DraggingSortingLayer = SortingLayer.TopLevel;
    const int DraggingSortingOrder = 1;

    public CharacterItemView characterItemView = null!;
    public SortingLayerOverrider sortingLayerOverrider = null!;
    public SpriteDragger? spriteDragger;
    public PositionAnimator positionAnimator = null!;
    public LayerMaskParameter floorLayerMaskParam = null!;
    public ContactFilter2DParameter dropContactFilterParam = null!;
    public ContactFilter2DParameter containerContactFilterParam = null!;
    public Collider? itemCollider;
    public float floorDropObstacleClearance = 0.2f;
    public SkeletonAnimation? leftDragAnimation;
    public SkeletonAnimation? rightDragAnimation;
    public SkeletonAnimation? idleAnimation;

    /// <summary>Raised when a character that was let go arrives on the floor or in a seat.</summary>
    public AuthoredEvent onLanded = new();

    readonly DropRay ray = new();
    CharacterTO? characterItem;
    SceneObject? roomItemParent;
    HouseItemBounds? itemBounds;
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
        (itemBounds, this.roomItemParent, characterItem) = (bounds, roomItemParent, characterTO);
        itemContainer = receiver;
        PositionHelper.SetTransformPositionLocal(sceneObject, characterTO.xPosition, characterTO.yPosition);
        if (!spriteDragger.Exists())
            return;

        dragCounter?.Watch(spriteDragger);
        spriteDragger.onDraggingBegan.AddListenerOnce(DraggingBegan);
        spriteDragger.onDraggingEnded.AddListenerOnce(OnRelease);
        spriteDragger.onDrag.AddListenerOnce(OnDrag);
    }

    /// <summary>Takes the character out of its seat, leaves it standing where it is, and saves.</summary>
    public void ReleaseCharacter()
    {
        LeaveSeat();
        sortingLayerOverrider.ResetSortingLayer();
        SavePosition(sceneObject.position);
    }

    public void AnimateTo(Vector3 destination) => positionAnimator.AnimateTo(destination);

    /// <summary>The lowest floor among the hits, in front of any furniture there and inside the house.</summary>
    public Vector3 FindFloorContactPoint(ReadOnlySpan<RayHit> hits)
    {
        var floor = floorLayerMaskParam.layerMask;
        var floorY = sceneObject.position.Y;
        foreach (var hit in hits)
        {
            if (floor.Contains(hit.sceneObject.layer))
                floorY = hit.point.Y;
        }

        var y = DropRay.ClearOfObstacles(hits, floor, floorY, floorDropObstacleClearance);
        return PullInside(sceneObject.position with { Y = y });
    }

    void DraggingBegan(DragInfo drag)
    {
        dragCount++;
        LeaveSeat();

        // The saved position may be in a seat's space, and the game may be saved before the character is let go.
        RememberPosition(FindLandingPoint() ?? sceneObject.position);
        if (drag.pointer.delta.X != 0)
            OnDrag(drag);
        sortingLayerOverrider.OverrideSortingLayer(DraggingSortingLayer, DraggingSortingOrder);
    }

    void OnDrag(DragInfo drag)
    {
        // A second finger on a carried character is reported too, and so is one that was refused.
        if (!spriteDragger!.beingDragged || drag.pointer.pointerId != spriteDragger.pointerId)
            return;

        var swing = drag.pointer.delta.X switch { > 0 => rightDragAnimation, < 0 => leftDragAnimation, _ => null };
        if (swing is null || swing != busyAnimation)
            Play(swing ?? idleAnimation, loop: false);
        busyAnimation = swing;
    }

    void OnRelease(DragInfo drag)
    {
        sortingLayerOverrider.ResetSortingLayer();
        Play(idleAnimation, loop: true);
        busyAnimation = null;
        if (sceneObject.activeInTree)
            Drop().Forget();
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

            // The second pull is for bounds so small that the first one pushed the character out at the other side.
            await Land(PullInside(contact));
        }
        else if (itemBounds.Exists() && !itemBounds.Contains(sceneObject.position))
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
        var seats = ray.FindReceivers<ICharacterItemReceiver>(
            sceneObject, characterItemView.worldPosition, containerContactFilterParam);
        foreach (var seat in seats)
        {
            if (seat.TryReceiveCharacterItem(characterItemView, this) is not { received: true } result)
                continue;

            itemContainer = seat;
            if (result.sortingLayerId is { } sortingLayer)
                sortingLayerOverrider.OverrideSortingLayer(sortingLayer, result.sortingOrder);
            JoinParent(result.newParent);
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

    Vector3? FindLandingPoint() =>
        ray.Cast(characterItemView.worldPosition, dropContactFilterParam) is { Length: > 0 } hits
            ? FindFloorContactPoint(hits)
            : null;

    Vector3 PullInside(Vector3 point) => itemBounds.OrNull()?.PullInside(point, sceneObject, itemCollider) ?? point;

    void LeaveSeat()
    {
        JoinParent(roomItemParent);
        sceneObject.localPosition = sceneObject.localPosition with { Z = 0 };
        var seat = itemContainer.OrNull();
        itemContainer = null;
        seat?.ReleaseCharacterItem(characterItemView);
    }

    void JoinParent(SceneObject? parent)
    {
        sceneObject.SetParent(parent);
        sceneObject.SetAsLastSibling();
        (sceneObject.localScale, sceneObject.localRotation) = (Vector3.One, 0);
    }

    void SavePosition(Vector3 worldPosition)
    {
        RememberPosition(worldPosition);
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    void RememberPosition(Vector3 worldPosition) =>
        characterItem?.SetLocalPosition(sceneObject.parent?.ToLocal(worldPosition.XY()) ?? worldPosition.XY());
}
