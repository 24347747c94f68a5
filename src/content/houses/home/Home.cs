/*
 * Describes the home as data: a backdrop, furniture, loose items and residents, which Describe
 * gathers with one furniture method per room. Furniture, props and scattered items are placed in
 * pixels across the whole house, while fittings and what they hold are placed relative to their
 * own piece, with negative y upwards. Drawings and items are named by plain strings, so an item's
 * name must match its kind, such as those in HomeItems. Each call builds new lists, so two
 * descriptions share no props.
 */
using static Tervanholt.Content.CharacterActs;
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The family home: a kitchen, a living room, a bedroom and a bathroom, side by side.</summary>
public static class Home
{
    public const string Id = "home";

    /// <summary>
    /// Each boundary ends one room and begins the next, so moving it resizes both: the rooms are
    /// 2496, 2304, 2304 and 1920 wide. Furniture keeps its own x and does not move along.
    /// </summary>
    const float LivingRoomX = 2496;
    const float BedroomX = 4800;
    const float BathroomX = 7104;
    const float Width = 9024;

    /// <summary>
    /// Residents without At get their place from a seat: Occupied names mum on a kitchen chair and
    /// dad on the sofa, so a new name must be changed in both places. Nia and Finn start on the
    /// floor, in the kitchen and the bedroom. An item is given contents only where its kind
    /// declares Holds, as the basket and the toy box do.
    /// </summary>
    public static HouseDescription Describe() => House(Id, Width)
        .Music("Home")
        .Walls("home/wall_left", "home/wall_right", WallFoot)
        .Backdrop([
            .. Room("home/wall_kitchen", "home/floor_kitchen", 0, LivingRoomX),
            .. Room("home/wall_living", "home/floor_boards", LivingRoomX, BedroomX),
            .. Room("home/wall_bedroom", "home/floor_carpet", BedroomX, BathroomX),
            .. Room("home/wall_bathroom", "home/floor_bathroom", BathroomX, Width),
            .. Decorations(),
        ])
        .Furnish([.. Kitchen(), .. LivingRoom(), .. Bedroom(), .. Bathroom()])
        .Scatter(
            Put("beach_ball", 1500, 1040),
            Put("basket", 2880, 1030).Holding("yarn"),
            Put("cat", 3960, 990),
            Put("guitar", 4690, 940),
            Put("teddy", 5620, 1010),
            Put("block", 6120, 1000),
            Put("toy_car", 6260, 1020),
            Put("toy_box", 6720, 1020).Holding("dinosaur", "rocket"),
            Put("sock", 7480, 980))
        .Residents(
            Resident("mum", "grown_up", "skin/umber", "hair/afro", "dye/dark", "eyes/elegant", "mouths/lipstick",
                "outfits/wrap_dress"),
            Resident("dad", "grown_up", "skin/ivory", "hair/side_part", "dye/ginger", "iris/blue", "facial_hair/full",
                "outfits/check_shirt"),
            Resident("nia", "skin/amber", "hair/pigtails", "dye/dark", "eyes/sparkly", "mouths/gappy",
                "outfits/flower_skirt").At(1230, 1015),
            Resident("finn", "toddler", "skin/peach", "dye/ginger", "eyes/round", "iris/green", "mouths/bunny",
                "outfits/duck_romper").At(5900, 1010));

    /// <summary>
    /// The dividers use the room boundaries and move with them. The rest have fixed places, and
    /// some line up with furniture by number alone: the cooker hood shares x 1440 with the oven,
    /// and the mirror shares 7700 with the basin.
    /// </summary>
    static IEnumerable<SceneObject> Decorations() =>
    [
        Prop("home/divider", LivingRoomX, WallFoot),
        Prop("home/divider", BedroomX, WallFoot),
        Prop("home/divider", BathroomX, WallFoot),
        Prop("home/clock", 440, 112),
        Prop("home/cooker_hood", 1440, 320),
        Prop("home/bunting", 1880, 64),
        Prop("home/picture_flower", 2370, 440),
        Prop("home/rug_kitchen", 980, 960),
        Prop("home/window_living", 3330, 480),
        Prop("home/picture_family", 3890, 210),
        Prop("home/rug_living", 3400, 970),
        Prop("home/bunting", 6690, 64),
        Prop("home/rug_bedroom", 6020, 975),
        Prop("home/mirror", 7700, 370),
        Prop("home/picture_whale", 8010, 290),
        Prop("home/bath_mat", 8470, 970),
    ];

