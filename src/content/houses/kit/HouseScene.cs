/*
 * Assembles the object tree in which a house is shown and played. Build hangs backdrop, furniture,
 * items and characters under one shifted "rooms" object, which also carries the HouseView that
 * furniture, extras and camera controls receive. The camera stays outside the rooms on its own
 * mount, while its controls sit on them. Extras run once the tree stands, and only then does the
 * view collect its fixed items and buttons.
 */
namespace Tervanholt.Content;

/// <summary>Builds the scene of a described house: its view, bounds, floor, furniture and camera.</summary>
static class HouseScene
{
    /// <summary>The nearest line on which things can lie; balls roll along it.</summary>
    const float FrontY = 1046;

    /// <summary>
    /// In pixels, and used at both ends of a house that has no end walls.
    /// </summary>
    const float OpenEndMargin = 40;
    /// <summary>
    /// A camera size, not pixels: the smaller the size, the closer the view.
    /// </summary>
    const float ClosestZoom = 2.7f;

    public static SceneObject Build(HouseDescription house)
    {
        // The middle of the house is the world's origin, which is what the perspective bends about.
        var whole = Pixels.Area(0, 0, house.width, HouseDescription.Height);
        // Children keep the drawing's coordinates, with pixel 0, 0 at the top left corner, and
        // this one shift centres them.
        var rooms = new SceneObject("rooms").At(-whole.center.X, -whole.center.Y);
        var view = rooms.Add(new HouseView
        {
            dragCounter = rooms.Add<DragCounter>(),
            eventReporter = rooms.Add<HouseEventReporter>(),
            itemBounds = AddLimits(rooms, house),
            roomItemParent = new SceneObject("items"),
            characterItemParent = new SceneObject("characters").As(out var characters),
            characterItemViewTemplate = CharacterFigure.Create(),
            characterAnimationUIBridge = rooms.Add<CharacterAnimationUIBridge>().As(out var bridge),
            bgMusicClip = house.music is null ? null : Sound.Music(house.music),
        });

        rooms.Add(new SceneObject("backdrop") { house.backdrop, house.walls?.Build(house.width) ?? [] });
        rooms.Add(new SceneObject("furniture")
        {
            house.furniture.Select((piece, index) => piece.Build(HouseRecord.FixedId(index), view, house.floorY)),
        });
        rooms.With(characters, view.roomItemParent);

        // The camera is outside the shifted rooms, so the centre is subtracted here too: a startX
        // of half the width gives 0.
        var camera = new SceneObject("camera") { new Camera() }.At(Pixels.Length(house.startX) - whole.center.X, 0);
        AddCameraControls(view, camera.Require<Camera>(), whole);

        var components = new HouseComponents { houseView = view, characterAnimationUIBridge = bridge };
        var bars = Bars.Create(components, camera.Require<Camera>());
        var scene = new SceneObject(house.id) { components, new SceneObject("camera mount") { camera }, rooms, bars };
        // Must precede the two collecting calls, so that what an extra adds to the rooms is there
        // to be found.
        house.extras.ForEach(build => build(view));
        view.CollectAllFixedItemViews();
        view.CollectAllEnvironmentButtons();
        return scene;
    }

    static HouseItemBounds AddLimits(SceneObject rooms, HouseDescription house)
    {
        // The margin comes off both ends: a house 2000 wide without walls has an inside from 40 to
        // 1960, which serves both as the item bounds and as the opening of the solid frame.
        var margin = house.walls is null ? OpenEndMargin : EndWalls.Width;
        var inside = Pixels.Area(margin, 0, house.width - 2 * margin, FrontY);
        // Starts one house width before the left end and is three widths long, so a house 2000
        // wide has floor from -2000 to 4000.
        var floor = Pixels.Area(-house.width, house.floorY, 3 * house.width, HouseDescription.Height);
        rooms.Add(new SceneObject("floor") { Zones.Marker(floor) }.OnLayer(PhysicsLayers.Floor));
        rooms.Add(SolidFrame(inside));

        var bounds = new SceneObject("bounds");
        rooms.Add(bounds);
        return bounds.Add(new HouseItemBounds { houseBounds = bounds.Add(Zones.Marker(inside)) });
    }

    // Thick, so that a ball that is let go half inside a wall is pushed back into the room and not out of the house.
    static SceneObject SolidFrame(Rect inside)
    {
        var frame = new SceneObject("solid frame").OnLayer(PhysicsLayers.Solid);
        foreach (var side in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            // Each box is as large as the inside in its own direction and three times as large
            // across it, so the boxes overlap at the corners. With an inside 10 by 6 around the
            // origin, the right box is 10 by 18 and spans x from 5 to 15.
            var size = inside.size * (new Vector2(3) - 2 * Vector2.Abs(side));
            frame.Add(new BoxCollider(Rect.Around(inside.center + side * inside.size, size))).receivesPointers = false;
        }

        return frame;
    }

    // The controls sit above all the rooms' contents, so that a drag which starts on a door still pans.
    static void AddCameraControls(HouseView view, Camera camera, Rect whole)
    {
        var rooms = view.sceneObject;
        // One collider has three uses: it is the pan surface, and the limit of both the panning
        // and the edge scrolling.
        var area = new BoxCollider(whole) { meets = LayerMask.None };
        rooms.Add(new SceneObject("pan surface") { area });
        // Panning and edge scrolling take turns: the switch swaps them on the same drag counter
        // that the view uses, and the scroller starts disabled to match a house where nothing is
        // dragged.
        rooms.With(
            new CanvasCameraMovement
            {
                camera = camera,
                boundingArea = { useBoundingCollider = true, boundingCollider = area },
                minCameraSize = ClosestZoom,
                maxCameraSize = Camera.DefaultSize,
                smoothedPosition = new SmoothedVector2(0.04f),
                smoothedCameraSize = new SmoothedFloat(0.06f),
                maxVelocityMagnitude = 0.5f,
                decelerationRate = 0.9f,
                moveToPositionInterpolationMode = InterpolationMode.EaseInOut,
            }.As(out var panning),
            new MockSecondTouch(),
            new CameraEdgeScroller
            {
                enabled = false,
                camera = camera,
                dragCounter = view.dragCounter,
                boundingCollider = area,
                scrollDetectionArea = 0.07f,
                vertical = true,
                moveSpeed = 12,
            }.As(out var scrolling),
            new DragInteractionSwitch
            {
                dragCounter = view.dragCounter,
                offWhenDragging = [panning],
                onWhenDragging = [scrolling],
            });
    }
}
