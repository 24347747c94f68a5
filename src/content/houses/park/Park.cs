/*
 * Describes the park as data: Describe chains together the backdrop, the furniture, the loose
 * things and the residents, drawing the first two from the section methods below it. Positions are
 * in pixels, with x running along the whole park and y growing downwards; a furniture's surfaces,
 * seats and shelves are measured from its own origin. Furniture that does more than hold things is
 * handed to a fitting method, here or in Playground, Sports, Painting, PieStall and Gardening.
 * SecretDoor links the park to the treehouse.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The park: a playground, a sports ground, a fair, a painter's corner and a garden with a secret.</summary>
public static class Park
{
    public const string Id = "park";

    /// <summary>
    /// The sky and the grass stretch to this width by themselves, but the fence, props and
    /// furniture have places of their own and do not follow it.
    /// </summary>
    const float Width = 10944;
    /// <summary>
    /// The sky ends and the grass begins here, and the trees are placed at this same height, so
    /// that they stay rooted if it moves.
    /// </summary>
    const float Horizon = 770;
    /// <summary>
    /// Centre of the pitch, scoreboard, team bench and football. The hoarding is centred here too,
    /// but by plain numbers (2880 + 1152 / 2 = 3456), so it has to be moved by hand.
    /// </summary>
    const float PitchX = 3456;
    const float HoopX = 4860;

    /// <summary>
    /// Bertie is given no position because the bench in PaintersCorner seats him by name; the two
    /// names must match. The others stand where At puts them. An id may be put out more than once,
    /// as the cones are.
    /// </summary>
    public static HouseDescription Describe() => House(Id, Width)
        .Music("Park")
        .Backdrop([.. Sky(), .. Greenery(), .. Grounds()])
        .Furnish([.. Swings(), .. SportsGround(), .. Fair(), .. PaintersCorner(), .. Garden()])
        .Scatter(
            Put("skateboard", 360, 1010),
            Put("puppy", 2200, 1020),
            Put("bone", 2400, 1030),
            Put("football", PitchX, 1040),
            Put("cone", 3740, 900),
            Put("cone", 3850, 870),
            Put("basketball", HoopX - 150, 1040),
            Put("piping_bag", 6480, 1010),
            Put("balloon", 7000, 1000),
            Put("picnic_hamper", 8470, 1000).Holding("apple", "juice_box"),
            Put("sandwich", 8310, 1020),
            Put("flying_disc", 7560, 1020),
            Costume("hats/beret", 7900, 980),
            Put("watering_can", 8860, 1010),
            Put("gnome", 9560, 990),
            Put("ladybird", 9260, 1020),
            Put("hedgehog", 10760, 960).Flipped(),
            Put("acorn", 10640, 930))
        .Residents(
            Resident("suki", "skin/sand", "hair/ponytail", "dye/black", "mouths/gappy", "outfits/dungarees")
                .At(190, 930),
            Resident("tayo", "skin/deep", "hair/crop", "dye/dark", "eyes/sparkly", "outfits/footballer")
                .At(3130, 1000),
            Resident("wren", "skin/peach", "hair/ringlets", "dye/blond", "iris/blue", "outfits/sailor_top")
                .At(6390, 1030),
            Resident("bertie", "elder", "skin/caramel", "hair/balding", "dye/silver", "hats/sun_hat",
                "outfits/gardener"));

    /// <summary>
    /// The sun is two props in one object, so that the rays can turn while the face stays upright.
    /// </summary>
    static IEnumerable<SceneObject> Sky() =>
    [
        Tiles("park/sky", 0, 0, Width, Horizon),
        new SceneObject("sun") { Prop("park/sun#rays", 0, 0).Spins(period: 60), Prop("park/sun#face", 0, 0) }
            .AtPixel(1040, 160),
        Prop("park/rainbow", 8500, 500),
        Prop("park/air_balloon", 4300, 230).Bobs(Pixels.Length(20), period: 7),
        Cloud("park/long_cloud", 2000, 110),
        Cloud("park/cloud", 2680, 250),
        Cloud("park/long_cloud", 3990, 110),
        Cloud("park/cloud", 5380, 220),
        Cloud("park/long_cloud", 6250, 120),
        Cloud("park/cloud", 7480, 130),
        Cloud("park/long_cloud", 9300, 170),
    ];

    /// <summary>
    /// Lower clouds drift more slowly, and clouds at different heights fall out of step: y 110
    /// gives a period of 41, y 250 one of 55.
    /// </summary>
    static SceneObject Cloud(string art, float x, float y) =>
        Prop(art, x, y).Wanders(Pixels.Length(60), period: 30 + y / 10);

    /// <summary>
    /// The fence (640 + 150) and the hoarding (680 + 110) both end at 790, 20 pixels below the
    /// horizon, so no gap shows between them and the grass.
    /// </summary>
    static IEnumerable<SceneObject> Greenery() =>
    [
        Prop("park/round_tree", 130, Horizon),
        Prop("park/blossom_tree", 1130, Horizon),
        Prop("park/round_tree", 2540, Horizon),
        Prop("park/fir", 2900, Horizon),
        Prop("park/blossom_tree", 4020, Horizon),
        Prop("park/fir", 4490, Horizon),
        Prop("park/round_tree", 5480, Horizon),
        Prop("park/blossom_tree", 7480, Horizon),
        Prop("park/fir", 8780, Horizon),
        Prop("park/blossom_tree", 9560, Horizon),
        Prop("park/fir", 10860, Horizon),
        Tiles("park/grass", 0, Horizon, Width, HouseDescription.Height - Horizon),
        Tiles("park/fence", 0, 640, 2496, 150),
        Tiles("park/hoarding", 2880, 680, 1152, 110),
        Prop("park/bunting", 6080, 170),
        Prop("park/bush", 2480, 800),
        Prop("park/bush", 4440, 800),
        Prop("park/bush", 6330, 800),
        Prop("park/bush", 8680, 800),
        Prop("park/bush", 10180, 800),
        Prop("park/bush", 10840, 810),
    ];

    /// <summary>
    /// The court follows HoopX, but the stepping stones share the oak's x of 10480 only by number:
    /// move one and the other must be moved with it.
    /// </summary>
    static IEnumerable<SceneObject> Grounds() =>
    [
        Prop("park/soft_ground", 830, 930),
        Prop("park/court", HoopX, 822),
        Prop("park/path", 6450, 925),
        Prop("park/stepping_stones", 10480, 975),
    ];

    static IEnumerable<FurnitureDescription> Swings() =>
    [
        Furniture("park/spinner", 1500, 830).With(Playground.Spinner),
        Playground.Swing(2110, 850),
        Playground.Slide(560, 860),
        Furniture("park/sandpit", 1440, 1030).With(
            Surface(-200, 200, y: -40).Holding("sandcastle", "spade", "toy_truck"),
            Seat(-150, 150, y: -50).Reaching(sides: 95, above: 260, below: 70)),
    ];

    /// <summary>
    /// The goals stand 510 either side of the centre, at 2946 and 3966. The bench refuses balls, so
    /// a stray shot does not come to rest among the things on it. In the locker, the lower shelf's
    /// headroom reaches from -48 up to -218, just short of the upper shelf at -232; raising either
    /// number may make them overlap.
    /// </summary>
    static IEnumerable<FurnitureDescription> SportsGround() =>
    [
        Sports.Pitch(PitchX, 812),
        Furniture("park/scoreboard", PitchX, 790).With(Sports.Scoreboard),
        Furniture("park/team_bench", PitchX, 815).With(
            Surface(-270, 270, y: -136).Refuses(ItemCategory.Ball)
                .Holding(Put("whistle", -240), Put("medal", 170), Put("water_bottle", 260)),
            Seat(-220, 220, y: -136).Posed(CharacterAnimations.SitSwinging).Reaching(95, above: 320, below: 100)),
        Sports.RedGoal(PitchX - 510, 828),
        Sports.BlueGoal(PitchX + 510, 828),
        Furniture("park/hoop", HoopX, 830).With(Sports.Hoop),
        Furniture("park/locker", 5290, 830).With(
            Surface(-110, 110, y: -456).Holding("racket", "tennis_ball"),
            Door("door", Hinge.Left).With(
                Shelf(-50, 50, y: -232, headroom: 175).Named("upper")
                    .Holding(Costume("outfits/goalkeeper"), Costume("outfits/footballer")),
                Shelf(-50, 50, y: -48, headroom: 170).Named("lower")
                    .Holding(Costume("outfits/hoodie"), Costume("outfits/superhero")))),
    ];

    /// <summary>
    /// The pies wait on a table beside the throwing spot, and the spot is 630 pixels to the left of
    /// the stall.
    /// </summary>
    static IEnumerable<FurnitureDescription> Fair() =>
    [
        Furniture("park/pie_table", 5720, 870).With(
            Surface(-150, 150, y: -208).Holding(Piping.FullPie, Piping.FullPie, Piping.FullPie)),
        .. PieStall.Describe(spotX: 6110, stallX: 6740),
        Furniture("park/snack_cart", 7280, 850).With(
            Surface(-150, 150, y: -288).Holding("candy_floss", "hot_dog", "popcorn", "pinwheel")),
    ];

    /// <summary>
    /// The ledge takes its items from Painting.tools, by id. On the bench, the seat starts at -100
    /// to leave the palette at -190 clear of whoever sits down.
    /// </summary>
    static IEnumerable<FurnitureDescription> PaintersCorner() =>
    [
        Furniture("park/easel", 7900, 880).With(Painting.Canvas).With(
            Surface(-300, 300, y: -138).Holding([.. Painting.tools.Select(tool => Put(tool.id))])),
        Furniture("park/lamp_post", 8290, 800).With(Lamp()),
        Furniture("park/bench", 8560, 830).With(
            Surface(-220, 220, y: -142).Holding(Put("palette", -190)),
            Seat(-100, 170, y: -142).Occupied("bertie")),
        Furniture("park/blanket", 8380, 1000).Flat().With(
            Seat(-190, 190, y: 0).Posed(CharacterAnimations.SitRelaxed).Reaching(sides: 70, above: 150, below: 80)),
    ];

    static IEnumerable<FurnitureDescription> Garden() =>
    [
        Furniture("park/oak", 10480, 850).With(SecretDoor),
        Furniture("park/shed", 9890, 830).With(
            Door("door", Hinge.Left).Sounds("DoorOpen", "DoorClose").With(
                Shelf(-56, 56, y: -226, headroom: 185).Named("upper").Holding("trowel", "seed_packet"),
                Shelf(-56, 56, y: -34, headroom: 175).Named("lower")
                    .Holding(Costume("outfits/bumblebee"), Costume("outfits/raincoat")))),
        Furniture("park/flower_bed", 9250, 890).With(Gardening.FlowerBed).With(
            Surface(-350, 350, y: -116).Holding(Put("butterfly", 370))),
        Furniture("park/pond", 9990, 1060).With(
            Surface(-190, 190, y: -56).Holding(Put("duckling", -70), Put("frog", 145))),
    ];

    /// <summary>
    /// Fits the oak's door as a way into the treehouse. The door is hung by hand, not listed with
    /// With as the shed's is, because the button needs the hung door itself as its animator.
    /// </summary>
    static void SecretDoor(Piece oak)
    {
        var leaves = Door("door", Hinge.Left).Hang(oak);
        var door = leaves.sceneObject;
        // The touch zone takes its size from the drawn door, so it follows the art. It goes on the
        // same object as the click detector below.
        door.Add(Zones.Touchable(oak.art.Part("door").bounds));
        // Treehouse.Id is the id that Treehouse.Describe builds its house under, so the door and
        // the house cannot drift apart. The secret part is handed over as the thing to enable once
        // the place is discovered.
        var button = door.Add(new SubEnvironmentButton
        {
            houseTemplateId = Treehouse.Id,
            doorAnimator = leaves,
            objectsToEnableOnDiscovery = [oak.AddPart("secret").sceneObject],
            pointerClickDetector = door.Add<PointerClickDetector>(),
        });
        door.PlayOn(button.pointerClickDetector.onClick, "SecretDoor");
        // The twinkles are a child of the door, 180 pixels above its origin, and so move along
        // with it.
        door.Add(ToyEffects.Twinkles().sceneObject.AtPixel(0, -180));
    }
}
