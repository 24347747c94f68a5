namespace Tervanholt.Content;

// The star that leads to whatever has been won and not yet tried on.
public static partial class Look
{
    /// <summary>
    /// Pins the badge to an object's top right corner. Unless told otherwise, it stands for every part.
    /// </summary>
    public static SceneObject WithNewBadge(
        this SceneObject target, out NewItemNotification badge,
        NewItemNotification.NotificationType type = NewItemNotification.NotificationType.NewSelectionItem)
    {
        var star = Art("ui/new_badge").Pinned(Anchor.TopRight, -16, -16).Scaled(0.85f).Pulses(0.1f, 1.1f).Inactive();
        badge = new NewItemNotification { notificationType = type, newItemsNotificationImage = star };
        return target.With(star).With(badge);
    }
}
