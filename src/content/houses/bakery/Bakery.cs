/*
 * Describes the bakery as data: three rooms side by side, with their decorations, furniture,
 * residents and loose items. Describe gathers the lists from Decorations, Shop, Bakehouse and
 * Cafe, while the behaviour of moving pieces comes from fittings such as Belt, Bin and CakeRobot.
 * Houses calls Describe for each load of the scene and again for the configuration, so it has to
 * build everything anew and keep nothing between calls. All places are pixels of the whole house,
 * with y growing downwards.
 */
using static Tervanholt.Content.BakeryFittings;
using static Tervanholt.Content.Dispensers;
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The bakery café: a shop, the bakehouse with its machines, and a café with a juice bar.</summary>
public static class Bakery
{
    public const string Id = "bakery";

    /// <summary>
    /// The rooms meet here and at CafeX, and a divider stands on each seam. Furniture is placed
    /// from the left end of the house, not of its room, so moving a seam does not carry the pieces
    /// along.
    /// </summary>
    const float BakehouseX = 2496;
    const float CafeX = 6528;
    const float Width = 9408;

    /// <summary>
    /// Residents without a place of their own, nana_rose and ravi, are seated by the Occupied calls
    /// in Cafe, so their ids must read the same in both spots. Item names are the ids of item kinds
    /// from the whole game, not just from BakeryItems: the basket, for one, is not listed there.
    /// </summary>
    public static HouseDescription Describe() => House(Id, Width)
        .Music("Bakery")
        .Walls("bakery/wall_left", "bakery/wall_right", WallFoot)
        .Backdrop([
            .. Room("bakery/wall_shop", "bakery/floor_shop", 0, BakehouseX),
            .. Room("bakery/wall_bakehouse", "bakery/floor_bakehouse", BakehouseX, CafeX),
            .. Room("bakery/wall_cafe", "bakery/floor_cafe", CafeX, Width),
            .. Decorations(),
        ])
        .Furnish([.. Shop(), .. Bakehouse(), .. Cafe()])
        .Residents(
            Resident("bruno", "grown_up", "skin/sand", "hair/crop", "dye/black", "facial_hair/moustache", "noses/round",
                "hats/chef", "outfits/baker").At(1790, 1000),
            Resident("pia", "skin/deep", "hair/braids", "dye/black", "eyes/sparkly", "mouths/grin", "hats/chef",
                "outfits/dungarees").At(3870, 1030),
            Resident("nana_rose", "elder", "skin/ivory", "hair/bun", "dye/silver", "eyewear/cat_eye",
                "outfits/flower_skirt"),
            Resident("ravi", "skin/caramel", "hair/tousled", "dye/black", "mouths/cheeky", "outfits/sailor_top"))
        .Scatter(
            Put("basket", 2330, 1010).Holding("baguette", "baguette"),
            Put("flour_sack", 4110, 990),
            Put("mouse", 4570, 1000),
            Put("cat", 8640, 1020),
            Costume("outfits/bumblebee", 5080, 1000));

    static IEnumerable<SceneObject> Decorations() =>
    [
        Prop("home/divider", BakehouseX, WallFoot),
        Prop("home/divider", CafeX, WallFoot),
        Prop("bakery/menu_board", 1450, 340),
        Prop("bakery/garland", 1760, 90),
        Prop("bakery/rug", 900, 975),
        Prop("bakery/recipe", 3800, 250),
        Prop("bakery/utensil_rail", 4340, 375),
        Prop("bakery/flour_spill", 4190, 995),
        Prop("bakery/pie_recipe", 6330, 370),
        Prop("bakery/garland", 6720, 60),
        Prop("bakery/picture_cake", 8900, 270),
        Prop("bakery/rug", 8150, 985),
    ];

    /// <summary>
    /// Heights within a piece count from its own origin, negative being up. The counter's top is at
    /// 860 - 306 = 554, and the till stands on it at 556. The till's x is 200 left of the
    /// counter's, which is why the surface for items starts only at -70. An item is given an x
    /// where it needs an exact spot, and otherwise just its name.
    /// </summary>
    static IEnumerable<FurnitureDescription> Shop() =>
    [
        Furniture("bakery/shop_bell", 212, 96).With(Bell),
        Furniture("bakery/shop_window", 520, 560).With(
            Surface(-170, 170, y: -20).Holding(
                Put("potted_plant", -160), Put("lemon_berry_cake", 10), Put("cupcake", 160))),
        Furniture("bakery/bench", 500, 860).With(Surface(-140, 140, y: -130), Seat(-100, 100, y: -130)),
        Dispenser("doughnut_machine", 940, 850, trayY: -116),
        Furniture("bakery/display_counter", 1460, 860).With(
            Surface(-70, 260, y: -306).Holding(Put("cake_stand", -20).Holding("cake_slice"), Put("gingerbread", 120)),
            Shelf(-215, 215, y: -166, headroom: 95).Named("upper")
                .Holding("pink_doughnut", "macaron", "bear_doughnut", "fruit_tart"),
            Shelf(-215, 215, y: -66, headroom: 88).Named("lower")
                .Holding("eclair", "cookie", "star_doughnut", "eclair")),
        Furniture("bakery/till", 1260, 556).With(Till),
        Furniture("bakery/bread_rack", 2230, 845).With(
            Shelf(-95, 95, y: -440, headroom: 170).Named("upper").Holding("pretzel", "croissant"),
            Shelf(-95, 95, y: -280, headroom: 135).Holding("bread", "cinnamon_bun"),
            Shelf(-95, 95, y: -60, headroom: 190).Named("lower").Holding("baguette", "honey_pot", "jam")),
    ];

