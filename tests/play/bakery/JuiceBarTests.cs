/*
 * Checks the bakery's juice taps, the layered cup that they fill, and the soda flask with its
 * reused bubble effects. Put leaves a cup under a tap long enough for a whole layer, while HurryTo
 * moves it quickly enough to catch the tap in the middle of pouring. ShownLayers and LevelOf read
 * what can be seen in a cup, whereas its fillAmount counts finished layers. The waits are tuned to
 * the pouring and drinking times, so a change to those times has to be matched here.
 */
namespace Tervanholt.Play.Tests;

public sealed class JuiceBarTests
{
    [Fact]
    public void EachTapAddsItsLayerUntilTheCupIsFullAndAGuestDrinksIt()
    {
        using var player = Player.InHouse("bakery");
        var cup = player.Find<LayeredJuice>("juice_cup");
        string[] taps = ["orange_tap", "kiwi_tap", "berry_tap"];
        foreach (var tap in taps)
        {
            // Put waits 1.1 seconds for the landing and Settle another 0.5, which is enough for
            // one layer.
            player.Put(cup.sceneObject, player.Find($"{tap}/bay")).Settle();
            var level = cup.fillAmountMask.sceneObject.localScale.Y;
            // The threshold at index fillAmount is the mask's height after that many layers, so
            // index 1 belongs to the first finished layer.
            Assert.Equal(cup.maskThresholds[cup.fillAmount], level, tolerance: 0.01);
        }

        // A fourth pour into the full cup must change nothing: three layers in the order of the
        // taps, and three pops.
        player.Put("juice_cup", onto: "orange_tap/bay").Settle();
        Assert.Equal(taps.Select(tap => TapOf(player, tap).drinkColor), ShownLayers(cup));
        Assert.Equal(3, player.host.sound.played.Count(name => name == "Pop"));

        player.Hand("juice_cup", to: "ravi", rightHand: true);
        Assert.True(cup.Full);
        Assert.Same(cup.sceneObject, player.Character("ravi").leftHand.GetHeldItem()?.sceneObject);
        Assert.Same(CharacterAnimations.Drink, player.AnimationOf("ravi", CharacterTracks.Item));
        // The juice is gone after 1.1 seconds but the drinking goes on, and 3.2 seconds after the
        // check above it must be over.
        player.Wait(1.1);
        Assert.Empty(ShownLayers(cup));
        player.Wait(2.1);
        Assert.NotSame(CharacterAnimations.Drink, player.AnimationOf("ravi", CharacterTracks.Item));
    }

    [Fact]
    public void ATapPoursIntoACupPutUnderItWhileAnotherStillFillsAndGoesOnUntilBothAreDone()
    {
        using var player = Player.InHouse("bakery").Use("cup_tower").LookAt("berry_tap");
        // Both cups have the same name, so each is told apart by the thing that holds it.
        var first = player.Find<LayeredJuice>("cup_tower/juice_cup");
        var second = player.Find<LayeredJuice>("juice_counter/juice_cup");
        var tap = TapOf(player, "kiwi_tap");

        HurryTo(player, first, "kiwi_tap");
        HurryTo(player, second, "kiwi_tap");
        Assert.Equal([tap.drinkColor], ShownLayers(first));
        Assert.Equal([tap.drinkColor], ShownLayers(second));
        // The second cup must have begun to fill, yet lag behind the first by at least 0.05, so
        // each keeps its own progress.
        Assert.InRange(LevelOf(second), second.maskThresholds[0] + 0.01f, LevelOf(first) - 0.05f);
        // A cup still counts as empty while its first layer rises, although that layer is already
        // shown.
        Assert.True(first.Empty);

        // The first has its layer, the second is still pouring.
        player.Wait(0.9);
        Assert.Equal((1, 0), (first.fillAmount, second.fillAmount));
        // The cups share the tap's one stream and sound, so the first to finish must not stop them
        // for the other.
        Assert.True(tap.particles.isPlaying);
        Assert.Contains("Juice", player.host.sound.playing);

        player.Wait(0.5);
        foreach (var cup in new[] { first, second })
        {
            Assert.Equal(1, cup.fillAmount);
            Assert.Equal(cup.maskThresholds[1], LevelOf(cup), tolerance: 0.01);
        }

        Assert.False(tap.particles.isPlaying);
        Assert.DoesNotContain("Juice", player.host.sound.playing);
        // One pop for each finished layer, and none for a cup that is merely put down.
        Assert.Equal(2, player.host.sound.played.Count(name => name == "Pop"));
    }

