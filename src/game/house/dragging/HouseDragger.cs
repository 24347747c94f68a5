namespace Tervanholt.Gameplay;

/// <summary>
/// What items and characters have in common when they are carried: they leave whatever held them, and unless something
/// else takes them they land on the floor, in front of the furniture and inside the house.
/// </summary>
public abstract class HouseDragger : Component
{
    protected const SortingLayer DraggingSortingLayer = SortingLayer.TopLevel;

    public SpriteDragger spriteDragger = null!;
    public SortingLayerOverrider sortingLayerOverrider = null!;
    public PositionAnimator positionAnimator = null!;
    public LayerMaskParameter floorLayerMaskParam = null!;
    public ContactFilter2DParameter dropContactFilterParam = null!;
    public ContactFilter2DParameter containerContactFilterParam = null!;
    public float floorDropObstacleClearance = 0.2f;
    public Collider? itemCollider;

    /// <summary>Raised when what was let go arrives on the floor or in a receiver.</summary>
    public readonly AuthoredEvent onLanded = new();

    readonly DropRay ray = new();
    SceneObject? roomItemParent;
    HouseItemBounds? itemBounds;

    protected bool isOutOfBounds => itemBounds.Exists() && !itemBounds.Contains(sceneObject.position);

    public abstract void DraggingBegan(DragInfo drag);

    public abstract void OnRelease(DragInfo drag);

    /// <summary>A floor among the hits, in front of any furniture there and inside the house.</summary>
    public Vector3 FindFloorContactPoint(ReadOnlySpan<RayHit> hits)
    {
        var floor = floorLayerMaskParam.layerMask;
        float? floorY = null;
        foreach (var hit in hits)
        {
            if (floor.Contains(hit.sceneObject.layer))
                floorY = ChooseFloor(floorY ?? hit.point.Y, hit.point.Y);
        }

        var y = DropRay.ClearOfObstacles(hits, floor, floorY ?? sceneObject.position.Y, floorDropObstacleClearance);
        return PullInside(sceneObject.position with { Y = y });
    }

    /// <summary>Of the heights of two floors, the one to land on.</summary>
    protected abstract float ChooseFloor(float first, float second);

    /// <summary>Writes a position in the parent's space to the saved record.</summary>
    protected abstract void Record(Vector2 localPosition);

    /// <summary>A second call adds no listener twice.</summary>
    protected void JoinHouse(HouseItemBounds? bounds, DragCounter? dragCounter, SceneObject freeParent)
    {
        (itemBounds, roomItemParent) = (bounds, freeParent);
        if (!spriteDragger.Exists())
            return;
        dragCounter?.Watch(spriteDragger);
        spriteDragger.onDraggingBegan.AddListenerOnce(DraggingBegan);
        spriteDragger.onDraggingEnded.AddListenerOnce(OnRelease);
    }

    /// <summary>Makes it the foremost of the things that nothing holds, without moving it.</summary>
    protected void ComeFree()
    {
        sceneObject.SetParent(roomItemParent);
        sceneObject.SetAsLastSibling();
        sceneObject.localPosition = sceneObject.localPosition with { Z = 0 };
    }

    protected List<T> FindReceivers<T>(Vector2 origin) where T : class =>
        ray.FindReceivers<T>(sceneObject, origin, containerContactFilterParam);

    // The second pull is for bounds so small that the first one pushed the thing out at the other side.
    protected Vector3? FindLandingPoint() =>
        ray.Cast(sceneObject.position.XY(), dropContactFilterParam) is { Length: > 0 } hits
            ? PullInside(FindFloorContactPoint(hits))
            : null;

    protected Vector3 PullInside(Vector3 point) =>
        itemBounds.OrNull()?.PullInside(point, sceneObject, itemCollider) ?? point;

    protected void RememberPosition(Vector3 worldPosition) =>
        Record(sceneObject.parent?.ToLocal(worldPosition.XY()) ?? worldPosition.XY());

    /// <summary>The record may be in a receiver's space, and the game may be saved before the finger lifts.</summary>
    protected void RememberPlaceBelow() => RememberPosition(FindLandingPoint() ?? sceneObject.position);

    protected void SavePosition(Vector3 worldPosition)
    {
        RememberPosition(worldPosition);
        PlayerSaveStore.UpdateSaveOnDisk();
    }
}
