/*
 * Pictures a recording from the held button through the countdown to the running bar, and
 * separately the debug console after a few commands.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void Recording()
    {
        using var player = Player.InHouse("home");
        player.Press(player.Find("HouseDialog/record"));
        // The button is held for 0.7 + 0.4 = 1.1 seconds in all, with the picture taken partway.
        player.Wait(0.7);
        Shoot("recording-hold");
        player.Wait(0.4);
        player.Release();
        foreach (var beat in new[] { "three", "two", "one", "clapperboard" })
        {
            player.WaitFor($"countdown/{beat}");
            // Waiting from the beat's own appearance keeps delays from adding up.
            player.Wait(0.33);
            Shoot($"recording-{beat}");
        }

        player.Wait(42);
        ShootInEveryShape(player, "recording-bar");
    }

    [Fact]
    public void DebugConsole()
    {
        using var player = Player.InHouse("home", Player.WithDebugConsole);
        player.Command("Print PlayerTO").Command("Force Stop Recording").Command("Status").Choose("console/toggle");
        ShootInEveryShape(player, "console");
    }
}