    [Fact]
    public void ACupTakesOneLayerAtATimeAndIsEmptyAfterARestart()
    {
        using var player = Player.InHouse("bakery").Use("cup_tower").LookAt("berry_tap");
        var first = player.Find<LayeredJuice>("cup_tower/juice_cup");
        var second = player.Find<LayeredJuice>("juice_counter/juice_cup");

        HurryTo(player, first, "orange_tap");
        // The first cup is moved on while its orange layer is unfinished. It must finish that
        // layer before it takes kiwi, so only orange shows at first.
        HurryTo(player, first, "kiwi_tap");
        HurryTo(player, second, "kiwi_tap");
        var (orange, kiwi) = (TapOf(player, "orange_tap").drinkColor, TapOf(player, "kiwi_tap").drinkColor);
        Assert.Equal([orange], ShownLayers(first));
        Assert.Equal([kiwi], ShownLayers(second));
        Assert.Contains("Juice", player.host.sound.playing);
        player.Wait(4);

        Assert.Equal([orange, kiwi], ShownLayers(first));
        Assert.Equal([kiwi], ShownLayers(second));
        Assert.DoesNotContain("Juice", player.host.sound.playing);

        // The cups' place under the tap is kept through a restart, but their juice is not.
        Assert.Equal(["juice_cup", "juice_cup"], player.RestartAndReturn().ContentsOf("kiwi_tap"));
        Assert.True(player.Settle().Find<LayeredJuice>("kiwi_tap/juice_cup").Empty);
    }

    [Fact]
    public void ATapIgnoresWhatIsNoCupAndOutlivesACupThatIsDestroyedUnderIt()
    {
        using var player = Player.InHouse("bakery").Put("lemon", onto: "kiwi_tap/bay");
        Assert.Empty(player.ContentsOf("kiwi_tap"));

        var bay = TapOf(player, "kiwi_tap").juiceTapContainer;
        // The bay as built turned the lemon away. A bare filter takes its place before the lemon
        // is tried again, so that the tap's own handling of other things is put to the test.
        bay.objectFilter = new ObjectCategoryFilter();
        player.Put("lemon", onto: "kiwi_tap/bay");
        HurryTo(player, player.Find<LayeredJuice>("juice_cup"), "kiwi_tap");
        // This comes right after the cup is let go, while juice can still be running, and the
        // sound has to end without the cup.
        bay.DestroyItems();

        Assert.DoesNotContain("Juice", player.Settle().host.sound.playing);
    }

    [Fact]
    public void TheFlaskFizzesAtEveryTapButReusesAtMostTenEffects()
    {
        using var player = Player.InHouse("bakery").LookAt("soda_flask");
        // Two more taps than there are effects, so the last two must take over bubbles that are
        // already in use.
        for (var tap = 0; tap < 12; tap++)
            player.Tap("soda_flask");
        Assert.Equal(10, player.FindAll("bubbles").Count());
        Assert.True(player.Find<ParticleSystem>("squirt").particleCount > 0);

        player.AwaitLanding();
        Assert.False(player.Sees("bubbles"));
        player.Tap("soda_flask");
        player.Wait(0.1);
        Assert.True(player.Find<ParticleSystem>("bubbles").particleCount > 0);
        // Hidden effects are counted too, which shows that the tap after the pause woke an old one
        // and did not add an eleventh.
        Assert.Equal(10, Scenes.FindAll<ParticleSystem>(includeInactive: true).Count(effect => effect.name == "bubbles"));
    }

    [Fact]
    public void TheFizzStaysWhereItStartedWhenTheFlaskIsCarriedOff()
    {
        using var player = Player.InHouse("bakery").LookAt("soda_flask");
        var neck = player.Find<DrinkFlask>("soda_flask").bubbleParticleParent;
        // The place is noted before the tap, while the flask is still at rest.
        var start = neck.position;
        player.Tap("soda_flask");

        player.Carry(player.Find("soda_flask"), player.PlaceOf(player.Find("soda_flask")) + new Vector2(300, 0));

        var bubbles = player.Find("bubbles");
        Assert.Equal(start.XY(), bubbles.position.XY());
        // This proves that the neck really moved; otherwise the check above would hold even for
        // bubbles that follow the flask.
        Assert.NotEqual(neck.position.XY(), bubbles.position.XY());
    }

    static JuiceTap TapOf(Player player, string name) => player.Find(name).GetInChildren<JuiceTap>()!;

    /// <summary>
    /// Gives the colours of the active layers in the order of the cup's list, including one that is
    /// still rising.
    /// </summary>
    static List<Color> ShownLayers(LayeredJuice cup) =>
        [.. cup.drinkLayers.Where(layer => layer.sceneObject.activeSelf).Select(layer => layer.color)];

    /// <summary>
    /// The mask's vertical scale, in the same measure as maskThresholds.
    /// </summary>
    static float LevelOf(LayeredJuice cup) => cup.fillAmountMask.sceneObject.localScale.Y;

    /// <summary>
    /// Drags a cup to a tap in about 0.2 seconds and waits only 0.1 after the release, where Put
    /// would let a layer finish. It does not move the view, so the cup and the bay must both be on
    /// screen already.
    /// </summary>
    static void HurryTo(Player player, LayeredJuice cup, string tap)
    {
        // The cup keeps the place that it had under the finger when the drag began, just past the threshold.
        var grip = Aim.TouchPointOf(cup.sceneObject);
        player.Press(grip);
        player.MoveTo(grip + Vector2.UnitY * (Pointers.dragThreshold + 1), seconds: 0);
        player.MoveTo(Aim.CenterOf(player.Find($"{tap}/bay")), seconds: 0.1);
        player.Wait(0.1);
        player.Release();
        player.Wait(0.1);
    }
}
