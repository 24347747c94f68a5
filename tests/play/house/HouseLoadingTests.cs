namespace Tervanholt.Play.Tests;

public sealed class HouseLoadingTests
{
    static LevelLoadService loader => Game.instance.levelLoadService;
    static GameConfig config => Game.instance.configHandler.config;

    [Fact]
    public void RequestsDuringALoadOrForTheCurrentHouseAreDropped()
    {
        using var player = Player.OnMap();
        loader.LoadHouseWithLoadingScreen("home");
        loader.LoadHouseWithLoadingScreen("treehouse");
        var house = player.WaitForHouse("home").house;

        loader.LoadHouseWithLoadingScreen("home");

        Assert.Same(house, player.Settle().house);
        Assert.Equal(["home"], player.profile.houses.Keys);
    }

    [Theory]
    [InlineData(null, "Failed to load house 'home'")]
    [InlineData("Houses/nowhere", "nothing at 'Houses/nowhere'")]
    [InlineData(Game.MenuScene, "Failed to locate HouseComponents in house 'home'")]
    public void AFailedLoadEndsOnTheMapAndTheHouseCanBeTriedAgain(string? scene, string error)
    {
        using var player = Player.OnMap();
        var template = config.houses["home"];
        (var realScene, template.sceneName) = (template.sceneName, scene);

        loader.LoadHouseWithLoadingScreen("home");
        player.Wait(1);

        player.host.log.ExpectError(error);
        Assert.True(player.Sees(nameof(MapDialog)) && !player.Sees(nameof(LoadingDialog)));
        template.sceneName = realScene;
        player.Enter("home");
    }

    [Theory]
    [InlineData("continue", true)]
    [InlineData("close", false)]
    public void AnUpdatedHouseIsOfferedAndOnlyEnteringItBuildsItAfresh(string answer, bool isRebuilt)
    {
        using var player = Player.OnMap();
        player.profile.houses["gone"] = new HouseTO { houseId = "gone", templateId = "gone" };
        loader.LoadHouseInPlayerData("home");
        var old = player.profile.houses["home"];
        old.version--;

        var check = loader.TryToShowHouseUpdateDialog();
        player.Settle().Choose($"HouseUpdateDialog/{answer}").Settle().host.Await(check);

        Assert.Equal(isRebuilt, player.Sees(nameof(HouseDialog)));
        Assert.Equal(isRebuilt, !player.profile.houses["home"].itemIds.Intersect(old.itemIds).Any());
    }

    [Fact]
    public void AnUpdateOfferThatIsClosedBeforeItsPictureArrivesStillAnswers()
    {
        using var player = Player.OnMap();
        var answer = loader.ShowHouseUpdateDialog(config.houses["home"]);

        player.rootUI.CloseAll();

        Assert.False(player.host.Await(answer));
    }
}
