/*
 * Follows each fitting collider from the moment it enters the trigger until it leaves, and raises
 * onEntryDetected at most once in that time. Entering stores the body's position, and each stay
 * step compares the new position with the stored one to get the movement. Init has to come first,
 * because no item counts without the player's records and the config.
 */
namespace Tervanholt.Gameplay;

/// <summary>Notices each pass of a fitting item through its trigger, the right way and fast enough.</summary>
public class RoomItemEntryDetector : Component, IRoomItemBehaviour, ITriggerHandler
{
    public Vector2 detectDirection;

    /// <summary>Degrees.</summary>
    public float directionTolerance;

    /// <summary>The smallest squared distance moved in one physics step.</summary>
    public float detectMinSpeed;

    public float minDetectionInterval;
    public ObjectCategoryFilter entryCategoryFilter = new();

    readonly Dictionary<Collider, ContainedRoomItemInfo> m_ContainedItems = [];
    double lastActivationTime;
    IConfigHandler? configHandler;
    PlayerTO? playerTO;

    public event Action? onEntryDetected;

    public virtual void Init(IConfigHandler configHandler, PlayerTO playerTO, RoomItemTO roomItemTO) =>
        (this.configHandler, this.playerTO) = (configHandler, playerTO);

    public void OnTriggerEnter(Collider other)
    {
        if (other.attachedBody is { } body && other.Get<RoomItemView>() is { } view && Counts(view))
            m_ContainedItems.TryAdd(other, new ContainedRoomItemInfo { lastPosition = body.position });
    }

    public void OnTriggerStay(Collider other)
    {
        if (!m_ContainedItems.TryGetValue(other, out var item) || other.attachedBody is not { } body)
            return;

        // The stored position moves on before any of the checks can return, so the movement covers
        // one step even while the interval is still running.
        var moved = body.position - item.lastPosition;
        item.lastPosition = body.position;
        if (item.activated || Time.time < lastActivationTime + minDetectionInterval || !IsEntry(moved))
            return;

        item.activated = true;
        // This time is shared by all items, so a second item that follows within
        // minDetectionInterval is not noticed until the interval is over, and then only if it is
        // still moving through.
        lastActivationTime = Time.time;
        onEntryDetected?.Invoke();
    }

    public void OnTriggerExit(Collider other) => m_ContainedItems.Remove(other);

    bool Counts(RoomItemView view) =>
        playerTO?.profile.GetRoomItem(view.roomItemId) is { } record
        && configHandler?.config?.GetRoomItemTemplate(record.templateId) is { } template
        && entryCategoryFilter.IsCategoryIncluded(template.objectCategoryIds);

    bool IsEntry(Vector2 moved)
    {
        // With no direction set the angle is 0, so any direction passes a tolerance above 0. With
        // a tolerance of 45, a movement 30 degrees off counts and one exactly 45 degrees off does
        // not. A detectMinSpeed of 0.04 asks for a step of at least 0.2 units.
        var angle = detectDirection == Vector2.Zero ? 0 : Maths.DeltaAngle(moved.Angle(), detectDirection.Angle());
        return moved != Vector2.Zero && moved.LengthSquared() >= detectMinSpeed
            && MathF.Abs(angle) < directionTolerance;
    }

    sealed class ContainedRoomItemInfo
    {
        public Vector2 lastPosition;
        public bool activated;
    }
}
