/*
 * Follows items through pick-up, carrying, release and landing, with one finger or two, and checks
 * their place, holder, look and sound. Carry leaves the finger down, whereas Drag and Drop let go,
 * and Drop also waits for the item to settle. Restart reloads the house from disk, so a check
 * after it tests what was saved and not what is on screen. The count of running drags must come
 * back to zero however a drag ends.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class DraggingTests : IDisposable
{
    readonly TestHouse house = new();

    /// <summary>
    /// Counts the drags in progress, not those made so far: 1 while an item is held and 0 after its
    /// release.
    /// </summary>
    int drags => house.view.dragCounter.totalNumDrags;

    public void Dispose() => house.Dispose();

    /// <summary>
    /// Resting places follow from the layout. The table top spans x 810 to 1190 at y 704, so an
    /// apple let go at 790 is moved to 810. One that lands in front of furniture rests 20 pixels
    /// below its foot, such as 920 for the table at 900 and 865 for the fridge at 845.
    /// </summary>
    [Theory]
    [InlineData("falls to the floor", 720, 300, null, 720, TestHouse.FloorY)]
    [InlineData("stays where it is set on the floor", 1250, 960, null, 1250, 960)]
    [InlineData("lands in front of furniture", 860, 800, null, 860, 920)]
    [InlineData("falls past a shut door", 500, 660, null, 500, 865)]
    [InlineData("falls onto the table from high above", 860, 200, "table", 860, 704)]
    [InlineData("meets the higher of two surfaces", 1150, 200, "wall_shelf", 1150, 330)]
    [InlineData("is pulled in from the table's edge", 790, 690, "table", 810, 704)]
    [InlineData("prefers the bowl to the table under it", 1020, 620, "fruit_bowl", 1020, 688)]
    [InlineData("comes back from the side wall, whole", 150, 500, null, 241, TestHouse.FloorY)]
    public void ADroppedApple(string _, float x, float y, string? holder, float restX, float restY)
    {
        house.Drop("apple", x, y);
        // The first visit checks the landing, the second the same state loaded from the save.
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.Equal(holder, house.HolderOf("apple"));
            house.AssertAt("apple", restX, restY);
            Assert.Equal(SortingLayer.Default, house.ViewOf("apple").Require<SortingGroup>().sortingLayer);
            house.Restart();
        }
    }

    [Fact]
    public void AnItemDoesNotJumpWhenAQuickFingerPicksItUpAndAnswersWithSizeAndSound()
    {
        var teddy = house.Find("teddy");
        house.Press(house.At(1420, 900));
        // The finger jumps 100 pixels each way in one move, which only starts the drag. The grip
        // is taken from where the finger is then, so the teddy stays at 1400, 1000.
        house.MoveTo(house.At(1320, 800), seconds: 0);
        Assert.Equal(SortingLayer.TopLevel, teddy.Require<SortingGroup>().sortingLayer);
        house.Wait(0.3);
        house.AssertAt("teddy", 1400, 1000);
        Assert.True(teddy.localScale.X > 1.1f);

        house.Release();
        house.Wait(0.5);
        Assert.Equal(Vector3.One, teddy.localScale);
        // Landing bounces make a varying number of sounds of their own, so they are left out.
        Assert.Equal(["LiftSoft", "DropSoft"], house.host.sound.played.Where(s => s != "Bounce"));
    }

    [Fact]
    public void ASecondFingerNeitherStealsAnItemNorEndsItsDrag()
    {
        house.Carry(house.Find("teddy"), house.At(700, 400));
        // The second finger lands on the held item itself, the case in which it could take it
        // over.
        house.Press(house.Find("teddy"), Driver.SecondFinger);
        house.MoveTo(house.At(300, 200), pointer: Driver.SecondFinger);
        house.Release(Driver.SecondFinger);
        house.AssertAt("teddy", 700, 400);
        Assert.Equal(1, drags);

        house.Release();
        Assert.Equal(0, drags);
    }

    [Fact]
    public void AnItemGrabbedOnItsWayBackIntoTheHouseIsSimplyCarriedAgain()
    {
        var teddy = house.Find("teddy");
        // Slows the way back from the side wall, so that the item is still moving when it is
        // grabbed again.
        teddy.Require<PositionAnimator>().speed = 2;
        house.Drag(teddy, house.At(140, 500));
        house.Carry(teddy, house.At(700, 400));
        house.Wait(1);
        house.AssertAt("teddy", 700, 400);

        house.Release();
        house.Wait(3);
        house.AssertAt("teddy", 700, TestHouse.FloorY);
        Assert.Equal(0, drags);
    }

    [Fact]
    public void GrabbingABouncingItemStopsTheBounce()
    {
        var teddy = house.Find("teddy");
        house.Drag(teddy, house.At(720, 200));
        // Waits for the moment in the landing at which the item can be grabbed again.
        house.host.RunUntil(() => teddy.Require<SpriteDragger>().draggingEnabled);
        var grip = Aim.TouchPointOf(teddy);
        house.Press(grip);
        // One pixel over the threshold starts the drag, so the longer move after it carries the
        // item in full.
        house.MoveTo(grip + Vector2.UnitY * (Pointers.dragThreshold + 1), seconds: 0);
        house.MoveTo(house.At(1300, 880), seconds: 0.05);
        house.Wait(0.2);
        house.Release();
        house.Wait(1);

        // A bounce that went on would hold the teddy near 720. The margin allows for a grip away
        // from its origin.
        Assert.InRange(house.PlaceOf("teddy").X, 1230, 1370);
    }

    [Fact]
    public void ADragEndsWhenItsItemIsDestroyed()
    {
        house.Carry(house.Find("teddy"), house.At(700, 400));
        house.view.RemoveRoomItem(house.ViewOf("teddy"));
        house.Wait(0.1);
        Assert.Equal(0, drags);

        // The finger comes up after the drag has already ended, and must not count it down a
        // second time to -1.
        house.Release();
        Assert.Equal(0, drags);
    }

    [Fact]
    public void ASaveWrittenInMidDragHasTheItemOnTheFloorBelowItsOldPlace()
    {
        house.Carry(house.Find("pear"), house.At(700, 300));
        PlayerSaveStore.UpdateSaveOnDisk();
        house.Restart();

        Assert.Null(house.HolderOf("pear"));
        // x is that of the bowl the pear was taken from, not the finger's 700, and y is the floor
        // in front of the table.
        house.AssertAt("pear", 1000, 920);
    }

    /// <summary>
    /// The first throw crosses the table, the second heads for the left wall.
    /// </summary>
    [Theory]
    [InlineData(1100, 500)]
    [InlineData(20, 300)]
    public void AThrownBallFliesOverTablesStaysInsideAndIsSavedWhereItComesToRest(float x, float y)
    {
        var body = house.Find<RigidBody>("beach_ball");
        house.Fling(Aim.TouchPointOf(body.sceneObject), house.At(x, y));
        Assert.InRange(body.velocity.Length(), 10, 30.5f);

        // Long enough for the ball to roll out and its body to fall asleep.
        house.Wait(12);
        var rest = house.PlaceOf("beach_ball");
        Assert.True(body.isSleeping && house.view.itemBounds.Contains(body.sceneObject.position));
        Assert.InRange(rest.Y, 1035, 1046);
        house.Restart();
        house.AssertAt("beach_ball", rest.X, rest.Y);
    }

    [Fact]
    public void ABallSetOnATableStaysThere()
    {
        house.Drop("beach_ball", 1150, 690);
        house.Restart();

        house.AssertAt("beach_ball", 1150, 704);
    }
}
