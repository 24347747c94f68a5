using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Gameplay.Tests;

/// <summary>A small house from the kit on a real save, with nothing of the game around it.</summary>
public sealed class TestHouse : Driver, IConfigHandler, IDisposable
{
    public const float FloorY = 830;

    public TestHouse() : base(new HeadlessHost())
    {
        Houses.AddTo(config, [Describe], Kinds());
        Enter();
    }

    public GameConfig config { get; } = new() { root = new RootConfig() };
    public bool loadingComplete => true;
    public HouseView view { get; private set; } = null!;
    public PlayerProfileTO profile => PlayerSaveStore.Save!.profile;

    public void Dispose() => host.Dispose();

    /// <summary>Kills the game and enters the house again with whatever had reached the disk.</summary>
    public void Restart()
    {
        host.Restart();
        Enter();
    }

    /// <summary>The screen point at which a pixel of the house is shown.</summary>
    public Vector2 At(float x, float y) => Camera.main!.WorldToScreen(view.sceneObject.ToWorld(Pixels.Point(x, y)));

    /// <summary>Sets an item's origin down at a pixel of the house, and waits for it to settle.</summary>
    public void Drop(string item, float x, float y)
    {
        Drag(Find(item), At(x, y));
        Wait(1.5);
    }

    public RoomItemView ViewOf(string item) => view.GetAllInChildren<RoomItemView>(true).Single(v => v.name == item);

    /// <summary>The item or furniture that holds an item; none on the floor.</summary>
    public string? HolderOf(string item) =>
        (ViewOf(item).itemContainer as Component)?.GetInParents<RoomItemView>()?.name;

    /// <summary>The pixel of the house at which an item's origin is.</summary>
    public Vector2 PlaceOf(string item) =>
        view.sceneObject.ToLocal(ViewOf(item).worldPosition) * new Vector2(1, -1) * Sprite.PixelsPerUnit;

    public void AssertAt(string item, float x, float y) =>
        Assert.True(Vector2.Distance(PlaceOf(item), new Vector2(x, y)) < 4, $"The {item} is at {PlaceOf(item)}.");

    static ItemKind[] Kinds() =>
    [
        Item("apple").Category(ItemCategory.Food),
        Item("pear").Category(ItemCategory.Food),
        Item("milk"),
        Item("teddy").Sounds("LiftSoft", "DropSoft"),
        Item("toy_car"),
        Item("block"),
        Item("fruit_bowl").Holds(-40, 40, y: -16, ItemCategory.Food),
        Item("beach_ball").Throwable(0.6f),
    ];

    static HouseDescription Describe() => House("den", width: 3840)
        .Floor(FloorY)
        .Walls("home/wall_left", "home/wall_right", foot: 795)
        .Backdrop(Tiles("home/wall_kitchen", 0, 0, 3840, 795), Tiles("home/floor_kitchen", 0, 790, 3840, 290))
        .Furnish(
            Furniture("home/fridge", 500, 845).With(
                Door("door", Hinge.Left).With(Shelf(-70, 70, y: -160).Holding("milk"))),
            Furniture("home/wall_shelf", 1200, 330).With(Surface(-190, 190, y: 0)),
            Furniture("home/table", 1000, 900).With(
                Surface(-190, 190, y: -196).Holding(Put("fruit_bowl").Holding("pear"))),
            Furniture("home/wall_shelf", 1600, 560).Named("belt")
                .With(Surface(-200, 200, y: 0).Of<ConveyorRoomItemContainer>().Holding("toy_car", "block"))
                .With(belt => belt.Container<ConveyorRoomItemContainer>("top").animationPoints =
                    [belt.Add(new SceneObject().AtPixel(-200, 0)), belt.Add(new SceneObject().AtPixel(200, 0))]))
        .Scatter(Put("apple", 700, 1000), Put("teddy", 1400, 1000), Put("beach_ball", 1600, 1040));

    void Enter()
    {
        GameAudio.Register();
        Houses.Register([("den", Describe)], Kinds());
        PlayerSaveStore.LoadSave(config);
        var template = config.houses["den"];
        if (!profile.houses.TryGetValue("den", out var house))
            house = profile.houses["den"] = new HouseCreationService(PlayerSaveStore.Save).CreateHouseTO(template);

        view = host.Await(Scenes.Load(template.sceneName).task).Require<HouseComponents>().houseView;
        view.Init(this, PlayerSaveStore.Save, musicPlayer: null);
        host.Await(view.LoadHouse(house, profile));
        Wait(1);
    }
}
