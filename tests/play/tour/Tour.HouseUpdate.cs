namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void HouseUpdate()
    {
        using var player = Player.OnMap();
        var home = Game.instance.configHandler.config.houses["home"];
        var answer = Game.instance.levelLoadService.ShowHouseUpdateDialog(home);
        ShootInEveryShape(player.Settle(), "house_update");
        player.Choose("HouseUpdateDialog/close").host.Await(answer);
    }
}
