/*
 * Checks the bakery machines that make items: the tap dispensers, and the cake machine, whose left
 * hand chooses the sponge and right hand the topping. The cake tests start from AtTheCakeMachine,
 * which brings the machine into view, and most of them press it through Bake. Bake taps without
 * looking first, so the casing must be in view when it is called. Results are read from the
 * machine's contents or the house's items, often after a restart to show that they were kept.
 */
namespace Tervanholt.Play.Tests;

public sealed class DispenserTests
{
    /// <summary>
    /// Seconds that the tests allow for a cake. Bake waits for no event, so a game that bakes more
    /// slowly needs a larger number here.
    /// </summary>
    const double BakingTime = 2;

    [Theory]
    [InlineData("doughnut_machine")]
    [InlineData("bread_oven")]
    [InlineData("pie_press")]
    [InlineData("cup_tower")]
    public void ATapMakesOneThingThatCanBeTakenAndIsKept(string machine)
    {
        using var player = Player.InHouse("bakery");
        // New items get the next free id, so anything above this one was made by the tap. If the
        // highest is 57, the new item must be 58.
        var lastId = player.items.Max(item => item.roomItemId);

        player.Use($"{machine}/casing");

        var made = Assert.Single(player.items, item => item.roomItemId > lastId);
        // The name is read now because the restart below ends the game to which this view belongs.
        var kind = made.name;
        Assert.Equal(lastId + 1, made.roomItemId);
        Assert.Contains(kind, player.house.config.itemGenerators[machine].generatedItemIds);
        Assert.Contains("Dispense", player.host.sound.played);
        Assert.Equal([kind], player.RestartAndReturn().ContentsOf(machine));

        player.PutAt(player.Find($"{machine}/{kind}"), new Vector2(player.PlaceOf(player.Find(machine)).X, 1020));
        Assert.Empty(player.ContentsOf(machine));
    }

    [Fact]
    public void ADispenserThatIsSwitchedOffOrMisconfiguredMakesNothing()
    {
        using var player = Player.InHouse("bakery");
        var dispenser = player.Find("doughnut_machine").GetInChildren<ClickItemDispenser>()!;
        var (count, events) = (player.house.houseTO.itemIds.Count, "");
        dispenser.onPointerDown.AddListener(() => events += "down ");
        dispenser.onPointerUp.AddListener(() => events += "up");

        // Only the dispensing is switched off, so the tap must still raise both pointer events.
        dispenser.dispenseOnClick = false;
        player.Use("doughnut_machine");
        // The unknown kind is tried while the generator still has its list, so that the name alone
        // is the cause. A failure comes back in the task and is not thrown by the call, which is
        // why the message is read from the inner exception.
        var unknownKind = dispenser.DispenseItem("unicorn");
        dispenser.GetGeneratorTemplate().generatedItemIds.Clear();
        var emptyGenerator = dispenser.DispenseItem();
        // The id is changed last because GetGeneratorTemplate and the calls above need the real
        // one. The next DispenseItem runs against a generator that does not exist.
        dispenser.generatorId = "nothing";

        Assert.Equal("down up", events);
        Assert.Equal("Could not find 'unicorn in the config'", unknownKind.Exception?.InnerException?.Message);
        Assert.True(emptyGenerator.IsFaulted && dispenser.DispenseItem().IsFaulted);
        Assert.Equal(count, player.house.houseTO.itemIds.Count);
    }

    [Fact]
    public void EverySettingOfTheArmsBakesItsOwnCakeInPlaceOfTheLast()
    {
        using var player = AtTheCakeMachine();
        foreach (var sponge in (string[])["lemon", "chocolate", "strawberry"])
        {
            // The left hand stays put for three toppings while only the right one moves, which
            // gives nine cakes in all.
            player.Drag("left_hand", onto: $"Target {sponge}");
            foreach (var topping in (string[])["berry", "candle", "rainbow"])
            {
                player.Drag("right_hand", onto: $"Target {topping}");
                // The whole list is compared, so a cake left over from the round before would fail
                // the test as surely as a wrong one.
                Assert.Equal([$"{sponge}_{topping}_cake"], Bake(player));
            }
        }

        Assert.Equal(["strawberry_rainbow_cake"], player.RestartAndReturn().ContentsOf("cake_machine"));
    }

