/*
 * Lets a seeded random child play in each built-in house and checks that a restart changes
 * nothing. Every round plays some moves, takes a snapshot with Inspect, restarts, takes another
 * and compares the two by name, holder and place. Inspect also asserts that the save, the
 * containers and the views agree, so a fault can surface before the comparison. After the last
 * round, the residents and lasting items noted at the start must each turn up once, in the house
 * or with the characters stowed in the bar.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Whatever a child does, nothing is lost, doubled, or found elsewhere after a restart.</summary>
public sealed class RandomPlayTests
{
    const int Seeds = 4;
    const int Rounds = 3;
    /// <summary>
    /// With 3 rounds and 4 seeds, each house sees 3 × 30 × 4 = 360 moves.
    /// </summary>
    const int MovesPerRound = 30;

    /// <summary>In pixels: the save keeps a tenth of one, and a resting ball settles by a little more.</summary>
    const float Tolerance = 1.5f;

    /// <summary>
    /// Pairs each house of the built-in config with the seeds 1 to 4. The seed is a test argument,
    /// so a failing game is named by it and can be played again.
    /// </summary>
    public static TheoryData<string, int> Games()
    {
        var games = new TheoryData<string, int>();
        foreach (var house in BuiltInConfig.Create().houses.Keys)
        {
            foreach (var seed in Enumerable.Range(1, Seeds))
                games.Add(house, seed);
        }

        return games;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void EverythingIsThereOnceInsideTheHouseAndWhereItWasLeft(string houseId, int seed)
    {
        using var player = Player.InHouse(houseId);
        var child = new RandomChild(player, seed);
        // Noted before the first move, and the resident ids are copied, since play may change the
        // house's own list.
        var (keepsakes, residents) = (Keepsakes(player), player.house.houseTO.characterIds.ToList());
        for (var round = 0; round < Rounds; round++)
        {
            child.Play(MovesPerRound);
            var before = Inspect(player);
            var after = Inspect(player.RestartAndReturn());

            // Comparing the names first guarantees that the lookup by key below finds an entry.
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            Assert.All(before, thing => Assert.True(
                thing.Value.Matches(after[thing.Key]), $"{thing} came back as {after[thing.Key]}"));
        }

        var (house, stowed) = (player.house.houseTO, player.profile.inventoryCharacters);
        AssertEachOnce(residents, among: [.. house.characterIds, .. stowed]);
        AssertEachOnce(keepsakes, among: [.. house.itemIds, .. stowed.SelectMany(id => CarriedBy(id, player.profile))]);
    }

    /// <summary>
    /// Distinct catches doubling and Except catches loss. Newcomers are allowed: for 1 and 2, the
    /// list 1, 2, 3 passes, while 1, 1, 2 and 1, 3 fail.
    /// </summary>
    static void AssertEachOnce<T>(List<T> expected, List<T> among)
    {
        Assert.Distinct(among);
        Assert.Empty(expected.Except(among));
    }

    static IEnumerable<ulong> CarriedBy(string characterId, PlayerProfileTO profile)
    {
        var character = profile.characters.GetValueOrDefault(characterId) ?? profile.npcCharacters[characterId];
        // Follows contents to any depth. If a held bowl 5 contains 7, its record lists 5 and 7;
        // Except drops the 5, which would otherwise recurse without end, and the result is 5, 7.
        return character.connections.Values.SelectMany(hand => hand.connectedItemIds).SelectMany(WithContents);

        // A held item's record lists the item itself.
        IEnumerable<ulong> WithContents(ulong id) => profile.roomItems[id].connections.Values
            .SelectMany(contents => contents.connectedItemIds).Except([id]).SelectMany(WithContents).Prepend(id);
    }

    /// <summary>The items that nothing in the house could use up.</summary>
    static List<ulong> Keepsakes(Player player)
    {
        // Inactive bins count too, since play may bring them into use.
        var bins = Scenes.FindAll<ItemDestroyer>(includeInactive: true);
        return [.. player.items.Where(item => IsLasting(item) && !IsRubbish(item)).Select(item => item.roomItemId)];

        bool IsRubbish(RoomItemView item) => bins.Exists(bin =>
            bin.filter.IsCategoryIncluded(item.TryGetRoomTemplate(player.house.config)!.objectCategoryIds));
    }

    /// <summary>
    /// Pies and plates turn into one another during play, so neither can be expected to last.
    /// </summary>
    static bool IsLasting(RoomItemView item) =>
        string.IsNullOrEmpty(item.characterPartId) && item.name is not ("cream_pie" or "pie_plate");

    static Dictionary<string, Whereabouts> Inspect(Player player)
    {
        Assert.Equal(0, player.house.dragCounter.totalNumDrags);
        // Sorted lists are compared, not sets, so an item shown twice fails as surely as one
        // missing.
        Assert.Equal(player.house.houseTO.itemIds.Order(), player.items.Select(item => item.roomItemId).Order());
        Assert.All(Scenes.FindAll<RoomItemContainer>(includeInactive: true), container =>
            Assert.All(container.ContainedRoomItemViews, item => Assert.Same(container, item.itemContainer)));

        Assert.All(player.house.GetAllInChildren<CharacterItemContainer>(), seat =>
            Assert.Equal(seat.count, seat.GetAllInChildren<CharacterItemView>().Count));
        Assert.Equal(
            player.house.houseTO.characterIds.Order(),
            Scenes.FindAll<CharacterItemView>().Select(view => view.characterTO.characterId).Order());

        // ToDictionary throws on a repeated name, which is why item names carry their id.
        return Things(player).ToDictionary(thing => thing.name, thing => Locate(player, thing.sceneObject));
    }

    /// <summary>Whatever the save keeps a place for, under a name that outlasts a restart.</summary>
    static IEnumerable<(string name, SceneObject sceneObject)> Things(Player player) =>
    [
        .. player.items.Select(item => ($"{item.name} {item.roomItemId}", item.sceneObject)),
        .. player.house.GetAllCharacterViews().Select(character => (Describe(character), character.sceneObject)),
    ];

    /// <summary>
    /// The sorted choices make the text independent of dictionary order. A character who comes back
    /// dressed differently gets another name and fails the comparison of keys.
    /// </summary>
    static string Describe(CharacterItemView character) => $"{character.name} with "
        + string.Join(' ', character.characterTO.customizations.Values.Select(choice => choice.templateId).Order());

    static Whereabouts Locate(Player player, SceneObject thing)
    {
        var isOnBelt = thing.parent!.GetInParents<ConveyorRoomItemContainer>() is not null;
        // For something held or worn, the bounds are checked against the character, as the thing
        // itself may reach beyond them.
        var carrier = thing.GetInParents<CharacterItemView>()?.sceneObject ?? thing;
        Assert.True(player.house.itemBounds.Contains(carrier.position), $"{thing} is at {player.PlaceOf(thing)}");
        Assert.NotEqual(SortingLayer.TopLevel, thing.Get<SortingGroup>()?.sortingLayer);
        // A belt may move its items between snapshots, so there only the holder is compared.
        // Elsewhere the local position is turned into pixels to suit Tolerance.
        var place = isOnBelt ? default : thing.localPosition.XY() * Sprite.PixelsPerUnit;
        return new Whereabouts(PathOf(thing.parent), place);
    }

    // A hand's object is renamed when it changes sides.
    static string PathOf(SceneObject? holder) => holder is null
        ? ""
        : $"{PathOf(holder.parent)}/{holder.Get<CharacterHandContainer>()?.isRightHand.ToString() ?? holder.name}";

    /// <summary>
    /// The place is relative to the holder, so two places can be compared only when the holder's
    /// path is the same.
    /// </summary>
    sealed record Whereabouts(string holder, Vector2 place)
    {
        public bool Matches(Whereabouts other) =>
            holder == other.holder && Vector2.Distance(place, other.place) < Tolerance;
    }
}
