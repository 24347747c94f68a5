/*
 * Plays scenes in the house "home" where characters are carried, dropped and seated, and compares
 * where they end up with fixed scene positions. Each test starts its own Player, which stands in
 * for the finger, the camera and the clock. RestartAndReturn puts the save to the test, so
 * characters are looked up again by path afterwards. AssertAt is the shared check on a place, in
 * scene units with y growing downwards.
 */
using static Tervanholt.Content.CharacterAnimations;

namespace Tervanholt.Play.Tests;

/// <summary>Carrying characters about, and seating them.</summary>
public sealed class CarryingTests
{
    const string Chair = "left_chair/seat";

    [Fact]
    public void ACarriedCharacterSwingsWithTheFingerAndFallsToTheFloorInFrontOfTheTable()
    {
        using var player = Player.InHouse("home");
        var nia = player.Find("nia");
        player.LookAt(1700).Carry(nia, player.OnScreen(new Vector2(1500, 500)));
        Assert.Equal(SortingLayer.TopLevel, nia.Require<SortingGroup>().sortingLayer);

        // The moves are in screen pixels: 50 to the left, then 50 + 333.3 to the right, so the
        // finger ends 333.3 pixels right of where it began. At 1.5 scene units to a pixel that is
        // 500 units, which takes nia from x 1500 to the 2000 expected below. Her y stays 500 until
        // she falls to 900.
        player.MoveTo(Pointers.touches[0].position - Vector2.UnitX * 50);
        Assert.Same(CarriedLeft, player.AnimationOf("nia", CharacterTracks.Body));
        player.MoveTo(Pointers.touches[0].position + Vector2.UnitX * (50 + 500 / 1.5f));
        Assert.Same(CarriedRight, player.AnimationOf("nia", CharacterTracks.Body));
        player.Wait(0.2);
        player.Release();
        player.AwaitLanding();

        Assert.Same(Idle, player.AnimationOf("nia", CharacterTracks.Body));
        AssertAt(player, "nia", 2000, 900);
        AssertAt(player.RestartAndReturn(), "nia", 2000, 900);
    }

    [Fact]
    public void SeatedCharactersAreInTheirPlacesPosesAndLayersAfterARestart()
    {
        using var player = Player.InHouse("home");
        player.PutAt(player.Find("nia"), new Vector2(3230, 780)).Seat("finn", "bunk_bed/upper_bunk");
        var sofa = player.Find<CharacterItemContainer>("sofa/seat");
        // Somebody sits here from the start, so nia makes two, and the count is back to one when
        // she has left.
        Assert.Equal(2, sofa.count);
        // Read before the restart, because the restored finn has to be drawn in the same order as
        // this one.
        var order = player.Find<SortingGroup>("finn").sortingOrder;

        player.RestartAndReturn();

        AssertAt(player, "sofa/nia", 3230, 729);
        Assert.Same(Sit, player.AnimationOf("nia", CharacterTracks.Body));
        Assert.Same(Sleep, player.AnimationOf("finn", CharacterTracks.Body));
        Assert.Equal(order, player.Find<SortingGroup>("upper_bunk/finn").sortingOrder);

        player.PutAt(player.Find("nia"), new Vector2(3000, 1000)).RestartAndReturn();
        Assert.Equal(1, player.Find<CharacterItemContainer>("sofa/seat").count);
        AssertAt(player, "nia", 3000, 1000);
    }

    [Fact]
    public void ACharacterThatLeavesItsSeatWithoutADropKeepsItsPlace()
    {
        using var player = Player.InHouse("home");
        // Called on the dragger directly, so dad leaves the sofa with no drop to give him a new
        // place.
        player.Find<CharacterItemDragger>("dad").ReleaseCharacter();

        // The game saves when it loses focus, which may be while a character is in the air.
        player.CarryTo(player.Find("mum"), new Vector2(2300, 400));
        PlayerSaveStore.UpdateSaveOnDisk();
        player.RestartAndReturn();

        AssertAt(player, "characters/dad", 3350, 729);
        // The save was written with mum still held at y 400, yet she is expected down at 890 with
        // her x kept. The tolerance is wider than the usual 4.
        AssertAt(player, "characters/mum", 2300, 890, tolerance: 30);
    }

    // Where nothing lies below, the character stays where it was let go, and that is where the save must find it.
    [Fact]
    public void ACharacterLetGoOverNothingStaysThereAfterARestart()
    {
        using var player = Player.InHouse("home").Seat("dad", onto: Chair);
        // The mask matches no layer, so dad's drop can hit neither floor nor seat. It is changed
        // only after he has been seated.
        player.Find<CharacterItemDragger>("dad").dropContactFilterParam = new(new ContactFilter(LayerMask.None));

        player.PutAt(player.Find("dad"), new Vector2(900, 700)).RestartAndReturn();

        AssertAt(player, "characters/dad", 900, 700);
    }

    [Fact]
    public void ASeatBehindADoorTakesNobodyWhileThatIsShut()
    {
        using var player = Player.InHouse("home");
        var (door, chair) = (player.Find<ContainerDoor>("oven/door"), player.Find<CharacterItemContainer>(Chair));
        door.characterItemContainers = [chair];
        door.RefreshRoomItemContainers();

        player.Seat("nia", onto: Chair);
        // The same Seat call succeeds below once the door is open, so the refusal here is the
        // door's doing and not a missed aim.
        Assert.Equal(0, chair.count);

        door.ToggleOpen();
        player.Seat("nia", onto: Chair);
        Assert.Equal(1, chair.count);
    }

    [Fact]
    public void ACharacterCaughtOnItsWayBackIntoTheHouseStaysWithTheFinger()
    {
        using var player = Player.InHouse("home");
        var nia = player.Find("nia");
        player.Find("floor").SetActive(false);
        // She must still be travelling when Carry takes hold of her, so the speed is set before
        // the drag that sends her back.
        player.Find<PositionAnimator>("nia").speed = 1;
        var landings = 0;
        nia.Require<CharacterItemDragger>().onLanded.AddListener(() => landings++);
        player.Drag(nia, player.OnScreen(new Vector2(170, 700)));

        player.Carry(nia, player.OnScreen(new Vector2(1700, 720)));
        // Long enough for a return that was not called off to show itself, as a counted landing or
        // as a pull away from the finger.
        player.Wait(2);

        Assert.Equal(0, landings);
        AssertAt(player, "characters/nia", 1700, 720);
    }

    /// <summary>
    /// Measures the straight distance, which must stay below the tolerance: 3 off in both x and y
    /// is 4.24 and fails the default of 4.
    /// </summary>
    static void AssertAt(Player player, string path, float x, float y, float tolerance = 4)
    {
        var place = player.PlaceOf(player.Find(path));
        Assert.True(Vector2.Distance(place, new Vector2(x, y)) < tolerance, $"{path} is at {place}.");
    }
}
