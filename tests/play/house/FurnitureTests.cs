/*
 * Sweeps the furniture of whole houses with a simulated pointer. Each test opens a house, gathers
 * pieces by component type, not by name, and works through them in one session, so a piece must be
 * left fit for the next one to be tried. Containers and seats are judged by where the thing ends
 * up in the object tree, doors by what can be touched, and lamps by their sprite and the count of
 * sounds played.
 */
namespace Tervanholt.Play.Tests;

/// <summary>Works all the furniture of a house by pointer, so that no piece hides or steals from another.</summary>
public sealed class FurnitureTests
{
    [Theory]
    [InlineData("home", "block")]
    [InlineData("bakery", "mouse")]
    [InlineData("club", "yo_yo")]
    [InlineData("park", "ladybird")]
    [InlineData("treehouse", "snail")]
    public void EverySurfaceAndShelfTakesWhatIsSetDownOnIt(string houseId, string smallThing)
    {
        using var player = Player.InHouse(houseId).WithoutCharacters();
        var thing = player.Find<RoomItemView>(smallThing);
        // Doors come first because what lies behind a shut one is inactive, as the door test
        // asserts, and could not take the thing.
        foreach (var door in player.house.GetAllInChildren<ContainerDoor>())
            player.LookAt(door.sceneObject).Tap(door.sceneObject);

        var misses = new List<string>();
        var furniture = player.house.GetAllInChildren<FixedRoomItemView>();
        var containers = furniture.SelectMany(view => view.itemContainers);
        var categories = thing.TryGetRoomTemplate(player.house.config)!.objectCategoryIds;
        // Only containers whose filter accepts the thing's categories are tried, so the small
        // thing chosen for a house decides which ones are covered.
        foreach (var container in containers.Where(container => container.objectFilter.IsCategoryIncluded(categories)))
        {
            var line = player.PlaceOf(container.containedObjectParent);
            // The area's offset is in units and the pointer works in pixels, hence the factor. Y
            // grows downward, so -10 lets go slightly above the line.
            var place = line + new Vector2(container.positionArea!.offset.X * Sprite.PixelsPerUnit, -10);
            player.PutAt(thing.sceneObject, place);

            if (!thing.sceneObject.IsWithin(container.sceneObject))
                misses.Add($"{container.sceneObject} lost it to {thing.sceneObject.parent}");
        }

        Assert.True(misses.Count == 0, string.Join('\n', misses));
    }

    [Theory]
    [InlineData("home", "nia")]
    [InlineData("bakery", "pia")]
    [InlineData("club", "rio")]
    [InlineData("park", "suki")]
    [InlineData("treehouse", "kofi")]
    public void EverySeatTakesACharacterWhoIsSetDownOnIt(string houseId, string residentId)
    {
        using var player = Player.InHouse(houseId);
        var resident = player.WithoutCharacters().Character(residentId).sceneObject;
        resident.SetActive(true);
        var seats = player.house.GetAllInChildren<CharacterItemContainer>();
        // FindAll picks the seats before the loop starts, so seating the resident cannot change
        // the selection. Only an occupied SingleCharacterContainer is left out; other containers
        // are tried even when somebody is in them.
        foreach (var seat in seats.FindAll(seat => seat is not SingleCharacterContainer { count: > 0 }))
        {
            player.CarryTo(resident, player.PlaceOf(seat.characterParentNode!) - Vector2.UnitY * 20);
            player.Release();
            Assert.True(resident.IsWithin(seat.sceneObject), $"{seat.sceneObject} lost to {resident.parent}.");
            player.host.RunUntil(() => !player.Sees("blocker"));
            player.AwaitLanding();
        }
    }

    [Theory]
    [InlineData("home")]
    [InlineData("club")]
    [InlineData("park")]
    [InlineData("treehouse")]
    public void EveryDoorRevealsItsThingsAndShutsOnThemAgain(string houseId)
    {
        using var player = Player.InHouse(houseId).WithoutCharacters();
        foreach (var door in player.house.GetAllInChildren<ContainerDoor>())
        {
            var things = door.roomItemContainers.SelectMany(shelf => shelf.ContainedRoomItemViews).ToList();
            Assert.DoesNotContain(things, thing => thing.sceneObject.activeInTree);

            player.LookAt(door.sceneObject).Tap(door.sceneObject);
            player.Settle();
            // The point itself is discarded: this check can fail only by TouchPointOf throwing.
            Assert.All(things, thing => Aim.TouchPointOf(thing.sceneObject));

            player.Tap(door.sceneObject);
            Assert.False(door.open, $"{door.sceneObject} stays open.");
        }
    }

    [Theory]
    [InlineData("home")]
    [InlineData("bakery")]
    [InlineData("club")]
    [InlineData("park")]
    [InlineData("treehouse")]
    public void EveryLampSwitchesWithASoundAndBackAgain(string houseId)
    {
        using var player = Player.InHouse(houseId).WithoutCharacters();
        var lamps = player.house.GetAllInChildren<SpriteOverrider2D>();
        // Without this, a house with no lamps would pass by skipping the loop.
        Assert.NotEmpty(lamps);
        foreach (var lamp in lamps)
        {
            var picture = lamp.Require<SpriteRenderer>();
            var (before, soundsBefore) = (picture.sprite, player.host.sound.played.Count);

            player.LookAt(lamp.sceneObject).Tap(lamp.sceneObject);
            Assert.NotSame(before, picture.sprite);
            Assert.Equal(soundsBefore + 1, player.host.sound.played.Count);

            player.Tap(lamp.sceneObject);
            Assert.Same(before, picture.sprite);
        }
    }
}
