/*
 * Checks how the game chooses its language, changes it and remembers it. A choice in the settings
 * restarts the game into the title, so the tests wait for the title and open the settings again
 * before they read a text. Relaunching then shows whether the choice was kept.
 */
using System.Globalization;

namespace Tervanholt.Play.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void EveryLanguageCanBePickedByItsOwnNameAndTheLastOneStays()
    {
        (string name, string title)[] choices =
        [
            ("Deutsch", "Einstellungen"), ("Français", "Réglages"), ("Español", "Ajustes"),
            ("Italiano", "Impostazioni"), ("简体中文", "设置"), ("繁體中文", "設定"),
            ("Português", "Configurações"), ("English", "Settings"), ("ไทย", "การตั้งค่า"),
        ];
        using var player = Player.AtTitle().Choose("title/settings");

        foreach (var (name, title) in choices)
        {
            player.Choose("SettingsDialog/language").Choose(name).WaitForTitle().Choose("title/settings");
            // The title proves that the texts were loaded, and the button that the language is
            // listed under its own name.
            Assert.Equal((title, name), (TitleOfSettings(player), player.TextOf("SettingsDialog/language")));
        }

        // Thai comes last in the list, so it is the language that the relaunch must bring back.
        Assert.Equal("การตั้งค่า", TitleOfSettings(player.Relaunch().Choose("title/settings")));
    }

    [Fact]
    public void TheLanguageChosenOutlivesADataFolderDeletedInPlayOnceTheGameHasSaved()
    {
        using var player = Player.AtTitle().Choose("title/settings");
        player.Choose("SettingsDialog/language").Choose("Deutsch").WaitForTitle().Play();
        // Removes everything stored so far, so the language can return only if the next save
        // writes it again.
        Directory.Delete(player.host.dataFolder, recursive: true);

        // Closing the settings saves in the background.
        player.Choose("MapDialog/settings").Choose("SettingsDialog/close");
        player.Relaunch();

        Assert.Equal(Language.German, Game.instance.localisationHandler.GetLanguage());
        Assert.Equal("Einstellungen", TitleOfSettings(player.Choose("title/settings")));
    }

    [Theory]
    [InlineData("de-AT", "Einverstanden")]
    [InlineData("zh-HK", "我同意")]
    [InlineData("fi-FI", "I agree")]
    public void TheFirstStartSpeaksTheDevicesLanguageIfItCan(string culture, string accept)
    {
        // A first start stops at the terms, before any language was picked. Austrian German falls
        // back to German, while Finnish has no texts here and gets English.
        using var player = Player.Launched(host => host.systemLanguage = CultureInfo.GetCultureInfo(culture));

        Assert.Equal(accept, player.TextOf("terms/accept"));
    }

    static string TitleOfSettings(Player player) => player.Find<SettingsDialog>(nameof(SettingsDialog)).titleText.text;
}
