namespace Tervanholt.Gameplay;

// Finding out where an item that was let go belongs.
public sealed partial class RoomItemDragger
{
    /// <summary>Keeps an item whose pivot is off its middle in place when a container turns it.</summary>
    public Vector3 CalculatePositionOffsetForRotation(float rotation)
    {
        if (!itemCollider.Exists())
            return Vector3.Zero;

        var size = itemCollider.GetSize();
        var pivot = itemCollider.offset / (size * new Vector2(0.5f, -0.5f));
        return ((pivot.Rotated(rotation) - pivot) * Vector2.Abs(size.Rotated(rotation)) / 2).WithZ(0);
    }

    /// <param name="step">The pointer's last movement, in screen widths and heights.</param>
    async Task Release(Vector2 step)
    {
        scaleAnimator?.ResetScale();
        var isFlung = usePhysics && step.Length() > MaxContainerDropVelocityMag;
        if (!isFlung && TryDropIntoReceiver())
            return;

        if (isOutOfBounds)
        {
            await ReturnIntoBounds();
            if (!isFlung && TryDropIntoReceiver())
                return;
        }

        DropToFloor(step);
    }

    async Task ReturnIntoBounds()
    {
        var inside = PullInside(sceneObject.position);
        if (usePhysics)
        {
            sceneObject.position = inside;
            return;
        }

        // Grabbing the item on its way back starts a new drag, with a release of its own.
        var motion = StartMotion();
        await positionAnimator.AnimateToAsync(inside, motion);
        motion.ThrowIfCancellationRequested();
    }

    bool TryDropIntoReceiver()
    {
        var origin =
            useColliderCenter && itemCollider.Exists() ? itemCollider.bounds.center : roomItemView.worldPosition;
        foreach (var receiver in FindReceivers<IRoomItemReceiver>(origin))
        {
            if (receiver.TryReceiveRoomItem(roomItemView) is not { received: true } result)
                continue;

            AnnounceLanding(EnterReceiver(receiver, result)).Forget();
            return true;
        }

        return false;
    }

    /// <summary>Saves the item's new place at once; the task is its glide there.</summary>
    Task EnterReceiver(IRoomItemReceiver receiver, ReceiveRoomItemResult result)
    {
        if (result.sortingLayerId is { } sortingLayer)
            SetSortingLayer(sortingLayer, result.sortingOrder);
        sceneObject.SetParent(result.newParent);
        if (usePhysics)
        {
            rigidbody?.Freeze();
            sceneObject.rotation = 0;
        }

        roomItemView.itemContainer = receiver;
        var glide = GlideWithinParent(result.newWorldPosition + AlignWith(result));
        Record(result.newLocalPosition.XY());
        PlayerSaveStore.UpdateSaveOnDisk();
        return glide;
    }

    /// <summary>Starts to turn the item as the receiver asks, and returns the shift that the turn needs.</summary>
    Vector3 AlignWith(ReceiveRoomItemResult result)
    {
        if (!result.shouldAlignToDirection || !rotationAnimator.Exists() || !itemCollider.Exists())
            return Vector3.Zero;

        var longAxis = RoomItemHelper.GetLengthDirectionAsVector(itemCollider);
        var rotation = result.containerLongDirection.Angle() + Maths.DeltaAngle(longAxis.Angle(), sceneObject.rotation);
        rotationAnimator.SetRotation(rotation, animate: true);
        return CalculatePositionOffsetForRotation(rotation);
    }

    void DropToFloor(Vector2 step)
    {
        if (FindLandingPoint() is not { } contact)
        {
            ResetSortingLayer();
            return;
        }

        SavePosition(contact);
        if (rigidbody is null)
        {
            AnnounceLanding(AnimateToFloor(contact)).Forget();
            return;
        }

        rigidbody.isKinematic = false;
        SetRigidbodyVelocity(step);
        ResetSortingLayer();
    }

    async Task AnnounceLanding(Task journey)
    {
        await journey;
        onLanded.Invoke();
    }
}
