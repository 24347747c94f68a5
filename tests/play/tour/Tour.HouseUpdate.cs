/*
 * Opens the update dialog of every configured house in every language and checks its labels, but
 * pictures only the home's.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Theory, MemberData(nameof(languages))]
    public void HouseUpdate(Language language)
    {
        using var player = Player.OnMap(In(language));
        foreach (var house in Game.instance.configHandler.config!.houses.Values)
        {
            var answer = Game.instance.levelLoadService.ShowHouseUpdateDialog(house);
            player.Settle();
            if (house.id == "home")
                ShootInEveryShape(player, "house_update");
            CheckLabels($"the update of {house.id}");
            // The answer is awaited only after the dialog is closed, since waiting sooner would
            // leave nothing to close it.
            player.Choose("HouseUpdateDialog/close").host.Await(answer);
        }
    }
}
