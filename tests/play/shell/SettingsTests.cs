/*
 * Drives the settings dialog and what hangs on it: the music switch, the links behind the parental
 * gate, and the change of language, which reloads the game. Each test starts a Player at the
 * title, on the map or in a house, taps its way by scene paths, and then reads the outcome from
 * the host's recorded sounds, opened addresses and log, or from the live scene.
 */
namespace Tervanholt.Play.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void SettingsTappedTogetherWithPlayAreNotLeftUnderTheMap()
    {
        using var player = Player.AtTitle();
        // The point is taken while the title is still, because the finger is later let go by
        // position and not by looking the button up again.
        var play = Aim.TouchPointOf(player.Find("title/play"));
        player.Press(play);
        player.Press(player.Find("title/settings"), Driver.SecondFinger);
        // Play is let go first, so the map is already on its way when the second finger completes
        // its tap on the settings.
        Pointers.Release(Driver.Finger, play);
        player.Release(Driver.SecondFinger);
        player.WaitFor(nameof(MapDialog));

        Assert.False(player.Settle().Sees(nameof(SettingsDialog)));
    }

    [Fact]
    public void MusicStaysOffAfterARestart()
    {
        using var player = Player.OnMap();
        // The switch's children are named after the state they show, so choosing "on" turns the
        // music off and choosing "off" turns it on again.
        player.Choose("MapDialog/settings").Choose("SettingsDialog/music/on").Choose("SettingsDialog/close");
        Assert.Empty(player.host.sound.playing);
        Assert.Empty(player.Restart().host.sound.playing);

        player.Choose("MapDialog/settings").Choose("SettingsDialog/music/off");
        Assert.Equal(["Game"], player.host.sound.playing);
    }

    [Fact]
    public void ALinkOpensOnlyAfterTheRightAnswer()
    {
        using var player = Player.AtTitle();
        player.Choose("title/settings");
        player.Choose("SettingsDialog/terms").AnswerGate(correctly: false);
        player.Choose("SettingsDialog/terms").Choose("ParentalConsentDialog/close");
        // Checked after both a wrong answer and a closed gate, so neither may have opened a page.
        Assert.Empty(player.host.openedAddresses);

        player.Choose("SettingsDialog/privacy").AnswerGate();
        Assert.Equal("privacy.html", Assert.Single(player.host.openedAddresses).Segments[^1]);
    }

    [Fact]
    public void TheGatePassedInAdvanceHoldsUntilTheTitleIsShownAgain()
    {
        using var player = Player.AtTitle();
        // No gate is answered after the settings are opened here; the answer given at the title
        // has to carry over to the link.
        player.Choose("title/parents").AnswerGate().Play().Choose("MapDialog/settings").Choose("SettingsDialog/terms");
        Assert.Single(player.host.openedAddresses);

        player.Choose("SettingsDialog/close").Choose("MapDialog/back").WaitForTitle();
        Assert.True(player.Choose("title/settings").Choose("SettingsDialog/terms").Sees(nameof(ParentalConsentDialog)));
    }

    [Theory]
    [InlineData("own button")]
    [InlineData("close all")]
    [InlineData("destroy")]
    public void AGateClosedWhileItShowsItsVerdictAnswersOnce(string how)
    {
        using var player = Player.AtTitle();
        var verdict = player.rootUI.ShowParentalConsentDialog();
        var gate = player.Settle().Find<ParentalConsentDialog>(nameof(ParentalConsentDialog));
        var verdicts = new List<bool>();
        // Collects each call of the event, so that a second answer would show up as a second
        // entry.
        gate.OnInputComplete += verdicts.Add;

        player.Tap("ParentalConsentDialog/9");
        if (how == "own button")
            player.Tap("ParentalConsentDialog/close");
        else if (how == "close all")
            player.rootUI.CloseAll();
        else
            player.rootUI.CloseDialog(nameof(ParentalConsentDialog));
        // Leaves time for a late answer from the verdict still on show, after the dialog has
        // already been closed.
        player.Wait(2);

        Assert.Equal([false], verdicts);
        Assert.False(player.host.Await(verdict));
    }

    [Fact]
    public void ANewLanguageReloadsIntoExactlyOneGame()
    {
        using var player = Player.OnMap();
        var oldGame = Game.instance;
        var languages = oldGame.configHandler.config!.translationDisplayItems;
        // The list is replaced with four entries, of which the dialog must leave out two: a
        // language that the game does not know, and one given as a number.
        languages.Clear();
        languages["en"] = new TranslationDisplayItem { language = "English", displayName = "English" };
        languages["xx"] = new TranslationDisplayItem { language = "Elvish", displayName = "Elvish" };
        languages["de"] = new TranslationDisplayItem { language = "German", displayName = "Deutsch" };
        languages["n3"] = new TranslationDisplayItem { language = "3", displayName = "Numbered" };

        player.Choose("MapDialog/settings").Choose("SettingsDialog/language");
        Assert.False(player.Sees("Elvish"));
        Assert.False(player.Sees("Numbered"));
        // The second tap of a double tap lands on the old game's map.
        var home = Aim.CenterOf(player.Find("map/home"));
        player.Tap("Deutsch");
        Pointers.Press(Driver.Finger, home);
        Pointers.Release(Driver.Finger, home);
        player.Settle().WaitForTitle().Play();

        // Inactive objects are searched as well, so an old game that was merely hidden would be
        // found and fail the test.
        Assert.NotSame(oldGame, Assert.Single(Scenes.FindAll<Game>(includeInactive: true)));
        Assert.Single(Scenes.FindAll<MusicPlayer>(includeInactive: true));
        Assert.Equal(["Game"], player.host.sound.playing);
        Assert.Equal(Language.German, Game.instance.localisationHandler.GetLanguage());
        Assert.Equal(Language.German, player.profile.settings.language);
        Assert.Single(player.host.log.lines, line => line.Contains("source=settings_menu target=worldmap"));
    }

    [Fact]
    public void ALanguageChangedFromInsideAHouseReloadsAGameThatCanEnterItAgain()
    {
        using var player = Player.InHouse("home");
        // Gives German a localisation to load by lending it the English bytes, fetched only when
        // asked for.
        Resources.Add("localisation-German", () => Resources.LoadBytes("localisation-English")!);

        // Called directly, since the test is about reloading from inside a house and not about the
        // way through the dialogs.
        PlayerService.ChangeLanguage(Language.German);
        player.Settle().WaitForTitle().Play().Enter("home");

        Assert.Equal(Language.German, Game.instance.localisationHandler.GetLanguage());
        Assert.Single(player.FindAll(nameof(HouseDialog)));
    }
}
