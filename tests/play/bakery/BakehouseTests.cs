/*
 * Plays in the bakery on the headless host and checks its conveyor, piping bag, bin and sounding
 * fittings. A test enters the house with a game of its own, works it by gestures such as Put,
 * Carry and Use, and then reads places, contents or played sounds. RestartAndReturn kills the game
 * without a chance to save, so whatever is found after it must have been stored before. Objects
 * found earlier belong to the killed run and have to be looked up again by path.
 */
namespace Tervanholt.Play.Tests;

public sealed class BakehouseTests
{
    [Fact]
    public void TheBeltCarriesAThingThroughItsTunnelsAndRoundAgain()
    {
        using var player = Player.InHouse("bakery").Put("mouse", onto: "conveyor/belt");
        var mouse = player.Find("conveyor/mouse");
        var start = player.PlaceOf(mouse);

        player.Wait(1);
        // Places are in house pixels, so one second on the belt must take the mouse 80 to 150 of
        // them to the right at an unchanged height.
        Assert.InRange(player.PlaceOf(mouse).X - start.X, 80, 150);
        Assert.Equal(start.Y, player.PlaceOf(mouse).Y, tolerance: 0.1);
        // The mouse is inactive while it is in the tunnels. Waiting for it to vanish first makes
        // the second wait mean its return, which must be more than 400 pixels left of the start.
        player.host.RunUntil(() => !mouse.activeSelf);
        player.host.RunUntil(() => mouse.activeSelf);
        Assert.True(player.PlaceOf(mouse).X < start.X - 400);

        Assert.Contains("mouse", player.RestartAndReturn().ContentsOf("conveyor"));
        mouse = player.WaitFor("conveyor/mouse");
        // The belt goes on moving, so the mouse is taken only when it is within 100 pixels of
        // where it first lay.
        player.host.RunUntil(() => MathF.Abs(player.PlaceOf(mouse).X - start.X) < 100, "the mouse to come round");
        player.PutAt(mouse, new Vector2(start.X, 1000));
        Assert.DoesNotContain("mouse", player.ContentsOf("conveyor"));
    }

    [Fact]
    public void APlateFillsOnlyUnderThePipingBagAndBecomesAPieThatIsKept()
    {
        using var player = Player.InHouse("bakery").LookAt("piping_bag");
        var (cream, flow) = (player.Find("pie_plate/cream"), player.Find<ParticleSystem>("piping_bag/cream"));
        // Both are screen points worked out from the present view, so they hold only while the
        // camera stays where it is.
        var (overPlate, away) = (OverPlate(player), OverPlate(player) + new Vector2(0, 250));
        var place = player.PlaceOf(player.Find("pie_plate"));

        player.Carry(player.Find("piping_bag"), overPlate);
        Assert.True(flow.isPlaying);
        // With no travel time the bag leaves the plate at once, and the half second of Settle lets
        // the flow stop before the cream is measured.
        player.MoveTo(away, seconds: 0);
        player.Settle();
        var partly = cream.localScale.X;
        Assert.InRange(partly, 0.2f, 0.9f);
        // Another half second must leave the scale exactly as it was, which shows that a
        // part-filled plate keeps its cream and gets no more.
        Assert.Equal(partly, player.Settle().Find("pie_plate/cream").localScale.X);
        Assert.False(flow.isPlaying);

        player.MoveTo(overPlate);
        player.AwaitLanding();
        // The bag is still held here, so the flow has to end because the pie is finished and not
        // because of the release.
        Assert.False(flow.isPlaying, "The bag goes on piping over a finished pie.");
        player.Release();

        Assert.DoesNotContain("pie_plate", player.RestartAndReturn().ContentsOf("work_table"));
        Assert.InRange(Vector2.Distance(place, player.PlaceOf(player.Find("work_table/cream_pie"))), 0, 1);
    }

    /// <summary>
    /// The text is the exact list of events: one start and one end for the matching category,
    /// nothing for another category or for no filter. The pie is made in all three cases, since the
    /// filter governs only the hover events.
    /// </summary>
    [Theory]
    [InlineData(ItemCategory.PiePlate, "start end ")]
    [InlineData(ItemCategory.Flower, "")]
    [InlineData(null, "")]
    public void ABagReactsOnlyToItsCategoryAndItsHoverEndsOnceWhenItIsLetGo(ItemCategory? reactsTo, string expected)
    {
        using var player = Player.InHouse("bakery").LookAt("piping_bag");
        var (handler, events) = (player.Find<DraggingItemHoverHandler>("piping_bag/nozzle"), "");
        handler.objectFilter = reactsTo is { } category ? ItemFilter.Only(category) : null;
        handler.onHoverStart.AddListener(() => events += "start ");
        handler.onHoverEnd.AddListener(() => events += "end ");

        player.Drag(player.Find("piping_bag"), OverPlate(player));
        player.AwaitLanding();

        Assert.Equal(expected, events);
        Assert.Contains("cream_pie", player.ContentsOf("work_table"));
    }

    [Fact]
    public void APlateThatFillsInTheHandBecomesAPieAndLeavesTheViewFreeToPan()
    {
        using var player = Player.InHouse("bakery").LookAt("piping_bag");
        // A cream pie stands on the shelf from the start, so the test compares counts instead of
        // looking for the name.
        var pies = player.items.Count(item => item.name == "cream_pie");

        // Here the plate goes to the bag, and it is let go only after 1.1 seconds, when it has
        // already turned into a pie in the hand.
        player.Carry(player.Find("pie_plate"), Aim.OriginOf(player.Find("piping_bag")));
        player.AwaitLanding().Release();

        Assert.True(player.house.Require<CanvasCameraMovement>().enabled);
        Assert.Equal(pies + 1, player.RestartAndReturn().items.Count(item => item.name == "cream_pie"));
    }

    [Fact]
    public void TheBinEatsFoodForGoodAndSparesTools()
    {
        using var player = Player.InHouse("bakery").Put("pie_shelf/cream_pie", onto: "bin/mouth");
        player.Put("rolling_pin", onto: "bin/mouth");
        Assert.Equal(["cream_pie", "rolling_pin"], player.ContentsOf("bin"));

        player.Use("bin/casing").Use("bin/casing");

        // Single demands exactly one match, so the second tap, with only the tool left in the bin,
        // must not play the sound again.
        Assert.Single(player.host.sound.played, name => name == "Eat");
        Assert.Equal(["rolling_pin"], player.RestartAndReturn().ContentsOf("bin"));
        Assert.DoesNotContain(player.items, item => item.name == "cream_pie");
    }

    [Theory]
    [InlineData("conveyor/casing", "Conveyor")]
    [InlineData("till", "Till")]
    [InlineData("shop_bell", "ShopBell")]
    public void FittingsAnswerATapWithTheirSound(string fitting, string sound)
    {
        using var player = Player.InHouse("bakery").Use(fitting);
        Assert.Contains(sound, player.host.sound.played);
    }

    /// <summary>
    /// The offset is in house pixels from the plate's origin and is added before the conversion to
    /// a screen point.
    /// </summary>
    static Vector2 OverPlate(Player player) =>
        player.OnScreen(player.PlaceOf(player.Find("pie_plate")) + new Vector2(20, -60));
}
