/*
 * Follows the map from the title screen into the houses: the preparing of dialogs while nothing
 * happens, the choice of a house, and the announcements of changed and secret houses. The tests
 * change the configuration or the profile directly and then let the map read it, either by a
 * refresh or by entering it from the title. For the order of events they wait for a named dialog
 * to appear, or for some seconds of rest.
 */
namespace Tervanholt.Play.Tests;

public sealed class MapTests
{
    // Building a template costs a frame more than a child should wait for, so none is built where one may be looking.
    [Fact]
    public void TheDialogsArePreparedWhileTheMapRestsAndThenNothingMoreIsDone()
    {
        using var player = Player.AtTitle();
        // The preparer switches itself off when its work is done, so enabled here means that
        // dialogs are still to be made.
        var preparer = Scenes.Find<DialogPreparer>()!;
        player.Wait(2);
        Assert.True(preparer.enabled, "dialogs were prepared over the title");

        player.Tap("title/play");
        player.WaitFor(nameof(MapDialog));
        // A drag across the map, which taps no house.
        player.Press(Screen.size / 2);
        // The finger stays down through the two seconds of waiting, which must not count as rest
        // although it no longer moves. The work starts after the release.
        player.MoveTo(Screen.size / 2 + new Vector2(100, 0));
        player.Wait(2);
        Assert.True(preparer.enabled, "dialogs were prepared under a finger");

        player.Release();
        player.Wait(2);
        Assert.False(preparer.enabled, "the preparer goes on after it is done");

        // The carousel opens from the copy made ahead, and the preparer makes the next while the map rests again.
        var pool = Game.instance.rootUI.GetTemplatePool();
        player.Tap("MapDialog/customise");
        player.WaitFor(nameof(SelectionDialog));
        // Opening the dialog has used up the copy, and the next is made only when the map rests
        // again.
        Assert.False(pool.HasCopyAhead(DialogPaths.SelectionDialog));
        Game.instance.rootUI.CloseDialog(nameof(SelectionDialog));
        player.Wait(2);
        Assert.True(pool.HasCopyAhead(DialogPaths.SelectionDialog));
        Assert.False(preparer.enabled, "the preparer goes on after it has replaced the copy");
    }

    [Fact]
    public void OnlyConfiguredHousesStandOnTheMapAndOneTapIsOneChoice()
    {
        using var player = Player.OnMap();
        var map = Scenes.Find<HouseSelectionManager>()!;
        // Taken out after the map was built, so the building disappears only through the refresh.
        Game.instance.configHandler.config!.houses.Remove("bakery");
        map.Refresh();
        Assert.False(player.Sees("map/bakery/building"));

        player.Enter("home");
        Assert.Single(player.host.log.lines, line => line.Contains("source=worldmap target=home action=Select"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangedHouseIsAnnouncedOnTheFirstMapButNeverOverAHouse(bool hurriesHome)
    {
        using var player = Player.AtTitle();
        Game.instance.levelLoadService.LoadHouseInPlayerData("treehouse");
        // The house is first entered into the profile at its current version. One less makes the
        // saved version older than the configured one, which marks the house as changed, and this
        // must happen before the map opens.
        player.profile.houses["treehouse"].version--;
        player.Tap("title/play");
        player.WaitFor(nameof(MapDialog));
        // The player is inside the house before the announcement has appeared, and it must then
        // stay away.
        if (hurriesHome)
            player.Enter("home");

        Assert.Equal(!hurriesHome, player.Settle().Sees(nameof(HouseUpdateDialog)));
    }

    [Fact]
    public void ASecretHouseIsDiscoveredOnceAndAfterwardsOnlyOffered()
    {
        using var player = Player.InHouse("home");
        var door = Scenes.Find<DoorAnimationController>()!;
        var answers = new List<string>();

        // The first knock brings the discovery and is answered with cancel, the second a plain
        // question answered with confirm. The list therefore holds "stay" and then "enter", one
        // callback for each knock.
        Knock();
        Assert.Equal("You found the treehouse!", player.TextOf("SecretLocationDiscoveredDialog/ribbon"));
        player.Choose("SecretLocationDiscoveredDialog/cancel");
        Knock();
        player.Choose("ConfirmationDialog/confirm");
        Assert.Equal(["stay", "enter"], answers);

        void Knock()
        {
            player.rootUI.ShowSecretLocationDialog(
                "treehouse", () => answers.Add("enter"), () => answers.Add("stay"), door);
            player.Settle();
        }
    }
}
