/*
 * Checks which container takes an item, where the item comes to rest in it, and whether that
 * survives a save and a restart. Items are dropped, swapped or removed in the test house, then
 * looked up by name for their holder and their place in house pixels. The expected numbers come
 * from the layout in TestHouse: the table top is at y 704, and the bowl on it holds its contents
 * 16 pixels higher, at 688.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class ContainerTests : IDisposable
{
    readonly TestHouse house = new();

    public void Dispose() => house.Dispose();

    [Fact]
    public void ABowlRefusesWhatIsNotFoodAndTheTableUnderItIsAskedNext()
    {
        // Within the bowl's reach of 960 to 1040, so the bowl is a candidate, but it takes only
        // food and the teddy has no such category.
        house.Drop("teddy", 1000, 690);

        Assert.Equal("table", house.HolderOf("teddy"));
    }

    [Fact]
    public void ADoorHidesItsShelfAndEndsUpRightHoweverQuicklyItIsTapped()
    {
        var door = house.Find<ContainerDoor>("fridge/door");
        Assert.False(house.Sees("milk"));

        for (var taps = 1; taps <= 4; taps++)
        {
            // An odd number of toggles flips the door once per round, so it is open after rounds 1
            // and 3. They come 2, 4, 6 and 8 steps apart to interrupt the animation at different
            // moments, and the scale must still end at exactly one.
            for (var i = 0; i < 2 * taps - 1; i++)
            {
                door.ToggleOpen();
                house.host.Step(taps * 2);
            }

            house.Wait(0.5);
            var isOpen = taps % 2 == 1;
            Assert.Equal((isOpen, isOpen, !isOpen), (house.Sees("milk"), house.Sees("door/open"), house.Sees("shut")));
            Assert.Equal(Vector3.One, house.Find(isOpen ? "door/open" : "shut").localScale);
        }
    }

    [Fact]
    public void ABowlThatIsLiftedWhileAnAppleFallsIntoItStillCatchesIt()
    {
        // Slows the fall so that the apple is still in the air when the bowl is taken away.
        house.Find<PositionAnimator>("apple").speed = 1;
        house.Drag(house.Find("apple"), house.At(970, 610));
        house.Drop("fruit_bowl", 1250, 960);

        // The apple was let go 30 pixels left of the bowl's middle and keeps that offset: 1250 -
        // 30 = 1220, and 960 - 16 = 944.
        house.AssertAt("apple", 1220, 944);
    }

    [Fact]
    public void DestroyingAFilledBowlRemovesItsContentsToo()
    {
        // Furniture is refused, while a loose item is removed along with what it holds.
        Assert.False(house.view.RemoveRoomItem(house.ViewOf("table")));
        Assert.True(house.view.RemoveRoomItem(house.ViewOf("fruit_bowl")));
        PlayerSaveStore.UpdateSaveOnDisk();
        house.Restart();

        Assert.False(house.Sees("pear") || house.Sees("fruit_bowl"));
    }

    [Theory]
    [InlineData("apple", "fruit_bowl", 1000, 688)]
    [InlineData("milk", null, 1000, 920)]
    public void ASwappedItemTakesItsPlaceInTheContainerOrFallsIfRefused(string kind, string? holder, float x, float y)
    {
        // The house already has one of this kind, and ViewOf throws if it finds two of the same
        // name.
        house.view.RemoveRoomItem(house.ViewOf(kind));
        house.host.Await(house.ViewOf("pear").SwapRoomItemIntoNew(house.config.roomItems[kind]));
        house.Wait(1.5);
        Assert.Equal(holder, house.HolderOf(kind));

        house.Restart();
        Assert.False(house.Sees("pear"));
        house.AssertAt(kind, x, y);

        // Moving the item out must also clear the container's saved connection, or it would be
        // back in the bowl after the restart.
        house.Drop(kind, 700, 1000);
        house.Restart();
        Assert.Null(house.HolderOf(kind));
    }

    [Fact]
    public void ASaveThatNamesWhatIsGoneStillLoadsTheRest()
    {
        // The bowl's saved connection still names the pear's id, which now leads nowhere.
        house.profile.roomItems.Remove(house.ViewOf("pear").roomItemId);
        house.ViewOf("teddy").roomItem!.templateId = "yeti";
        PlayerSaveStore.UpdateSaveOnDisk();
        house.Restart();

        house.host.log.ExpectError("house contents for 'den':\nCould not find RoomItemTemplate yeti");
        Assert.Equal("table", house.HolderOf("fruit_bowl"));
    }

    [Fact]
    public void ABeltSpreadsItsLoadCarriesItAndHidesItBrieflyAtTheEnd()
    {
        Assert.Equal(200, house.PlaceOf("block").X - house.PlaceOf("toy_car").X, 0.1f);

        // The belt runs from x 1400 to 1800. An item vanishes at the right end, stays hidden for
        // about half a second and reappears at the left.
        house.host.RunUntil(() => !house.Sees("block"));
        house.AssertAt("block", 1800, 560);
        house.Wait(0.45);
        Assert.False(house.Sees("block"));
        house.Wait(0.1);
        house.AssertAt("block", 1402, 560);

        house.Drag(house.Find("apple"), house.At(1550, 500));
        house.Wait(1);
        // Carried 80 pixels from 1550 in the second after it was let go.
        house.AssertAt("apple", 1630, 560);
    }

    [Theory]
    [InlineData(DirectionBehaviour.Match, -90)]
    [InlineData(DirectionBehaviour.Opposite, 180)]
    public void AContainerTurnsATallItemToItsDirectionAndLiftingTurnsItBack(DirectionBehaviour behaviour, float angle)
    {
        house.Find<RoomItemContainer>("wall_shelf/top").containerDirectionBehaviour = behaviour;
        house.Drop("teddy", 1200, 300);
        // Comparing by angle difference lets equal directions match however they are written, such
        // as -90 and 270.
        Assert.Equal(0, Maths.DeltaAngle(angle, house.Find("teddy").rotation), 0.01f);

        house.Drop("teddy", 700, 900);
        Assert.Equal(0, Maths.DeltaAngle(0, house.Find("teddy").rotation), 0.01f);
    }
}
