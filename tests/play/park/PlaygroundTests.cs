/*
 * Drops suki on the slide and the swing and swipes the spinner, then lets time run and checks
 * where things come to rest. A ride takes over the character's animation and dragging until it
 * ends, so the waits are chosen to look once during it and once after it. Restarts show whether
 * the final place was saved.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The park's slide, swing and spinner.</summary>
public sealed class PlaygroundTests
{
    [Theory]
    [InlineData(0, -20)]
    [InlineData(-220, 200)]
    [InlineData(200, -200)]
    public void ACharacterDroppedAnywhereNearTheTopOfTheSlideEndsUpFreeAtItsFoot(float offX, float offY)
    {
        using var player = Player.InHouse("park");
        var rider = player.Character("suki");
        var top = player.PlaceOf(player.Find("slide/sitters"));

        player.CarryTo(rider.sceneObject, top + new Vector2(offX, offY));
        player.Release();
        // Long enough for the ride to have begun and too short for it to end; the rider cannot be
        // dragged meanwhile.
        player.Wait(0.3);
        Assert.Same(CharacterAnimations.Slide, player.AnimationOf("suki", CharacterTracks.Body));
        Assert.False(rider.spriteDragger.draggingEnabled);

        player.Wait(1.2);
        // The foot is measured from the sitters' node, not from the drop, so offsets as far apart
        // as (-220, 200) and (200, -200) must end at the same point.
        var foot = top + new Vector2(720, 422);
        Assert.True(rider.spriteDragger.draggingEnabled);
        Assert.Same(CharacterAnimations.Idle, player.AnimationOf("suki", CharacterTracks.Body));
        // The node that carried the rider has to be back at the top, or the next ride would start
        // from the foot.
        Assert.Equal(top, player.PlaceOf(player.Find("slide/sitters")));
        Assert.InRange(Vector2.Distance(foot, player.PlaceOf(rider.sceneObject)), 0, 2);

        rider = player.RestartAndReturn().Character("suki");
        Assert.InRange(Vector2.Distance(foot, player.PlaceOf(rider.sceneObject)), 0, 2);
    }

    [Fact]
    public void LeavingDuringARideFindsTheRiderAtTheTopAndTheSlideStillWorks()
    {
        using var player = Player.InHouse("park");
        player.CarryTo(player.Character("suki").sceneObject, player.PlaceOf(player.Find("slide/sitters")));
        player.Release();
        player.Leave().Enter("park");

        player.Seat("suki", "slide/seat");
        Assert.Same(player.house.characterItemParent, player.Character("suki").sceneObject.parent);
        // Y grows downward, so a larger value means the rider has come down.
        Assert.True(player.PlaceOf(player.Character("suki").sceneObject).Y > 830);
    }

    [Fact]
    public void TheMovingSwingCatchesACharacterSquarelyAndKeepsIt()
    {
        using var player = Player.InHouse("park");
        var place = player.PlaceOf(player.Find("swing/sitters")) + new Vector2(120, -200);
        player.PutAt(player.Character("suki").sceneObject, place);

        // The first visit returns the running player and the second restarts it, so the same
        // checks apply before and after the save. A local position near zero means the drop's
        // offset of (120, -200) is gone.
        foreach (var visit in (Func<Player>[])[() => player, player.RestartAndReturn])
        {
            var sitter = visit().Character("suki").sceneObject;
            Assert.True(sitter.IsWithin(player.Find("swing/chains")));
            Assert.InRange(sitter.localPosition.XY().Length(), 0, 0.01f);
        }
    }

    [Fact]
    public void EverySwipeSpinsThePinwheelFasterWithoutPanningAndItRunsDown()
    {
        using var player = Player.InHouse("park").LookAt("spinner");
        var wheel = player.Find<RigidBody>("spinner/wheel");
        var hub = Aim.OriginOf(wheel.sceneObject);

        var speed = 0f;
        // Each swipe crosses the hub, the first from (-90, 60) to (90, -60). The first two run in
        // opposite horizontal directions, yet each must add over 200 to the same turn.
        foreach (var reach in (Vector2[])[new(-90, 60), new(90, 60), new(0, 90)])
        {
            player.Fling(hub + reach, hub - reach);
            Assert.True(-wheel.angularVelocity > speed + 200, $"It turns at {wheel.angularVelocity}.");
            speed = -wheel.angularVelocity;
        }

        player.Wait(15);
        Assert.Equal(0, wheel.angularVelocity);
        // The hub is compared on the screen, so any panning caused by the swipes would show here.
        Assert.Equal(hub, Aim.OriginOf(wheel.sceneObject));
    }
}
