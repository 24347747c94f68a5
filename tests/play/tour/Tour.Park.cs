/*
 * Pictures the park room by room, then plays with its toys in two sessions: one for the playground
 * and sports, one for the fair, the easel and the garden. Moving things are caught by short waits
 * after a release or a throw, so those times must follow any change to the motion they catch.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void ThePark() => ShootRooms(
        "park", ("playground", 0), ("swing", 1900), ("pitch", 3456), ("hoop", 5000), ("fair", 6400), ("easel", 8000),
        ("garden", 9300), ("oak", 10944));

    [Fact]
    public void TheParksPlaygroundAndSports()
    {
        using var player = Player.InHouse("park");
        player.CarryTo(player.Character("suki").sceneObject, player.PlaceOf(player.Find("slide/sitters")));
        player.Release();
        ShootAfter(player, 0.1, "park/slide_top");
        ShootAfter(player, 0.25, "park/slide_down");
        ShootAfter(player, 0.3, "park/slide_landing");

        player.AwaitLanding().Seat("suki", "swing/seat").LookAt(1800);
        // The stroke runs 180 across and stays 60 off the hub, so it does not pass through the
        // middle of the wheel.
        var hub = Aim.OriginOf(player.Find("spinner/wheel"));
        player.Fling(hub + new Vector2(-90, 60), hub + new Vector2(90, 60));
        // The bone stays in hand near the puppy until the picture is taken.
        player.CarryTo(player.Find("bone"), player.PlaceOf(player.Find("puppy")) + new Vector2(70, -40));
        ShootAfter(player, 0.6, "park/spinner_swing_and_puppy");
        player.Release();

        player.Seat("suki", "team_bench/seat").PutAt(player.Character("tayo").sceneObject, new Vector2(3150, 1000));
        var ball = Aim.CenterOf(player.LookAt("pitch").Find("football"));
        player.Fling(ball, ball + new Vector2(110, 0));
        ShootAfter(player, 0.9, "park/goal");

        player.CarryTo(player.Find("basketball"), new Vector2(4860, 220));
        player.Release();
        ShootAfter(player, 0.55, "park/basket");
    }

    [Fact]
    public void TheParksFairEaselAndGarden()
    {
        using var player = Player.InHouse("park").Seat("wren", "pie_spot/spot").Hand("cream_pie", to: "wren");
        player.LookAt(6400);
        ShootAfter(player, 2.05, "park/pie_flying");
        ShootAfter(player, 0.45, "park/pie_splat");
        ShootAfter(player, 4.5, "park/pie_plate");

        player.LookAt("easel");
        foreach (var (band, color) in ((string[])["red", "orange", "yellow", "green", "blue", "violet"]).Index())
        {
            // Range takes a start and a count, so i runs from -6 to 6 and x from -330 to 330. For
            // red, band 0, y is -170 in the middle and 10 at the ends. Violet, band 5, lies 95
            // further on, at -75 and 105.
            var arc = Enumerable.Range(-6, 13).Select(i => new Vector2(55 * i, 5 * i * i + 19 * band - 170));
            player.Paint($"{color}_brush", [.. arc]);
        }

        Shoot("park/painting");

        player.HoldCanOver("tulip");
        // Needs the finger that HoldCanOver left down, and moves on from where it is. The slow
        // stroke gives the can time to pour along the way.
        player.MoveTo(Pointers.touches[0].position + new Vector2(400, 0), seconds: 4.5);
        Shoot("park/watering");
        player.Release();

        player.AwaitLanding().Use("oak/door");
        Shoot("park/door_discovered");
        // The dialog is dismissed so that the open door can be pictured without it.
        player.Choose("SecretLocationDiscoveredDialog/cancel");
        Shoot("park/door_open");
    }
}
