/*
 * Works the watering can, the puppy's bone and the oak's door in the park. The can and the bone
 * act only while the pointer holds them, so the tests carry them without releasing, check, then
 * let go and check again. Restarts separate what is kept, such as the open door, from what begins
 * anew, such as a flower's growth.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The park's flowers, its puppy and its hidden door.</summary>
public sealed class GardenTests
{
    [Fact]
    public void AFlowerGrowsOnlyWhileTheCanIsHeldOverItAndStartsAgainAtTheNextVisit()
    {
        using var player = Player.InHouse("park").WithoutCharacters();
        player.HoldCanOver("rose");
        Assert.Contains(player.host.sound.playing, name => name.EndsWith("Water"));

        player.Release();
        player.AwaitLanding();
        var halfGrown = SizeOf(player, "rose");
        player.Wait(2);
        // The range shows that growth had begun but not finished. Only then does the unchanged
        // size after two more seconds prove that it stopped.
        Assert.InRange(halfGrown, 0.1f, 0.9f);
        Assert.Equal(halfGrown, SizeOf(player, "rose"));
        Assert.DoesNotContain(player.host.sound.playing, name => name.EndsWith("Water"));

        player.HoldCanOver("rose");
        player.Wait(1);
        Assert.Equal(1, SizeOf(player, "rose"));
        // The neighbour may catch some water, but must stay at half size or less.
        Assert.InRange(SizeOf(player, "tulip"), 0, 0.5f);

        player.Release();
        player.AwaitLanding().RestartAndReturn().Wait(1);
        Assert.Equal(0, SizeOf(player, "rose"));
        Assert.Contains("watering_can", player.ContentsOf("flower_bed"));
    }

    [Fact]
    public void NothingButWaterMakesAFlowerGrow()
    {
        using var player = Player.InHouse("park");
        player.CarryTo(player.Find("bone"), player.PlaceOf(player.Find("flower_bed/sunflower")) - Vector2.UnitY * 200);
        player.Wait(1);

        Assert.Equal(0, SizeOf(player, "sunflower"));
    }

    [Fact]
    public void ThePuppyLovesItsBoneOnlyWhileItIsHeldOut()
    {
        using var player = Player.InHouse("park");
        var hearts = player.Find<ParticleSystem>("bone/heart");
        player.CarryTo(player.Find("bone"), player.PlaceOf(player.Find("puppy")) - Vector2.UnitY * 20);
        Assert.True(hearts.isPlaying);

        player.Release();
        // Now the puppy is brought to the lying bone: being close is not enough to start the
        // hearts.
        player.AwaitLanding().PutAt(player.Find("puppy"), player.PlaceOf(player.Find("bone")));
        Assert.False(hearts.isPlaying);
    }

    [Fact]
    public void TheHiddenDoorIsDiscoveredOnceStaysOpenAndLeadsToTheTreehouse()
    {
        using var player = Player.InHouse("park");
        Assert.False(player.Sees("oak/secret") || player.Sees("oak/door/open"));

        player.LookAt("oak/door").Tap("oak/door");
        Assert.True(player.Sees("oak/secret"));
        // Checked right after the tap, before any wait and before the discovery dialog is
        // answered.
        Assert.True(player.Sees("oak/door/open") && !player.Sees("oak/door/shut"), "The door should open at once.");
        player.AwaitLanding();
        player.Choose("SecretLocationDiscoveredDialog/cancel");

        player.RestartAndReturn();
        Assert.True(player.Sees("oak/secret") && player.Sees("oak/door/open"));
        // After the discovery, the same door asks for confirmation of the journey and no longer
        // announces a secret.
        player.Use("oak/door").Tap("ConfirmationDialog/confirm");
        player.WaitForHouse("treehouse");
    }

    /// <summary>
    /// The horizontal scale stands for growth, from 0 for unseen to 1 for full size.
    /// </summary>
    static float SizeOf(Player player, string flower) => player.Find($"flower_bed/{flower}").localScale.X;
}