    /// <summary>
    /// Heights and headrooms must fit together. In the fridge, 112 of headroom over the shelves at
    /// -160 and -36 ends at -272 and -148, just under the shelves above at -284 and -160. The two
    /// chairs share a drawing, so Named tells them apart. Each has a surface and a seat at the same
    /// height, for items or a sitter.
    /// </summary>
    static IEnumerable<FurnitureDescription> Kitchen() =>
    [
        Furniture("home/window_kitchen", 1090, 450).With(Surface(-130, 130, y: -18).Holding(Put("cactus", 112))),
        Furniture("home/wall_cupboard", 770, 400).With(
            Surface(-90, 90, y: -254),
            Door("door", Hinge.Left).With(
                Shelf(-66, 66, y: -126, headroom: 100).Named("upper").Holding("cup", "cup"),
                Shelf(-66, 66, y: -24, headroom: 90).Named("lower").Holding("cookie", "cookie"))),
        Furniture("home/fridge", 440, 845).With(
            Surface(-80, 80, y: -570),
            Door("freezer", Hinge.Left).Sounds("FridgeOpen", "FridgeClose").With(
                Shelf(-66, 66, y: -438).Named("icebox").Holding("ice_lolly", "ice_cream")),
            Door("door", Hinge.Left).Sounds("FridgeOpen", "FridgeClose").With(
                Shelf(-66, 66, y: -284).Named("upper").Holding("milk", "juice_box"),
                Shelf(-50, 50, y: -160, headroom: 112).Holding(Put("cheese", 50)),
                Shelf(-60, 60, y: -36, headroom: 112).Named("lower").Holding("watermelon", "grapes"))),
        Furniture("home/oven", 1440, 845).With(
            Surface(-80, 80, y: -260).Holding(Put("saucepan", -56).Holding("carrot")),
            Door("door", Hinge.Bottom).Sounds("OvenOpen", "OvenClose").With(
                Shelf(-30, 30, y: -45, headroom: 135).Holding("roast_chicken"))),
        Furniture("home/counter", 940, 845).With(
            Surface(-265, 265, y: -256).Holding(
                Put("fruit_bowl", -200).Holding("pear", "orange"), Put("apple", -50)),
            Door("left", Hinge.Left).With(
                Shelf(-215, -70, y: -30, headroom: 165).Named("pans").Holding(Put("frying_pan", -165))),
            Door("right", Hinge.Right).With(
                Shelf(55, 225, y: -30, headroom: 165).Named("larder").Holding("wooden_spoon", "bread"))),
        Furniture("home/wall_shelf", 1860, 370).With(
            Surface(-185, 185, y: 0).Holding("jam", "cereal", "banana", "potted_plant")),
        Furniture("home/pendant_lamp", 2290, 34).With(Lamp()),
        Furniture("home/chair", 1700, 870).Named("left_chair").With(Surface(-40, 40, y: -128), Seat(0, y: -128)),
        Furniture("home/chair", 2300, 870).Named("right_chair")
            .With(Surface(-40, 40, y: -128), Seat(0, y: -128).Occupied("mum")),
        Furniture("home/table", 2000, 880).With(Surface(-175, 175, y: -198).Holding("egg", "teapot", "cup")),
    ];

    /// <summary>
    /// Lamp also serves for things that are not lamps, so the fireplace is a lit one with its own
    /// sounds. The television stands over the sideboard by position alone: both are at x 4580, and
    /// moving one leaves the other behind. The sofa's cushion lies at 175, outside the seat's -140
    /// to 140, which leaves the sitter room.
    /// </summary>
    static IEnumerable<FurnitureDescription> LivingRoom() =>
    [
        Furniture("home/bookcase", 2700, 845).With(
            Surface(-110, 110, y: -574).Holding("potted_plant"),
            Shelf(-76, 76, y: -389, headroom: 150).Named("upper").Holding("book", "picture_book"),
            Shelf(-76, 76, y: -219, headroom: 155).Holding("telephone"),
            Shelf(-76, 76, y: -36, headroom: 165).Named("lower").Holding("drum", "book")),
        Furniture("home/floor_lamp", 2950, 845).With(Lamp(lit: true)),
        Furniture("home/fireplace", 3890, 845).With(
            Lamp(lit: true).Sounds("Sizzle", "Poof"),
            Surface(-160, 160, y: -342).Holding("photo_frame", Put("vase").Holding("tulip", "daisy"))),
        Furniture("home/small_shelf", 4440, 330).Named("fish_shelf").With(
            Surface(-110, 110, y: 0).Holding("fish_bowl", "cactus")),
        Furniture("home/sideboard", 4580, 845).With(
            Door("door", Hinge.Bottom).With(Shelf(-105, 105, y: -42, headroom: 110).Holding("picture_book", "yarn"))),
        Furniture("home/television", 4580, 663).With(Lamp()),
        Furniture("home/sofa", 3350, 855).With(
            Surface(-180, 180, y: -126).Holding(Put("cushion", 175)),
            Seat(-140, 140, y: -126).Occupied("dad")),
        Furniture("home/armchair", 4235, 900).With(
            Surface(-40, 40, y: -126),
            Seat(0, y: -126).Posed(CharacterAnimations.SitRelaxed)),
        Furniture("home/coffee_table", 3400, 1010).With(
            Surface(-140, 140, y: -104).Holding("pizza", "cookie")),
    ];

