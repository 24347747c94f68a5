namespace Tervanholt.Play.Tests;

// Playing inside a house. Things are named by paths such as "fridge/door", and places by the house's own pixels.
public sealed partial class Player
{
    /// <summary>Long enough for a fall and its bounce, or for a door to swing.</summary>
    const double LandingTime = 1.1;

    public HouseView house => Game.instance.levelLoadService.currentHouseView!;

    /// <summary>Every item that can be picked up, also those that are hidden in cupboards.</summary>
    public List<RoomItemView> items => house.GetAllInChildren<RoomItemView>(includeInactive: true)
        .FindAll(view => view is not FixedRoomItemView && house.houseTO.itemIds.Contains(view.roomItemId));

    static Camera camera => Camera.main!;

    public static Player InHouse(string houseId, Action<HeadlessHost>? setUp = null) => OnMap(setUp).Enter(houseId);

    /// <summary>Taps the house on the map. One that is not on the map is entered as its door would do it.</summary>
    public Player Enter(string houseId)
    {
        DismissWheelReminder();
        if (Scenes.FindAll<HouseSelectionButton>().Find(button => button.houseTemplateId == houseId) is { } building)
            Tap(building.sceneObject);
        else
            Game.instance.levelLoadService.LoadHouseWithLoadingScreen(houseId);
        return WaitForHouse(houseId);
    }

    public Player WaitForHouse(string houseId)
    {
        host.RunUntil(() => Scenes.current == $"Houses/{houseId}" && !Sees(nameof(LoadingDialog)), houseId);
        return Settle();
    }

    public Player Leave()
    {
        Tap("HouseDialog/back");
        WaitFor(nameof(MapDialog));
        return Settle().DismissWheelReminder();
    }

    /// <summary>Kills the game, starts it again and comes back to the same house.</summary>
    public Player RestartAndReturn()
    {
        var houseId = house.houseTO.houseId;
        return Restart().Enter(houseId);
    }

    /// <summary>Brings something to the middle of the view, as far as the house allows, without a gesture.</summary>
    public Player LookAt(string path) => LookAt(Find(path));

    /// <inheritdoc cref="LookAt(string)"/>
    public Player LookAt(SceneObject target) => LookAt(PlaceOf(target).X);

    /// <summary>Brings a place along the house to the middle of the view.</summary>
    public Player LookAt(float x)
    {
        var controls = house.Require<CanvasCameraMovement>();
        var center = house.sceneObject.ToWorld(Pixels.Point(x, HouseDescription.Height / 2));
        controls.smoothedPosition.UpdateWithoutSmoothing(center);
        host.Step();
        return this;
    }

    /// <summary>Looks at a door, or anything else that a tap works, taps it and waits for it.</summary>
    public Player Use(string path)
    {
        LookAt(path).Tap(path);
        return AwaitLanding();
    }

    /// <summary>Carries something across the house until its middle is over another's, and lets it land.</summary>
    public Player Put(string path, string onto) => Put(Find(path), Find(onto));

    /// <inheritdoc cref="Put(string, string)"/>
    public Player Put(SceneObject thing, SceneObject onto)
    {
        var place = house.sceneObject.ToLocal(camera.ScreenToWorld(Aim.CenterOf(onto)));
        var middle = camera.ScreenToWorld(Aim.CenterOf(thing)) - thing.position.XY();
        return PutAt(thing, ToPixels(place - middle));
    }

    /// <summary>Carries something across the house until its origin is at a pixel of it, and lets it land.</summary>
    public Player PutAt(SceneObject thing, Vector2 place)
    {
        CarryTo(thing, place);
        Release();
        return AwaitLanding();
    }

    /// <summary>Picks something up and walks the view along by the screen's edge until a place is in reach.</summary>
    public void CarryTo(SceneObject thing, Vector2 place)
    {
        LookAt(thing).Carry(thing, Screen.size / 2);
        var grip = Pointers.touches[0].position - Aim.OriginOf(thing);
        var side = Maths.Sign(OnScreen(place).X - Screen.width / 2);
        if (MathF.Abs(OnScreen(place).X - Screen.width / 2) > Screen.width * 0.35f)
        {
            MoveTo(new Vector2(Screen.width * (0.5f + side * 0.49f), Screen.height / 2), seconds: 0);
            for (float? before = null; side * (OnScreen(place).X - Screen.width / 2) > Screen.width * 0.3f;)
            {
                if (before == (before = camera.sceneObject.position.X))
                    break;
                host.Step();
            }

            MoveTo(Screen.size / 2, seconds: 0);
            Settle();
        }

        MoveTo(OnScreen(place) + grip);
        Wait(0.2);
    }

    public Player AwaitLanding()
    {
        Wait(LandingTime);
        return this;
    }

    /// <summary>The names of the items in a container, or in all the containers of a thing, hidden ones too.</summary>
    public List<string> ContentsOf(string path)
    {
        var holder = Find(path);
        var containers = holder.Get<RoomItemView>()?.itemContainers ?? holder.GetAll<RoomItemContainer>();
        return [.. containers.SelectMany(container => container.ContainedRoomItemViews).Select(view => view.name)];
    }

    /// <summary>The pixel of the house at which an object's origin is.</summary>
    public Vector2 PlaceOf(SceneObject thing) => ToPixels(house.sceneObject.ToLocal(thing.position.XY()));

    /// <summary>The screen point at which a pixel of the house is shown now.</summary>
    public Vector2 OnScreen(Vector2 place) =>
        camera.WorldToScreen(house.sceneObject.ToWorld(Pixels.Point(place.X, place.Y)));

    static Vector2 ToPixels(Vector2 local) => local * new Vector2(1, -1) * Sprite.PixelsPerUnit;
}
