/*
 * Pictures the prize wheel in every language: a whole spin with its cartoon, the wheel at rest
 * between spins, and a trip as the prize. The spin is timed by waits that add up, while the other
 * tests use WatchAndSpin to get past it.
 */
namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Theory, MemberData(nameof(languages))]
    public void ASpinOfTheWheel(Language language)
    {
        using var player = Player.OnMap(In(language)).OpenWheel();
        ShootInEveryShape(player, "wheel/ready");

        player.Tap("hub/spin");
        // Each wait counts on from the one before, so the scenes fall about 1.2, 2.3 and 3.45
        // seconds after the tap.
        foreach (var (seconds, scene) in new[] { (1.2, "roll"), (1.1, "somersault"), (1.15, "landing") })
        {
            player.Wait(seconds);
            Shoot($"wheel/cartoon_{scene}");
        }

        player.Wait(1.1);
        ShootInEveryShape(player, "wheel/cartoon_bow");
        player.Wait(3.5);
        Shoot("wheel/spinning");
        // From here the times count from the moment the winner shows, however long the spin took.
        player.WaitFor("wheel/winner");
        Shoot("wheel/stopped");
        player.Wait(0.75);
        Shoot("wheel/prize_flying");
        player.Wait(0.85);
        Shoot("wheel/prize_landed");
        player.Wait(3);
        ShootInEveryShape(player, "wheel/prize");
    }

    [Theory, MemberData(nameof(languages))]
    public void TheWheelReadyAndResting(Language language)
    {
        using var player = Player.OnMap(In(language));
        player.rootUI.ShowUnlockWheelInfoDialog();
        ShootInEveryShape(player.Settle(), "wheel/reminder");
        player.Choose("UnlockWheelInfoDialog/answer").Settle().WatchAndSpin().AcceptPrize();
        player.OpenWheel().WatchAndSpin().AcceptPrize();

        // Moves the host's clock instead of waiting, so the pictures show the wheel six minutes
        // after its last prize.
        player.host.utcNow += TimeSpan.FromMinutes(6);
        player.Settle();
        Shoot("wheel/button_charging");
        player.OpenWheel();
        Shoot("wheel/resting");
        player.Choose("UnlockWheelDialog/close").rootUI.ShowUnlockWheelInfoDialog();
        player.Settle();
        Shoot("wheel/reminder_charging");
    }

    [Theory, MemberData(nameof(languages))]
    public void ATripIsWon(Language language)
    {
        using var player = Player.OnMap(In(language));
        // Leaves the trip as the only prize, so the spin can have no other outcome. This has to
        // come before the wheel is opened.
        Game.instance.configHandler.config!.unlockWheelItems = new()
        {
            ["trip"] = new HouseTrialUnlockWheelItem { id = "trip", houseId = "bakery", icon = "map/bakery" },
        };
        player.OpenWheel().WatchAndSpin().WaitFor("reward/visit");
        ShootAfter(player, 3, "wheel/trip");

        // One visit to this screen stands for all the names that it can show.
        var texts = new LocalisationRemoteFileLoader(language).GetLocalFile().label;
        foreach (var (id, name) in texts.Where(text => text.Key.StartsWith(LocalisationHandler.CharacterPartPrefix)))
        {
            // Writes each name straight into the label, which saves a spin for each. CheckLabels
            // stops at the first name with a fault and reports its id.
            player.wheel.rewardNameText.text = name.translation;
            CheckLabels(id);
        }
    }
}
