/*
 * Builds the settings dialog from two rows with a control each, a row of links, the version and
 * the player's details card. The layout hands out the labels and controls, and SettingsDialog
 * receives them afterwards.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The template of the settings dialog.</summary>
static class SettingsScreen
{
    public static SceneObject Create()
    {
        // The setting rows are 140 high and centred at 160 and 0, which leaves 20 between them.
        var dialog = FramedDialog(nameof(SettingsDialog), 1120, 700,
            Ribbon(Palette.Orange, 680, out var title),
            Setting("music", Palette.Pink, out var musicText, Switch("music", out var music)).At(0, 160),
            Setting("globe", Palette.Teal, out var languageText,
                DropDownList("language", Palette.Blue, 420, out var list)).At(0, 0),
            Row("links", 24,
                TextButton("terms", "page", Palette.Violet, 480, out var terms),
                TextButton("privacy", "lock", Palette.Violet, 480, out var privacy)).At(0, -166),
            Text(out var version, 32, Palette.Plum).Pinned(Anchor.Bottom, 0, 70).Sized(400, 50),
            PlayerDetails.SettingsItem(out var details),
            CloseButton(out var close));
        return dialog.With(new SettingsDialog
        {
            titleText = title,
            closeButton = close,
            musicText = musicText,
            musicToggle = music,
            languageText = languageText,
            languageSettingsController = dialog.Add(new LanguageSettingsController { languageDropdown = list }),
            tosButton = terms,
            privacyButton = privacy,
            versionText = version,
            playerDetails = details,
        });
    }

    /// <summary>
    /// The control's right edge ends 24 inside the tile: one 420 wide is centred at -24 - 210 =
    /// -234. It then takes up 444 of the 460 that the caption leaves free, so a wider control needs
    /// a narrower caption.
    /// </summary>
    static SceneObject Setting(string icon, Color color, out Label caption, SceneObject control) =>
        Tile("setting", 980, 140).With(
            Badge(icon, color).Pinned(Anchor.Left, 76),
            Text(out caption, 50, alignment: TextAlignment.Left).Filling(148, 10, 460, 10),
            control.Pinned(Anchor.Right, -24 - control.rect!.width / 2));
}
