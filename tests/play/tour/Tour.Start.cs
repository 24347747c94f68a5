/*
 * Follows one start of the game from boot to the map in every language, picturing each screen as
 * it comes.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Theory, MemberData(nameof(languages))]
    public void FromBootToTheMap(Language language)
    {
        using var player = Player.Booting(In(language));
        ShootInEveryShape(player, "boot");
        player.WaitFor("splash");
        // The boot screen is switched off by hand so that it cannot show in the splash pictures.
        player.Find("boot").SetActive(false);
        ShootInEveryShape(player, "splash");
        ShootInEveryShape(player.WaitForTitle(), "terms");
        ShootInEveryShape(player.AcceptTerms(), "title");

        player.Tap("title/play");
        player.WaitFor(nameof(LoadingDialog));
        ShootInEveryShape(player, "loading");
        player.WaitFor(nameof(MapDialog));
        ShootInEveryShape(player.Settle(), "map");
    }
}
