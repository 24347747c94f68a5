namespace Tervanholt.Play.Tests;

/// <summary>Looks over a house that has come to rest: what is shown must be what is saved.</summary>
static class HouseInspection
{
    /// <summary>In pixels: the save keeps a tenth of one, and a resting ball settles by a little more.</summary>
    const float Tolerance = 1.5f;

    /// <summary>Kills the game, comes back, and expects everything where it was.</summary>
    public static void AssertSurvivesRestart(Player player)
    {
        var before = Inspect(player);
        var after = Inspect(player.RestartAndReturn());

        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, thing => Assert.True(
            thing.Value.Matches(after[thing.Key]), $"{thing} came back as {after[thing.Key]}"));
    }

    static Dictionary<string, Whereabouts> Inspect(Player player)
    {
        Assert.Equal(0, player.house.dragCounter.totalNumDrags);
        Assert.Equal(player.house.houseTO.itemIds.Order(), player.items.Select(item => item.roomItemId).Order());
        Assert.All(Scenes.FindAll<RoomItemContainer>(includeInactive: true), container =>
            Assert.All(container.ContainedRoomItemViews, item => Assert.Same(container, item.itemContainer)));

        Assert.All(player.house.GetAllInChildren<CharacterItemContainer>(), seat =>
            Assert.Equal(seat.count, seat.GetAllInChildren<CharacterItemView>().Count));
        Assert.Equal(
            player.house.houseTO.characterIds.Order(),
            Scenes.FindAll<CharacterItemView>().Select(view => view.characterTO.characterId).Order());

        return Things(player).ToDictionary(thing => thing.name, thing => Locate(player, thing.sceneObject));
    }

    /// <summary>Whatever the save keeps a place for, under a name that outlasts a restart.</summary>
    static IEnumerable<(string name, SceneObject sceneObject)> Things(Player player) =>
    [
        .. player.items.Select(item => ($"{item.name} {item.roomItemId}", item.sceneObject)),
        .. player.house.GetAllCharacterViews().Select(character => (Describe(character), character.sceneObject)),
    ];

    static string Describe(CharacterItemView character) => $"{character.name} with "
        + string.Join(' ', character.characterTO.customizations.Values.Select(choice => choice.templateId).Order());

    static Whereabouts Locate(Player player, SceneObject thing)
    {
        var isOnBelt = thing.parent!.GetInParents<ConveyorRoomItemContainer>() is not null;
        var carrier = thing.GetInParents<CharacterItemView>()?.sceneObject ?? thing;
        Assert.True(player.house.itemBounds.Contains(carrier.position), $"{thing} is at {player.PlaceOf(thing)}");
        Assert.NotEqual(SortingLayer.TopLevel, thing.Get<SortingGroup>()?.sortingLayer);
        var place = isOnBelt ? default : thing.localPosition.XY() * Sprite.PixelsPerUnit;
        return new Whereabouts(PathOf(thing.parent), place);
    }

    // A hand's object is renamed when it changes sides.
    static string PathOf(SceneObject? holder) => holder is null
        ? ""
        : $"{PathOf(holder.parent)}/{holder.Get<CharacterHandContainer>()?.isRightHand.ToString() ?? holder.name}";

    sealed record Whereabouts(string holder, Vector2 place)
    {
        public bool Matches(Whereabouts other) =>
            holder == other.holder && Vector2.Distance(place, other.place) < Tolerance;
    }
}
