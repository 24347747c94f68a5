namespace Tervanholt.Gameplay;

/// <summary>
/// What a room item does when it is picked up and let go: it leaves whatever held it, and ends up in a receiver or on
/// the floor, inside the house, with its new place saved.
/// </summary>
public sealed partial class RoomItemDragger : Component
{
    const SortingLayer DraggingSortingLayer = SortingLayer.TopLevel;
    const float DragVelocityMultiplier = 1000;
    const float VelocityMagnitudeMax = 30;
    const float MaxContainerDropVelocityMag = 5;

    public RoomItemView roomItemView = null!;
    public SortingLayerOverrider sortingLayerOverrider = null!;
    public SpriteDragger spriteDragger = null!;
    public PositionAnimator positionAnimator = null!;
    public ScaleAnimator? scaleAnimator;
    public RotationAnimator? rotationAnimator;
    public LayerMaskParameter floorLayerMaskParam = null!;
    public ContactFilter2DParameter dropContactFilterParam = null!;
    public ContactFilter2DParameter containerContactFilterParam = null!;
    public float floorDropObstacleClearance = 0.2f;

    /// <summary>The item has a rigid body, and is thrown instead of being set down.</summary>
    public bool usePhysics;

    public Collider? itemCollider;

    /// <summary>Receivers are looked for at the middle of the item instead of at its pivot.</summary>
    public bool useColliderCenter;

    /// <summary>Raised when an item that was let go arrives on the floor or in a receiver.</summary>
    public AuthoredEvent onLanded = new();

    readonly DropRay ray = new();
    RoomItemTO? roomItem;
    SceneObject? roomItemParent;
    HouseItemBounds? itemBounds;
    RigidBody? rigidbody;
    bool isRolling;

    /// <summary>May be called again, as when a bar hands its item over to the house.</summary>
    public void Init(HouseItemBounds? bounds, DragCounter? dragCounter, SceneObject roomItemParent, RoomItemTO roomItem)
    {
        (itemBounds, this.roomItemParent, this.roomItem) = (bounds, roomItemParent, roomItem);
        PositionHelper.SetTransformPositionLocal(sceneObject, roomItem.x, roomItem.y);
        if (spriteDragger.Exists())
        {
            dragCounter?.Watch(spriteDragger);
            spriteDragger.onDraggingBegan.AddListenerOnce(DraggingBegan);
            spriteDragger.onDraggingEnded.AddListenerOnce(OnRelease);
        }

        if (usePhysics)
            InitPhysics();
    }

    public void DraggingBegan(DragInfo drag)
    {
        StopMotion();
        rotationAnimator?.ResetRotation(animate: true);
        LeaveReceiver();
        UseOverrideSortingLayer();
        scaleAnimator?.ApplyAlternateScale();
        rigidbody?.Freeze();
    }

    public void OnRelease(DragInfo drag)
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
        sceneObject.SetParent(roomItemParent);
        sceneObject.SetAsLastSibling();
        sceneObject.localPosition = sceneObject.localPosition with { Z = 0 };
        if (roomItemView.itemContainer is not { } receiver)
            return;

        receiver.ReleaseRoomItem(roomItemView);
        roomItemView.itemContainer = null;

        // The saved position was in the receiver's space, and the game may be saved before the item is let go.
        RememberPosition(FindLandingPoint() ?? sceneObject.position);
    }

    void RememberPosition(Vector3 worldPosition) =>
        roomItem?.SetLocalPosition(sceneObject.parent?.ToLocal(worldPosition.XY()) ?? worldPosition.XY());
}
