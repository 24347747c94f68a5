namespace Tervanholt.Gameplay;

/// <summary>
/// What a room item does when it is picked up and let go: it leaves whatever held it, and ends up in a receiver or on
/// the floor, inside the house, with its new place saved.
/// </summary>
public sealed partial class RoomItemDragger : HouseDragger
{
    const float DragVelocityMultiplier = 1000;
    const float VelocityMagnitudeMax = 30;
    const float MaxContainerDropVelocityMag = 5;

    public RoomItemView roomItemView = null!;
    public ScaleAnimator? scaleAnimator;
    public RotationAnimator? rotationAnimator;

    /// <summary>The item has a rigid body, and is thrown instead of being set down.</summary>
    public bool usePhysics;

    /// <summary>Receivers are looked for at the middle of the item instead of at its pivot.</summary>
    public bool useColliderCenter;

    RoomItemTO? roomItem;
    RigidBody? rigidbody;
    bool isRolling;

    /// <summary>May be called again, as when a bar hands its item over to the house.</summary>
    public void Init(HouseItemBounds? bounds, DragCounter? dragCounter, SceneObject roomItemParent, RoomItemTO roomItem)
    {
        this.roomItem = roomItem;
        PositionHelper.SetTransformPositionLocal(sceneObject, roomItem.x, roomItem.y);
        JoinHouse(bounds, dragCounter, roomItemParent);
        if (usePhysics)
            InitPhysics();
    }

    public override void DraggingBegan(DragInfo drag)
    {
        StopMotion();
        rotationAnimator?.ResetRotation(animate: true);
        LeaveReceiver();
        UseOverrideSortingLayer();
        scaleAnimator?.ApplyAlternateScale();
        rigidbody?.Freeze();
    }

    public override void OnRelease(DragInfo drag)
    {
        if (sceneObject.activeInTree)
            Release(drag.pointer.delta / Screen.size).Forget();
        else
            ResetSortingLayer();
    }

    /// <summary>Puts the item into a receiver that has accepted it; does nothing for a refusal.</summary>
    public void SetContainer(IRoomItemReceiver receiver, ReceiveRoomItemResult result)
    {
        if (result.received)
            EnterReceiver(receiver, result).Forget();
    }

    /// <summary>Offers the item to a receiver without a drag. Refused, or with none, it falls to the floor.</summary>
    public void PutInto(IRoomItemReceiver? receiver)
    {
        LeaveReceiver();
        if (receiver?.TryReceiveRoomItem(roomItemView) is { received: true } result)
            SetContainer(receiver, result);
        else
            DropToFloor(Vector2.Zero);
    }

    public void UseOverrideSortingLayer() => SetSortingLayer(DraggingSortingLayer, 0);

    public void SetSortingLayer(SortingLayer sortingLayer, int orderInLayer)
    {
        sortingLayerOverrider.OverrideSortingLayer(sortingLayer, orderInLayer);
        UpdateContainedSorting();
    }

    public void ResetSortingLayer()
    {
        sortingLayerOverrider.ResetSortingLayer();
        UpdateContainedSorting();
    }

    /// <param name="newVelocity">In screen widths and heights a frame.</param>
    public void SetRigidbodyVelocity(Vector2 newVelocity) =>
        rigidbody?.velocity = (newVelocity * DragVelocityMultiplier).LimitedTo(VelocityMagnitudeMax);

    protected override float ChooseFloor(float first, float second) => MathF.Max(first, second);

    protected override void Record(Vector2 localPosition) => roomItem?.SetLocalPosition(localPosition);

    // A thrown item comes to rest a long way from where it was let go, and another ball may knock it on.
    protected override void LateUpdate()
    {
        var wasRolling = isRolling;
        isRolling = rigidbody is { isKinematic: false, isSleeping: false };
        if (isRolling)
            RememberPosition(sceneObject.position);
        else if (wasRolling && !rigidbody!.isKinematic)
            PlayerSaveStore.UpdateSaveOnDisk();
    }

    void InitPhysics()
    {
        rigidbody = GetInChildren<RigidBody>();
        useColliderCenter = true;
        if (rigidbody is not null)
        {
            rigidbody.isKinematic = roomItemView.itemContainer.Exists();
            return;
        }

        Log.Error($"RoomItem '{name}' had usePhysics enabled but has no rigidbody?");
        usePhysics = false;
    }

    void UpdateContainedSorting()
    {
        foreach (var container in roomItemView.itemContainers)
            container.UpdateContainedObjectSorting();
    }

    void LeaveReceiver()
    {
        ComeFree();
        if (roomItemView.itemContainer is not { } receiver)
            return;
        receiver.ReleaseRoomItem(roomItemView);
        roomItemView.itemContainer = null;
        RememberPlaceBelow();
    }
}
