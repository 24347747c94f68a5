namespace Tervanholt.Gameplay;

/// <summary>A receiver's answer to a drop: a refusal, or where the thing must go and how it is drawn there.</summary>
public sealed class ReceiveRoomItemResult()
{
    public bool received;

    /// <summary>None leaves the thing's sorting as it is.</summary>
    public SortingLayer? sortingLayerId;

    public int sortingOrder;
    public Vector3 newWorldPosition;
    public SceneObject? newParent;

    /// <summary>An acceptance; the other constructor makes a refusal.</summary>
    public ReceiveRoomItemResult(
        SortingLayer? sortingLayerId, int sortingOrder, Vector3 newPosition, SceneObject? newParent) : this() =>
        (received, this.sortingLayerId, this.sortingOrder, newWorldPosition, this.newParent) =
            (true, sortingLayerId, sortingOrder, newPosition, newParent);

    public Vector2 containerLongDirection { get; private set; }
    public bool shouldAlignToDirection { get; private set; }
    public bool overrideSorting => sortingLayerId is not null;
    public Vector3 newLocalPosition => newParent?.ToLocal(newWorldPosition) ?? newWorldPosition;

    /// <summary>Asks for the item's long axis to be turned to a direction.</summary>
    public void SetDirection(Vector2 direction) => (containerLongDirection, shouldAlignToDirection) = (direction, true);

    public void ClearDirection() => shouldAlignToDirection = false;
}
