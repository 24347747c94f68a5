/*
 * Pictures the bakery twice: room by room through ShootRooms, then with its machines running. The
 * second test is one play session in which each step builds on the scene left by the step before,
 * so the order of the gestures and the waits between pictures decide what each picture catches.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void TheBakery() => ShootRooms(
        "bakery",
        ("shop", 0), ("cake_machine", 2900), ("conveyor", 4400), ("pies", 5750),
        ("juice_bar", 7300), ("cafe", 9408));

    [Fact]
    public void TheBakerysMachinesAtWork()
    {
        using var player = Player.InHouse("bakery");
        player.Tap("doughnut_machine");
        ShootAfter(player, 0.3, "bakery/at_work_doughnut");

        player.Use("Target chocolate").Use("Target rainbow").LookAt("cake_machine").Tap("cake_machine/casing");
        ShootAfter(player, 0.7, "bakery/at_work_baking");
        ShootAfter(player, 1.05, "bakery/at_work_cake");

        player.Use("bread_oven").Use("pie_press");
        // The bag is carried to an offset from wherever the plate now lies, and it stays in hand
        // for the picture. Release comes only afterwards.
        var plate = player.PlaceOf(player.Find("work_table/pie_plate"));
        player.CarryTo(player.Find("piping_bag"), plate + new Vector2(44, -110));
        ShootAfter(player, 0.25, "bakery/at_work_piping");
        player.Release();

        // Index 0 throws on an empty list, so the oven must hold something by now, and it is used
        // a few lines above.
        player.Put($"bread_oven/{player.ContentsOf("bread_oven")[0]}", onto: "bin/mouth").LookAt("bin");
        ShootAfter(player, 0, "bakery/at_work_bin_fed");
        player.Tap("bin/casing");
        ShootAfter(player, 0.35, "bakery/at_work_bin_chewing");

        player.Put("juice_cup", onto: "orange_tap/bay").Put("juice_cup", onto: "berry_tap/bay");
        player.CarryTo(player.Find("juice_cup"), player.PlaceOf(player.Find("kiwi_tap")) - new Vector2(0, 30));
        player.Release();
        player.Wait(0.4);
        player.Tap("soda_flask");
        ShootAfter(player, 0.4, "bakery/at_work_juice");

        player.Settle().Hand("juice_cup", to: "ravi");
        ShootAfter(player, 0.2, "bakery/at_work_drinking");
    }
}