    /// <summary>
    /// The night light is a piece of its own that stands on the bedside table, whose top is at 850
    /// - 178 = 672, the light's y. It is 41 to the right of the table's middle, so the table's
    /// surface keeps to the left, from -62 to -50. The lower bunk repeats the upper one 330 further
    /// down, in both surface and bed, so change them in pairs.
    /// </summary>
    static IEnumerable<FurnitureDescription> Bedroom() =>
    [
        Furniture("home/window_bedroom", 5790, 430).With(Surface(-110, 110, y: -18)),
        Furniture("home/small_shelf", 6170, 340).Named("toy_shelf").With(
            Surface(-105, 105, y: 0).Holding("robot", "piggy_bank")),
        Furniture("home/wardrobe", 5130, 845).With(
            Door("left", Hinge.Left).With(
                WardrobeShelf(-104, y: -396, "outfits/doctor", "outfits/ballet").Named("upper_left"),
                WardrobeShelf(-104, y: -228, "outfits/footballer", "outfits/raincoat").Named("middle_left"),
                WardrobeShelf(-104, y: -58, "outfits/pyjamas").Named("lower_left")),
            Door("right", Hinge.Right).With(
                WardrobeShelf(104, y: -396, "outfits/smart_suit", "outfits/sailor_top").Named("upper_right"),
                WardrobeShelf(104, y: -228, "outfits/nightie", "outfits/swim_ring").Named("middle_right"),
                WardrobeShelf(104, y: -58, "outfits/kurta").Named("lower_right"))),
        Furniture("home/bed", 5750, 860).With(
            Surface(-210, 200, y: -240).Holding(Put("bunny", 170)),
            Bed(-10, y: -122)),
        Furniture("home/night_light", 6236, 672).With(Lamp(lit: true)),
        Furniture("home/bedside_table", 6195, 850).With(
            Surface(-62, -50, y: -178).Holding("alarm_clock"),
            Shelf(-24, 24, y: -38, headroom: 100).Holding("book")),
        Furniture("home/bunk_bed", 6700, 860).With(
            Surface(-200, 200, y: -542).Named("upper"),
            Surface(-200, 200, y: -212).Named("lower"),
            Bed(-25, y: -434).Named("upper_bunk"),
            Bed(-25, y: -104).Named("lower_bunk")),
    ];

    /// <summary>
    /// Centres a shelf 120 wide on the middle, so -104 gives -164 to -44 and 104 gives 44 to 164,
    /// one column behind each door. The wardrobe's shelves are 168 and 170 apart, which leaves
    /// space for a headroom of 155. Costume turns each name into an item, and no names would give
    /// an empty shelf.
    /// </summary>
    static ContainerFitting WardrobeShelf(float middle, float y, params string[] clothes) =>
        Shelf(middle - 60, middle + 60, y, headroom: 155).Holding([.. clothes.Select(Costume)]);

    /// <summary>
    /// The small shelves share their drawing with shelves in the living room and the bedroom, so
    /// each has its own name. The basin's trigger area names the mirror's drawing, which
    /// Decorations hangs at the same x, so renaming or moving one calls for a look at the other.
    /// The shower is a Lamp with water sounds.
    /// </summary>
    static IEnumerable<FurnitureDescription> Bathroom() =>
    [
        Furniture("home/small_shelf", 7350, 330).Named("towel_shelf").With(
            Surface(-105, 105, y: 0).Holding("towel", "potted_plant")),
        Furniture("home/small_shelf", 8650, 340).Named("soap_shelf").With(
            Surface(-105, 105, y: 0).Holding("shampoo", "toy_boat")),
        Furniture("home/washing_machine", 7340, 845).With(
            Surface(-80, 80, y: -270).Holding("hairbrush"),
            Door("door", Hinge.Left).With(Shelf(-26, 26, y: -56, headroom: 130).Holding("sock"))),
        Furniture("home/basin", 7700, 845).With(
            Surface(-122, 122, y: -246).Holding(Put("beaker", -112).Holding("toothbrush"), Put("soap", 112)),
            Door("door", Hinge.Left).With(Shelf(-64, 64, y: -30, headroom: 165).Holding("hair_dryer", "toilet_roll")),
            TriggerArea(0, 70, "home/mirror",
                Act(CharacterAnimations.Pose, "Happy"), Act(CharacterAnimations.Wave, "Hello"),
                ItemUses.Sing, ItemUses.Wash)),
        Furniture("home/toilet", 8010, 850).With(
            Surface(-55, 55, y: -314).Holding("toilet_roll"),
            Seat(0, y: -128).Posed(CharacterAnimations.SitSwinging)),
        Furniture("home/shower", 8400, 690).With(Lamp().Sounds("Splash", "Bubbles")),
        Furniture("home/bath", 8490, 870).With(
            Surface(-210, 210, y: -184).Holding(Put("rubber_duck", 40)),
            Seat(-110, 110, y: -120)),
    ];
}
