/*
 * Plays finger, mouse and keyboard input into a small test house and checks where the main camera
 * ends up and how much it shows. xUnit builds a new instance for each test, so each one starts in
 * a freshly entered house, and Dispose shuts its host down. A test usually makes a gesture through
 * the house driver, waits while the game reacts, then reads the camera. Points are screen pixels
 * unless they come from house.At, which converts house pixels for the view as it stands at that
 * moment.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class CameraTests : IDisposable
{
    readonly TestHouse house = new();

    static Camera camera => Camera.main!;

    CanvasCameraMovement controls => house.view.Require<CanvasCameraMovement>();

    public void Dispose() => house.Dispose();

    [Fact]
    public void TheSceneFollowsAFingerAlsoFromADoorAndAFlickCoasts()
    {
        var start = camera.visibleRect.left;
        // The finger goes 300 house pixels to the left, so the view goes 3 units to the right. The
        // drag begins on the fridge, whose door must not take it for a tap and show the milk.
        house.Drag(house.At(500, 700), house.At(200, 700));
        house.Wait(1);
        Assert.Equal(start + 3, camera.visibleRect.left, 0.25f);
        Assert.False(house.Sees("milk"));

        house.Fling(new Vector2(900, 700), new Vector2(700, 700));
        house.Wait(2);
        // The drag gave about 3 of these units, so the fling and its coast must add some 6 more.
        Assert.True(camera.visibleRect.left > start + 9);
        AssertViewIsInside();
    }

    // As when an item is picked up while the view coasts and let go again.
    [Fact]
    public void ACoastGoesOnOnceThePanningIsSwitchedBackOn()
    {
        house.Fling(new Vector2(900, 700), new Vector2(700, 700));
        controls.enabled = false;
        house.Wait(0.5);
        // Read after the pause with no finger down, so further movement can only come from speed
        // kept while the controls were off.
        var left = camera.visibleRect.left;

        controls.enabled = true;
        house.Wait(1);
        Assert.True(camera.visibleRect.left > left + 0.5f);
    }

    [Fact]
    public void PinchingKeepsToTheLimitsAndNeverShowsWhatIsOutside()
    {
        house.Pinch(new Vector2(640, 680), 60, 1200);
        Assert.Equal(controls.minCameraSize, camera.orthographicSize, 0.01f);
        // Panning while zoomed in takes the small view towards the left edge, so that zooming out
        // again has to push it back inside.
        house.Drag(new Vector2(100, 650), new Vector2(1200, 300));

        house.Pinch(new Vector2(640, 680), 1200, 60);
        Assert.Equal(Camera.DefaultSize, camera.orthographicSize, 0.01f);
        AssertViewIsInside();
    }

    [Fact]
    public void AMouseZoomsWhileAltIsHeld()
    {
        Keyboard.Press(Key.LeftAlt);
        house.Wait(0.1);
        house.Drag(new Vector2(640, 560), new Vector2(640, 700));
        Keyboard.Release(Key.LeftAlt);
        house.Wait(0.5);
        var size = camera.orthographicSize;
        Assert.InRange(size, 3, 4.5f);

        // With Alt up the same kind of drag may only pan.
        house.Drag(new Vector2(640, 700), new Vector2(300, 700));
        Assert.Equal(size, camera.orthographicSize, 0.01f);
    }

    [Fact]
    public void TheMousesSecondFingerLiftsWhenEitherAltKeyComesUp()
    {
        Keyboard.Press(Key.LeftAlt);
        Keyboard.Press(Key.RightAlt);
        house.Wait(0.1);
        // Left Alt stays down here, yet the release of the right one must already end the zooming,
        // so the drag below only pans.
        Keyboard.Release(Key.RightAlt);
        house.Wait(0.1);

        house.Drag(new Vector2(640, 560), new Vector2(640, 700));
        Keyboard.Release(Key.LeftAlt);
        house.Wait(0.5);
        Assert.Equal(Camera.DefaultSize, camera.orthographicSize, 0.01f);
    }

    [Fact]
    public void AnItemHeldAtTheEdgeTravelsWithTheViewWhichThenStaysThere()
    {
        house.Carry(house.Find("teddy"), new Vector2(1260, 300));
        house.Wait(3);
        Assert.Equal(1260, Aim.OriginOf(house.Find("teddy")).X, 1f);

        house.Release();
        house.Wait(2);
        // The house is centred on x 0, so half its width is its right end. The view must have
        // scrolled that far under the held item and not return after the release.
        Assert.Equal(Pixels.Length(3840) / 2, camera.visibleRect.right, 0.01f);
    }

    [Fact]
    public void AFocusMoveKeepsTheDepthAndTheNextPanBringsTheOldSizeBack()
    {
        // Gives the camera a depth of its own, which a focus on a two-dimensional point could
        // otherwise overwrite.
        camera.sceneObject.localPosition += new Vector3(0, 0, -10);
        controls.FocusOnPosition(new Vector2(3, 1), zoomSize: 1);
        house.Wait(1);
        Assert.Equal((new Vector3(3, 1, -10), 1), (camera.sceneObject.position, camera.orthographicSize));

        house.Drag(new Vector2(640, 360), new Vector2(600, 360));
        house.Wait(1);
        Assert.Equal(Camera.DefaultSize, camera.orthographicSize, 0.01f);
    }

    [Fact]
    public void AViewWiderThanTheHouseIsCentredWhicheverWayItIsPanned()
    {
        // At 3000 by 720, a view as tall as the backdrop's 1080 pixels is 4500 pixels wide, more
        // than the house's 3840, so there is nothing to pan to.
        Screen.Resize(3000, 720);
        foreach (var to in (float[])[200, 2800])
        {
            house.Drag(new Vector2(1500, 700), new Vector2(to, 700));
            Assert.Equal(0, camera.sceneObject.position.X, 1e-4f);
        }
    }

    [Fact]
    public void AGroupAndWhatCopiesItAreOnTopOnlyWhileTheCameraPans()
    {
        // The shadow copies both layer and order from the teddy's group. The glow copies the layer
        // alone and must keep its order of 3.
        var (teddy, shadow, glow) = (house.Find("teddy"), new SpriteRenderer(), new SortingGroup { sortingOrder = 3 });
        var group = teddy.Require<SortingGroup>();
        new SceneObject
        {
            new CameraControlBlockingSwitch
            {
                cameraControls = controls,
                sortingOverrider = teddy.Require<SortingLayerOverrider>(),
                minMovementAmount = 0.01f,
            },
            new SceneObject { shadow, new SortingLayerCopier { sourceSortingGroup = group } },
            new SceneObject { glow, new SortingLayerGroupCopier { sourceSortingGroup = group, copySortOrder = false } },
        }.Place();

        // No wait follows, because the view has to be still coasting when the top layer is
        // checked.
        house.Fling(new Vector2(900, 700), new Vector2(700, 700));
        AssertOn(SortingLayer.TopLevel, order: 0);

        house.Wait(2);
        AssertOn(SortingLayer.Default, RoomOrder.Items);

        void AssertOn(SortingLayer layer, int order)
        {
            Assert.Equal((layer, order), (shadow.sortingLayer, shadow.sortingOrder));
            Assert.Equal((layer, 3), (glow.sortingLayer, glow.sortingOrder));
        }
    }

    [Fact]
    public void TheDollyRunsOnceAndACameraIsResetWhenAnotherTakesOverFromIt()
    {
        camera.sceneObject.Add<CameraRig>();
        var first = SceneObject.Spawn("first").Add<VirtualCamera>();
        first.sceneObject.Add(new TrackedDolly { waypoints = [new(0, 0), new(8, 0)] });
        var second = new SceneObject { new CameraRigReset { cameraToReset = first } }.At(-5, 0).Place();
        var dolly = first.sceneObject.Add(new CameraDollyPosUpdater { camera = first });

        dolly.TryUpdateDolly(3);
        house.Wait(1);
        Assert.Equal(0, camera.sceneObject.position.X);
        dolly.TryUpdateDolly(2);
        house.Wait(1);
        // A second run would put the camera back near x 0, and 0.1 seconds later it could not be
        // at 8.
        dolly.TryUpdateDolly(2);
        house.Wait(0.1);
        Assert.Equal(8, camera.sceneObject.position.X);

        // The higher priority hands the view to the second camera, and the reset beside it must
        // then return the first from 8 to 0.
        second.Add(new VirtualCamera { priority = 1 });
        house.Wait(0.1);
        Assert.Equal((-5, 0), (camera.sceneObject.position.X, first.sceneObject.position.X));
    }

    /// <summary>
    /// The area is grown by a thousandth of a unit because a view resting against the edge may
    /// overstep it by rounding.
    /// </summary>
    void AssertViewIsInside() => Assert.True(controls.boundingArea.area.Grown(1e-3f).Contains(camera.visibleRect));
}
