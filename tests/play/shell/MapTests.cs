namespace Tervanholt.Play.Tests;

public sealed class MapTests
{
    [Fact]
    public void OnlyConfiguredHousesStandOnTheMapAndOneTapIsOneChoice()
    {
        using var player = Player.OnMap();
        var map = Scenes.Find<HouseSelectionManager>()!;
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
        player.profile.houses["treehouse"].version--;
        player.Tap("title/play");
        player.WaitFor(nameof(MapDialog));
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
