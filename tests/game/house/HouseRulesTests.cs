/*
 * Checks two sets of rules without a scene or host: how a house template becomes records in a
 * save, and how house events reach their listeners. HouseCreationService gives the template's
 * loose items new ids, rewrites connections to match, and adds characters the save lacks. The
 * tests compare whole records by value, so Template builds a new one on each call and an untouched
 * copy is there to compare with.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class HouseRulesTests
{
    /// <summary>
    /// The last id given out is 40, so the next new items get 41 and 42.
    /// </summary>
    readonly PlayerTO save = new() { profile = new PlayerProfileTO { lastRoomItemId = 40 } };

    [Fact]
    public void ANewHouseGetsFreshIdsAndSharesNoRecordWithItsTemplate()
    {
        var template = Template(heldByTable: 7);
        save.profile.npcCharacters["gran"] = new CharacterTO { characterId = "gran", lastModifyTime = 5 };

        var house = new HouseCreationService(save).CreateHouseTO(template);
        // Changes the saved kid so that a record shared with the template would show up in the
        // last comparison.
        save.profile.npcCharacters["kid"].xPosition = 9;

        Assert.Equal([41ul, 42], house.itemIds);
        Assert.Equal([42ul], save.profile.roomItems[41].connections[0].connectedItemIds);
        // Fixed furniture keeps its key 7, but the loose item 7 it holds is now 41, so only the
        // connection is rewritten.
        Assert.Equal([41ul], house.fixedRoomItemTOs[7].connections[0].connectedItemIds);
        Assert.Equal(["gran", "kid"], house.characterIds);
        // Gran was already in the save, and her record must not be replaced by the template's.
        Assert.Equal(5, save.profile.npcCharacters["gran"].lastModifyTime);
        Assert.Equal(Template(heldByTable: 7), template);
    }

    // Built anew after an update, a house must not claim a resident who has gone to live elsewhere, nor seat it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResidentWhoLivesElsewhereNowIsNotCountedInTheRebuiltHouse(bool inTheBar)
    {
        // A record in the save alone does not make her live elsewhere; the inventory or the other
        // house below does.
        save.profile.npcCharacters["gran"] = new CharacterTO { characterId = "gran" };
        if (inTheBar)
            save.profile.inventoryCharacters.Add("gran");
        else
            save.profile.houses["cottage"] = new HouseTO { houseId = "cottage", characterIds = ["gran"] };
        var template = Template(heldByTable: 7);
        template.fixedRoomItems[7].connections[0].connectedCharacterIds.Add("gran");

        var house = new HouseCreationService(save).CreateHouseTO(template);

        Assert.Equal(["kid"], house.characterIds);
        Assert.Empty(house.fixedRoomItemTOs[7].connections[0].connectedCharacterIds);
    }

    [Fact]
    public void ATemplateThatHoldsAnUnknownItemLeavesTheSaveUntouched()
    {
        var (before, faulty) = (save.Clone(), Template(heldByTable: 99));

        Assert.Throws<KeyNotFoundException>(() => new HouseCreationService(save).CreateHouseTO(faulty));

        // Ids must be resolved before anything is written, or the counter and the first items
        // would remain changed after the exception.
        Assert.Equal(before, save);
    }

    [Fact]
    public void AnEventReachesEachListenerOnceEvenWhenOneLeavesDuringDelivery()
    {
        var (bus, heard) = (new HouseEventReporter(), new List<string>());
        // The listener is handed to its own callback because a lambda cannot use the variable that
        // is still being assigned.
        var leaver = new Listener(self => bus.RemoveListener("goal", self), heard, "leaver");
        var stayer = new Listener(_ => { }, heard, "stayer");
        // Registering the stayer twice must not make it hear an event twice.
        foreach (var listener in (Listener[])[leaver, stayer, stayer])
            bus.RegisterListener("goal", listener);

        foreach (var name in (string[])["goal", "foul", "goal"])
            bus.ReportEvent(name, new SceneObject());

        // The first goal reaches both, the foul neither, and the second goal only the stayer.
        Assert.Equal(["leaver", "stayer", "stayer"], heard);
    }

    /// <summary>
    /// Loose and fixed items are numbered apart, so both may have a 7. The id passed in refers to a
    /// loose item, and 99 matches none.
    /// </summary>
    static HouseTemplate Template(ulong heldByTable) => new()
    {
        id = "den",
        defaultRoomItems = [Holding(id: 7, contents: 8), new RoomItemTO { id = 8 }],
        fixedRoomItems = { [7] = Holding(id: 7, heldByTable) },
        defaultHouseCharacters = [new CharacterTO { characterId = "gran" }, new CharacterTO { characterId = "kid" }],
    };

    static RoomItemTO Holding(ulong id, ulong contents) =>
        new() { id = id, connections = { [0] = new ObjectConnectionTO { connectedItemIds = [contents] } } };

    sealed class Listener(Action<Listener> react, List<string> heard, string name) : IHouseEventListener
    {
        public void ReceiveHouseEvent(string eventName, SceneObject reporter)
        {
            heard.Add(name);
            react(this);
        }
    }
}