    /// <summary>
    /// The three shelves share one picture, so each is given a name of its own. "belt" and "mouth"
    /// are more than labels: Belt and Bin look their containers up by those names, and Belt also
    /// expects the type given with Of. The pie press stands on the work table, whose top is at 860
    /// - 244 = 616, and the table's surface starts at -20 to leave it room.
    /// </summary>
    static IEnumerable<FurnitureDescription> Bakehouse() =>
    [
        CakeRobot.Describe(3120, 880),
        Furniture("bakery/shelf", 4230, 250).Named("larder_shelf").With(
            Surface(-155, 155, y: 0).Holding("egg_box", "butter", "milk", "whisk")),
        Furniture("bakery/shelf", 4760, 220).Named("apron_shelf").With(
            Surface(-150, 150, y: 0).Holding(Costume("outfits/baker"), Costume("outfits/ballet"), "oven_glove")),
        Furniture("bakery/conveyor", 4340, 860)
            .With(Surface(-BeltEnd, BeltEnd, y: -206).Named("belt").Of<ConveyorRoomItemContainer>()
                .Holding("cupcake", "croissant", "fruit_tart", "cinnamon_bun"))
            .With(Belt),
        Dispenser("bread_oven", 5230, 845, trayY: -260).With(Fire),
        Furniture("bakery/shelf", 5970, 280).Named("pie_shelf").With(
            Surface(-155, 155, y: 0).Holding(Put("honey_pot", -140), Put("cream_pie", -10), Put("flour_sack", 140))),
        Furniture("bakery/work_table", 5830, 860).With(
            Surface(-20, 270, y: -244).Holding(Put(Piping.EmptyPlate, 20), Put("piping_bag", 230)),
            Shelf(-190, 190, y: -50).Holding(Put("mixing_bowl", -130).Holding("strawberry"), Put("rolling_pin", 110))),
        Dispenser("pie_press", 5640, 618, trayY: -16),
        Furniture("bakery/bin", 6320, 870).With(Shelf(-36, 36, y: -196, headroom: 260).Named("mouth")).With(Bin),
    ];

    /// <summary>
    /// The cup tower and the three taps stand on the juice counter, whose top is at 860 - 220 =
    /// 640. They take up offsets from -390 to 210, so items get only the free end from 345 to 460.
    /// The chairs stand 280 to either side of the table at 8200.
    /// </summary>
    static IEnumerable<FurnitureDescription> Cafe() =>
    [
        Furniture("bakery/juice_counter", 7120, 860).With(
            Surface(345, 460, y: -220).Holding(Put("juice_cup", 345), Put("soda_flask", 450))),
        Dispenser("cup_tower", 6730, 642, trayY: -16),
        JuiceBar.Tap("orange", "#ffa94d", 6930, 642),
        JuiceBar.Tap("berry", "#f4778f", 7130, 642),
        JuiceBar.Tap("kiwi", "#9bd46a", 7330, 642),
        Furniture("bakery/cafe_shelf", 7630, 300).Named("fruit_shelf").With(
            Surface(-125, 125, y: 0).Holding("pineapple", "lemon", "strawberry")),
        Furniture("bakery/cafe_window", 8180, 500).With(Surface(-150, 150, y: -20)),
        Furniture("bakery/lamp", 8560, 34).With(Lamp(lit: true)),
        Furniture("bakery/stool", 7700, 930).With(
            Surface(-30, 30, y: -172),
            Seat(0, y: -172).Posed(CharacterAnimations.SitSwinging)),
        Furniture("bakery/cafe_chair", 7920, 870).Named("left_chair").With(Surface(-40, 40, y: -130), ChairSeat()),
        Furniture("bakery/cafe_chair", 8480, 870).Named("right_chair")
            .With(Surface(-40, 40, y: -130), ChairSeat().Occupied("ravi")),
        Furniture("bakery/cafe_table", 8200, 885).With(
            Surface(-145, 145, y: -202).Holding("cocoa", "menu", "cake_slice")),
        Furniture("bakery/booth", 8900, 860).With(
            Surface(-170, 170, y: -128),
            Seat(-120, 120, y: -128).Posed(CharacterAnimations.SitRelaxed).Occupied("nana_rose")),
    ];

    /// <summary>
    /// The height matches the surface that both café chairs declare, so a sitter and an item rest
    /// on the same cushion. Change the two together.
    /// </summary>
    static SeatFitting ChairSeat() => Seat(0, y: -130).Posed(CharacterAnimations.SitSwinging);
}
