/*
 * Builds two templates for the player's e-mail address: a card that hangs from the settings
 * dialog, and the popup in which the address is typed. Both methods lay out the objects first,
 * collect the pieces through out variables, and then hand those pieces to the component that
 * drives them.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>Where a signed-in player sees and edits the e-mail address of their record.</summary>
static class PlayerDetails
{
    /// <summary>A card that hangs beneath the settings, so that they leave no gap for it.</summary>
    public static SceneObject SettingsItem(out CpsSettingsMenuItem item)
    {
        // Both badges are pinned to the same spot at the left, so one takes the place of the other
        // when the changer below switches between them.
        var card = Panel("details", 1120, 148,
            Mail("no email", Palette.Stone, "plus", Palette.Orange).As(out var without),
            Mail("has email", Palette.Teal, "check", Palette.Green).As(out var with),
            TextButton("edit", "pencil", Palette.Blue, 410, out var edit).Pinned(Anchor.Right, -755, 3),
            TextButton("save", "download", Palette.Green, 520, out var save).Pinned(Anchor.Right, -278, 3));
        // The item has to exist before the clicks are bound, because both bindings take it as
        // their receiver. Locked here stands for a record without an address.
        item = card.Add(new CpsSettingsMenuItem
        {
            affectObjectIfCpsDisabled = true,
            cpsInfoUpdateButton = edit,
            saveDataButton = save,
            emailGraphicChanger =
                card.Add(new LockedGraphicChanger { lockedOnlyObjects = [without], unlockedOnlyObjects = [with] }),
        });
        edit.onClick.Bind(item, static item => item.OpenDetails(requestEmail: false).Forget());
        save.onClick.Bind(item, static item => item.OpenDetails(requestEmail: true).Forget());
        // The card's centre lies 98 below its parent's bottom edge and half its height is 74,
        // which leaves a gap of 24.
        return card.Pinned(Anchor.Bottom, 0, -98);
    }

    public static SceneObject Popup()
    {
        const float RowY = 124;
        // Caption, field and okay button share RowY, so they stay on one line if it changes.
        var popup = Sheet(nameof(CpsInfoUpdatePopup),
            Badge("mail", Palette.Teal).Pinned(Anchor.TopLeft, 110, -86),
            Text(out var caption).Pinned(Anchor.BottomLeft, 130, RowY).Sized(150, 80),
            TextBox("email", Palette.Teal, 720, out var field, out _).Pinned(Anchor.BottomLeft, 580, RowY),
            TextButton("okay", "check", Palette.Green, 290, out var okay).Pinned(Anchor.BottomRight, -195, RowY),
            TextButton("remove", "bin", Palette.Red, 480, out var remove).Pinned(Anchor.Bottom, 0, -96).Inactive());
        field.label.fontSize = 42;
        return popup.With(new CpsInfoUpdatePopup
        {
            emailInputField = field,
            emailInputFieldLabel = caption,
            removeEmailButton = remove,
            okayButton = okay,
        });
    }

    static SceneObject Mail(string name, Color color, string mark, Color markColor) =>
        Group(name, Badge("mail", color), Group("mark", Art("ui/round_button#face", Palette.Cream).Scaled(1.2f),
            Badge(mark, markColor)).Scaled(0.42f).At(38, -32)).Pinned(Anchor.Left, 82);
}