    [Fact]
    public void ACakeThatWasTakenAwayIsSparedAndImpatientPressesLeaveOneCake()
    {
        using var player = AtTheCakeMachine();
        var first = Assert.Single(Bake(player));
        // Out of the machine, the cake is no longer the one that the next baking replaces.
        player.PutAt(player.Find(first), new Vector2(2900, 1000));

        // A tap on a target moves the hand as well as a drag does. The view went to the target for
        // it, so it is brought back before the presses.
        player.Use("Target lemon").LookAt("cake_machine");
        // The presses follow one another without waiting for a cake, and two baking times are
        // allowed for them to finish.
        for (var press = 0; press < 5; press++)
            player.Tap("cake_machine/casing");
        player.Wait(2 * BakingTime);

        Assert.Equal(["lemon_candle_cake"], player.RestartAndReturn().ContentsOf("cake_machine"));
        Assert.Contains(player.items, item => item.name == first);
    }

    /// <summary>
    /// The whisk lies on the tray where a new cake replaces the old one. It is sought among all the
    /// house's items, so it may be moved but not removed.
    /// </summary>
    [Fact]
    public void TheMachineNeverSwallowsATool()
    {
        using var player = Player.InHouse("bakery").Put("whisk", onto: "cake_machine/tray").LookAt("cake_machine");
        Bake(player);
        Assert.Contains(player.items, item => item.name == "whisk");
    }

    [Fact]
    public void AHandStaysWithinReachAndChoosesWhereItIsSeenOrGoesBack()
    {
        using var player = AtTheCakeMachine();
        var arm = player.Find<CakeMachineArm>("left_hand");

        player.Carry(arm.sceneObject, new Vector2(Screen.width * 0.8f, Screen.height * 0.12f));
        // The finger is far out, but the hand must stop at its bounds; the margin of 0.001 absorbs
        // rounding.
        Assert.True(arm.armBounds.bounds.Grown(0.001f).Contains(arm.sceneObject.position.XY()));
        player.Release();
        Assert.Equal("lemon", arm.currentTarget!.id);

        var refusing = player.Find<CakeMachineArmTarget>("Target strawberry");
        // The target now admits only arm 1, so the left hand is refused and must return to lemon
        // in position as well as in name.
        refusing.allowedArms = [1];
        player.Drag(arm.sceneObject, refusing.sceneObject);
        Assert.Equal("lemon", arm.currentTarget.id);
        Assert.True(arm.sceneObject.position.IsNear(arm.currentTarget.sceneObject.position));
    }

    [Fact]
    public void MappingsIgnoreTheOrderOfTheArmsButNotTheirNumber()
    {
        using var player = AtTheCakeMachine();
        var machine = player.Find("cake_machine").GetInChildren<CakeMachine>()!;
        machine.cakeMachineArms.Reverse();
        Assert.Equal(["strawberry_candle_cake"], Bake(player));

        machine.itemMappings.RemoveAll(mapping => mapping.id == "strawberry + candle");
        Assert.Equal(["strawberry_candle_cake"], Bake(player));

        // One arm gives one input while the mappings still name two, so the attempt must end in a
        // faulted task.
        machine.cakeMachineArms.RemoveAt(0);
        Assert.Equal(
            "Item Generation mapping count 2 does not match input target count 1",
            machine.TryToGenerateAsync().Exception?.InnerException?.Message);
    }

    static Player AtTheCakeMachine() => Player.InHouse("bakery").LookAt("cake_machine");

    static List<string> Bake(Player player)
    {
        player.Tap("cake_machine/casing");
        player.Wait(BakingTime);
        return player.ContentsOf("cake_machine");
    }
}
