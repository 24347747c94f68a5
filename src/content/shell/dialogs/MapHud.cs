/*
 * Places the world map's buttons inside the safe area and hands them to MapDialog, which gets its
 * references through the out variables filled during layout.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The buttons in the corners of the world map. Between them, touches reach the houses.</summary>
static class MapHud
{
    /// <summary>
    /// Customise sits in a group so that scaling by 1.25 enlarges the button and its badge
    /// together. Its offsets mirror those of the wheel button opposite.
    /// </summary>
    public static SceneObject Create() => Dialog(nameof(MapDialog), SafeArea(
            RoundButton("back", "back", Palette.Blue, out var back, "Back").InCorner(Anchor.TopLeft),
            Group("characters",
                RoundButton("customise", "friends", Palette.Teal, out var customise).WithNewBadge(out var badge))
                .Scaled(1.25f).Pinned(Anchor.BottomRight, -118, 118),
            WheelInvitations.Button(out var wheel).Scaled(1.25f).Pinned(Anchor.BottomLeft, 118, 118),
            RoundButton("settings", "settings", Palette.Orange, out var settings).InCorner(Anchor.TopRight)))
        .With(new MapDialog
        {
            backButton = back,
            settingsButton = settings,
            customizeButton = customise,
            newItemNotification = badge,
            unlockWheelDialogButton = wheel,
        });
}
