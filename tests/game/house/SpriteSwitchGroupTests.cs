/*
 * Runs a blinking lamp and reads which sprite it shows once a second, up to and past the moment it
 * is stopped.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class SpriteSwitchGroupTests
{
    [Fact]
    public void ALampBlinksInRhythmAfterItsFirstDarkPhaseAndStaysAsItIsWhenStopped()
    {
        using var host = new HeadlessHost();
        new SceneObject
        {
            new SpriteRenderer { sprite = "home/floor_lamp#off" }.As(out var lamp),
            new SpriteOverrider2D { overrideSprite = "home/floor_lamp#on" }.As(out var overrider),
            new SpriteSwitchGroup
            {
                spriteOverriders = [overrider],
                playAutomatically = true,
                onTime = 2,
                initialOffTimeAmount = 2,
            }.As(out var group),
        }.Place();
        var seen = new List<string>();

        // Readings fall on the half second, away from the switches on whole seconds.
        host.Run(0.5);
        for (var second = 0; second < 8; second++, host.Run(1))
        {
            seen.Add(lamp.sprite!.name.Split('#')[1]);
            if (second == 6)
                group.Stop();
        }

        // Dark until 2, lit until 4, dark until 5, then lit. The stop at 6.5 keeps it lit at 7.5.
        Assert.Equal(["off", "off", "on", "on", "off", "on", "on", "on"], seen);
    }
}
