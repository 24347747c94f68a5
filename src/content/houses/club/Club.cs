/*
 * Describes the whole club as one long strip of three rooms, with its backdrop, furniture,
 * residents and loose things. Describe gathers the lists that the other methods build, and the
 * boundary constants decide where one room's wall and floor end and the next begin. Furniture and
 * props stand at x positions counted across the whole house, not from their room's edge. Darts,
 * pool and the scoreboard are tied together only by event names, and the disco's music finds its
 * seats by name after they are furnished here.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The games club: a hall for pool and darts, a snack bar with board games, and a disco.</summary>
public static class Club
{
    public const string Id = "club";

    /// <summary>
    /// Ends the games hall and begins the snack bar, so a change resizes both rooms and moves their
    /// arch, while the furniture keeps its own positions.
    /// </summary>
    const float SnackBarX = 3264;
    /// <summary>
    /// Leaves the snack bar 5952 - 3264 = 2688 wide and the disco 8832 - 5952 = 2880.
    /// </summary>
    const float DiscoX = 5952;
    const float Width = 8832;
    /// <summary>
    /// Shared by the dance floor and the lights above it, so that they move as one. The floor's
    /// standing room reaches 400 to either side, from 7100 to 7900, which just fits between the
    /// speakers at 7030 and 7930.
    /// </summary>
    const float DanceFloorX = 7500;

    /// <summary>
    /// Disco.AddMusic looks up the seats of the dance floor and the booth by name, so DiscoRoom
    /// must furnish exactly one of each. Ezra is given no position because the beanbag in SnackBar
    /// names him as its occupant; renaming him here means renaming him there.
    /// </summary>
    public static HouseDescription Describe() => House(Id, Width)
        .Music("Club")
        .StartAt(1060)
        .Walls("club/wall_left", "club/wall_right", WallFoot)
        .Backdrop([
            .. Room("club/wall_games", "club/floor_games", 0, SnackBarX),
            .. Room("club/wall_snacks", "club/floor_snacks", SnackBarX, DiscoX),
            .. Room("club/wall_disco", "club/floor_disco", DiscoX, Width),
            .. Decorations(),
            .. DiscoLights.Over(DanceFloorX),
        ])
        .Furnish([.. GamesHall(), .. SnackBar(), .. DiscoRoom()])
        .With(Disco.AddMusic)
        .Residents(
            Resident("rio", "skin/caramel", "hair/spiky", "dye/black", "eyes/bold", "mouths/grin", "outfits/hoodie")
                .At(590, 1025),
            Resident("juno", "skin/ivory", "hair/ponytail", "dye/auburn", "marks/freckles", "iris/green",
                "mouths/cheeky", "outfits/dungarees").At(2580, 1020),
            Resident("ezra", "elder", "skin/deep", "hair/balding", "dye/silver", "facial_hair/moustache",
                "eyewear/square", "outfits/check_shirt"),
            Resident("lola", "skin/umber", "hair/puffs", "dye/pink", "eyes/lashes", "mouths/happy",
                "outfits/flower_skirt").At(6930, 1035))
        .Scatter(
            Put("spinning_top", 340, 1000),
            Put("bowling_ball", 2860, 1040),
            Put("bowling_pin", 3060, 960),
            Put("bowling_pin", 3140, 975),
            Put("bowling_pin", 3095, 1010),
            Put("jigsaw_piece", 3620, 1010),
            Put("yo_yo", 4330, 1025),
            Put("party_horn", 5520, 1000),
            Put("roller_skate", 6090, 990),
            Costume("outfits/roller_disco", 6380, 1020),
            Put("boombox", 8240, 1010),
            Put("saxophone", 8460, 1000));

    /// <summary>
    /// Only the arches follow the room constants, standing where two rooms meet. The dart path has
    /// its own fixed position, so it must be moved by hand when the mat or the board given to
    /// Darts.Lane moves.
    /// </summary>
    static IEnumerable<SceneObject> Decorations() =>
    [
        Prop("club/arch", SnackBarX, WallFoot),
        Prop("club/arch", DiscoX, WallFoot),
        Prop("club/poster_pool", 740, 290),
        Prop("club/string_lights", 520, 46),
        Prop("club/string_lights", 2180, 46),
        Prop("club/string_lights", 2780, 46),
        Prop("club/poster_darts", 2250, 265),
        Prop("club/dart_path", 2380, 560),
        Prop("club/string_lights", 3760, 46),
        Prop("club/window", 3900, 280),
        Prop("club/rug_games", 4130, 950),
        Prop("club/awning", 4950, 40),
        Prop("club/menu", 5200, 310),
        Prop("club/string_lights", 6380, 46),
    ];

    /// <summary>
    /// Pixel y grows downwards, so a fitting's negative y lies above the origin of its furniture:
    /// the arcade stands at 845 and its surface at -560, which puts the game pad at 285. The
    /// drawing "club/shelf" serves several pieces across the rooms, and Named tells them apart.
    /// </summary>
    static IEnumerable<FurnitureDescription> GamesHall() =>
    [
        Furniture("club/arcade", 370, 845).With(
            Lamp(lit: true).Sounds("Sparkle", "SwitchOff"),
            Surface(-90, 90, y: -560).Holding(Put("game_pad", 20))),
        Furniture("club/pool_lamp", 1230, 34).With(Lamp(lit: true)),
        Furniture("club/scoreboard", 1710, 290).With(FitScoreboard),
        Furniture("club/shelf", 2620, 290).Named("prize_shelf").With(
            Surface(-135, 135, y: 0).Holding("rosette", "trophy", "prize_panda")),
        Furniture("club/cue_stand", 1820, 845).With(
            Shelf(-36, 36, y: -30, headroom: 380).Holding(Put("pool_cue", -30).Flipped(), Put("pool_cue", 30))),
        Furniture("club/dart_rack", 2020, 845).With(
            Peg("top", y: -324, "dart_red"),
            Peg("upper", y: -226, "dart_blue"),
            Peg("lower", y: -128, "dart_green"),
            Peg("bottom", y: -30, "dart_violet")),
        Furniture("club/pool_table", 1230, 985).With(Surface(-330, 330, y: -524).Holding(Put("cue_chalk", 220)))
            .With(Pool.Fit),
        .. Darts.Lane(mat: new(2290, 960), board: new(2990, 480)),
    ];

    /// <summary>
    /// The span is so narrow that a dart rests at the middle. The rack's pegs are 98 apart and the
    /// headroom is 86, so each peg's space ends 12 pixels short of the one above.
    /// </summary>
    static ContainerFitting Peg(string name, float y, string dart) =>
        Shelf(-10, 10, y, headroom: 86).Named(name).Holding(dart);

    /// <summary>
    /// Scores arrive only as events: the left side listens for Pool.PocketEvent and the right for
    /// Darts.HitEvent, on the same house reporter that Darts.FitBoard reports to.
    /// </summary>
    static void FitScoreboard(Piece board) => board.Add(new Scoreboard
    {
        leftScoreText = board.AddDigits("pool score", -82, 28, Palette.Yellow, size: 84),
        rightScoreText = board.AddDigits("darts score", 82, 28, Palette.Yellow, size: 84),
        leftEventName = Pool.PocketEvent,
        rightEventName = Darts.HitEvent,
        eventReporter = board.house.eventReporter,
    });

    /// <summary>
    /// Fittings passed to a door's With belong to the door, such as the cabinet's lower shelf and
    /// the cooler's three; those beside it belong to the piece itself. The pouffe has a surface and
    /// a seat at one height, -104, so it can bear a thing or a sitter.
    /// </summary>
    static IEnumerable<FurnitureDescription> SnackBar() =>
    [
        Furniture("club/games_cabinet", 3530, 845).With(
            Surface(-140, 140, y: -574).Holding("robot", "potted_plant"),
            Shelf(-115, 10, y: -382, headroom: 145).Named("upper").Holding("domino", "puzzle_cube"),
            Shelf(-10, 110, y: -216, headroom: 145).Holding(Put("playing_cards", 50)),
            Door("door", Hinge.Bottom).With(
                Shelf(-110, 110, y: -30, headroom: 160).Named("lower").Holding("dice", "jigsaw_piece", "domino"))),
        Furniture("club/shelf", 4260, 340).Named("toy_shelf").With(
            Surface(-135, 135, y: 0).Holding("dice", "spinning_top", "cactus")),
        Furniture("club/shelf", 4790, 370).Named("sweet_shelf").With(
            Surface(-135, 135, y: 0).Holding("lollipop", "nachos", "fizzy_pop")),
        Furniture("club/cooler", 5560, 845).With(
            Surface(-80, 80, y: -540),
            Door("door", Hinge.Left).Sounds("FridgeOpen", "FridgeClose").With(
                Shelf(-60, 60, y: -316).Named("upper").Holding("fizzy_pop", "fizzy_pop"),
                Shelf(-60, 60, y: -184).Holding("juice_box", "ice_lolly"),
                Shelf(-60, 60, y: -48).Named("lower").Holding("milk", "ice_cream"))),
        Furniture("club/snack_counter", 4990, 845).With(
            Surface(-340, 340, y: -268).Holding(
                Put("milkshake", -300), Put("snack_tray", -20).Holding("burger", "chips"), Put("milkshake", 310))),
        Furniture("club/plant", 5800, 850),
        Furniture("club/beanbag", 3880, 905).With(
            Seat(0, y: -92).Posed(CharacterAnimations.SitRelaxed).Occupied("ezra")),
        Furniture("club/chess_table", 4190, 920).With(Surface(-95, 95, y: -182).Holding("chess_king", "chess_knight")),
        Furniture("club/pouffe", 4450, 915).With(Surface(-40, 40, y: -104), Seat(0, y: -104)),
        Stool("left_stool", 4790),
        Stool("right_stool", 5190),
    ];

    /// <summary>
    /// Both stools share a drawing and so need a name each. The callers place them at 4790 and
    /// 5190, 200 to either side of the counter at 4990.
    /// </summary>
    static FurnitureDescription Stool(string name, float x) => Furniture("club/stool", x, 950).Named(name)
        .With(Seat(0, y: -180).Posed(CharacterAnimations.SitSwinging));

    /// <summary>
    /// The dance floor and the booth carry the seats that switch the music, so removing either one
    /// makes the lookup in Disco.AddMusic throw.
    /// </summary>
    static IEnumerable<FurnitureDescription> DiscoRoom() =>
    [
        Furniture("club/costume_shelves", 6180, 845).With(
            CostumeShelf("top", y: -380, Costume("outfits/disco_suit"), Costume("outfits/disco_dress")),
            CostumeShelf("upper", y: -262, "headphones", Costume("outfits/ballet")),
            CostumeShelf("lower", y: -144, Costume("outfits/smart_suit"), "roller_skate"),
            CostumeShelf("bottom", y: -28, "tambourine")),
        Furniture("club/shelf", 8300, 215).Named("record_shelf").With(
            Surface(-135, 135, y: 0).Holding("record", "glow_wand", "record")),
        Disco.Speaker(7030, 835).Named("left_speaker").With(Surface(-40, 40, y: -380).Holding("maracas")),
        Disco.Speaker(7930, 835).Named("right_speaker").With(Surface(-40, 40, y: -380).Holding("keyboard")),
        OutfitMachine.At(6640, 885),
        Disco.Booth(8320, 880).With(Surface(-200, 200, y: -204).Holding(Put("microphone", 200))),
        Disco.DanceFloor(DanceFloorX, 1025),
    ];

    /// <summary>
    /// A plain id converts to a placement, so ids and costumes can be mixed in one call. The boards
    /// are 116 to 118 apart, which leaves the headroom of 104 clear of the board above.
    /// </summary>
    static ContainerFitting CostumeShelf(string name, float y, params ItemPlacement[] things) =>
        Shelf(-100, 100, y, headroom: 104).Named(name).Holding(things);
}
