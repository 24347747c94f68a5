namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Theory, MemberData(nameof(languages))]
    public void HouseUpdate(Language language)
    {
        using var player = Player.OnMap(In(language));
        var home = Game.instance.configHandler.config.houses["home"];
        var answer = Game.instance.levelLoadService.ShowHouseUpdateDialog(home);
        ShootInEveryShape(player.Settle(), "house_update");
        player.Choose("HouseUpdateDialog/close").host.Await(answer);
    }
}
