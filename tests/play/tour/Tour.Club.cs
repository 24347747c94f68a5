/*
 * Pictures the club's rooms through ShootRooms, then plays out its games and its disco in two
 * sessions of their own. Those two sessions set the screen size once and then time plain Shoot
 * calls with waits, so a changed wait moves every later picture in the same action.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void TheClub() => ShootRooms(
        "club",
        ("pool", 0), ("darts", 2450), ("board_games", 4000), ("snack_bar", 5100), ("outfits", 6700), ("disco", 8832));

    [Fact]
    public void TheClubsPoolAndDarts()
    {
        using var player = Player.InHouse("club");
        Screen.Resize(Shapes[^1].width, Height);
        player.Flick("cue_ball", new Vector2(300, 10)).Wait(0.5);
        Shoot("club/pool_break");
        player.Wait(5);
        player.Pot("red_ball").Pot("blue_ball").Pot("pink_ball").Wait(0.6);
        Shoot("club/pool_rack");

        // The second dart is handed over 4 seconds after the first. Its throw is then caught 2.05
        // seconds after the aiming picture, and the hit at 2.05 + 0.45 = 2.5 seconds.
        player.Seat("juno", onto: "throwing_mat/spot").Hand("dart_red", to: "juno").Wait(4);
        player.Hand("dart_blue", to: "juno").LookAt(2450);
        Shoot("club/darts_aim");
        player.Wait(2.05);
        Shoot("club/darts_flight");
        player.Wait(0.45);
        Shoot("club/darts_hit");
    }

    [Fact]
    public void TheClubsDisco()
    {
        using var player = Player.InHouse("club");
        Screen.Resize(Shapes[^1].width, Height);
        player.Seat("lola", onto: "outfit_machine/spot").LookAt(6700);
        Shoot("club/outfits_curtain");
        player.Wait(0.7);
        Shoot("club/outfits_reveal");
        player.Wait(2);
        Shoot("club/outfits_done");

        player.Seat("ezra", onto: "booth/decks").Seat("lola", onto: "dance_floor/dancers");
        player.PutAt(player.Character("juno").sceneObject, new Vector2(7200, 940));
        player.PutAt(player.Character("rio").sceneObject, new Vector2(7820, 960)).LookAt(8832);
        Shoot("club/disco_party");
    }
}
