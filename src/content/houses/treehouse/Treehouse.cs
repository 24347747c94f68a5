/*
 * Describes the treehouse, a secret house reached through the door in the park's oak. Describe
 * lays out three areas from left to right, the den, the deck and the treasure room, and takes the
 * furniture of each from the method of that name. DeckX and TreasureRoomX divide the backdrop,
 * while the furniture has plain positions along the whole house. Residents without a position are
 * seated by the furniture that names them.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The secret place behind the park's hidden door: a den, a deck and a treasure room.</summary>
public static class Treehouse
{
    /// <summary>
    /// The park's SecretDoor opens the house with this id, so both sides must go on using the
    /// constant.
    /// </summary>
    public const string Id = "treehouse";

    /// <summary>
    /// The den runs from 0 to 1536, the deck to 3072 and the treasure room to 4224. Wall and sky
    /// widths are the differences between these, so moving a boundary, with its post, leaves no gap
    /// in the backdrop; the furniture must be moved by hand.
    /// </summary>
    const float DeckX = 1536;
    const float TreasureRoomX = 3072;
    const float Width = 4224;

    /// <summary>
    /// The start at 2100 is on the deck, between the two inner posts. Juniper and Kofi have no At:
    /// Deck seats them on the swing and the left toadstool, and their names there must match the
    /// ones here.
    /// </summary>
    public static HouseDescription Describe() => House(Id, Width)
        .Secret()
        .Music("Treehouse")
        .StartAt(2100)
        .Walls("treehouse/wall_left", "treehouse/wall_right", WallFoot)
        .Backdrop(
            Tiles("treehouse/wall", 0, 0, DeckX, WallFoot),
            Tiles("treehouse/sky", DeckX, 0, TreasureRoomX - DeckX, WallFoot),
            Tiles("treehouse/wall", TreasureRoomX, 0, Width - TreasureRoomX, WallFoot),
            Tiles("treehouse/floor", 0, WallFoot, Width, HouseDescription.Height - WallFoot),
            Prop("treehouse/post", DeckX, WallFoot),
            Prop("treehouse/post", TreasureRoomX, WallFoot),
            Prop("treehouse/window", 560, 340),
            Prop("treehouse/drawings", 920, 330),
            Prop("treehouse/rug", 800, 975))
        .Furnish([.. Den(), .. Deck(), .. TreasureRoom()])
        .Scatter(
            Put("kite", 330, 1010),
            Put("paper_plane", 1020, 1000),
            Put("pine_cone", 2760, 1020),
            Put("squirrel", 2480, 960).Flipped(),
            Put("acorn", 2390, 975),
            Put("bucket", 2940, 990).Holding("pine_cone"),
            Put("snail", 1720, 1030),
            Put("wooden_sword", 3560, 1000),
            Costume("hats/flower_crown", 3250, 1010))
        .Residents(
            Resident("juniper", "skin/caramel", "hair/braids", "dye/auburn", "marks/freckles", "mouths/grin",
                "outfits/dungarees"),
            Resident("kofi", "skin/deep", "hair/locs", "dye/black", "eyes/bold", "marks/plaster", "outfits/hoodie"));

    /// <summary>
    /// Both lamps are lit from the start, unlike the treasure room's, which is left at the default.
    /// The crates' lower shelves mirror each other about the centre, and their headroom reaches
    /// from -18 up to -163, below the upper shelf at -198.
    /// </summary>
    static IEnumerable<FurnitureDescription> Den() =>
    [
        Furniture("treehouse/fairy_lights", 640, 84).Named("den_lights").With(Lamp(lit: true)),
        Furniture("treehouse/hanging_lantern", 1400, 52).With(Lamp(lit: true)),
        Furniture("treehouse/crates", 1170, 845).With(
            Surface(-80, 60, y: -360).Holding(Put("spyglass", -50), Put("firefly_jar", 60)),
            Shelf(-60, 40, y: -198, headroom: 145).Named("upper").Holding(Costume("outfits/snow_coat")),
            Shelf(-116, -52, y: -18, headroom: 145).Named("left").Holding("compass"),
            Shelf(52, 116, y: -18, headroom: 145).Named("right").Holding("magnifying_glass")),
        Furniture("treehouse/hammock", 600, 860).With(
            Surface(-110, 130, y: -188).Holding(Put("book", 110)),
            Bed(10, y: -130)),
    ];

    /// <summary>
    /// The railing's two surfaces leave a gap from -160 to 560, which is 2144 to 2864 across the
    /// house, where the trunk and the swing stand in front of it. Furniture that shares its art
    /// with another is given a name to tell them apart; one of the canopies can do without.
    /// </summary>
    static IEnumerable<FurnitureDescription> Deck() =>
    [
        Furniture("treehouse/railing", 2304, 596).With(
            Surface(-700, -160, y: 0).Named("left"),
            Surface(560, 700, y: 0).Named("right").Holding(Put("bluebird").Flipped())),
        Furniture("treehouse/swing", 2700, 700).With(
            Surface(-70, 70, y: -20),
            Seat(0, y: -20).Posed(CharacterAnimations.SitSwinging).Occupied("juniper")),
        Furniture("treehouse/trunk", 2300, 845).With(
            Surface(-330, -190, y: -598).Named("branch").Holding(Put("nest", -270).Holding("bird_egg", "bird_egg")),
            Shelf(-8, 8, y: -498, headroom: 130).Named("hollow").Holding("owl"),
            Door("door", Hinge.Left).Sounds("SecretDoor", "DoorClose").With(
                Shelf(-36, 36, y: -250, headroom: 170).Named("hoard").Holding("key"))),
        Furniture("treehouse/canopy", 1810, 0).Named("left_canopy"),
        Furniture("treehouse/canopy", 2300, 0),
        Furniture("treehouse/canopy", 2800, 0).Named("right_canopy"),
        Furniture("treehouse/stump", 1810, 900).With(
            Surface(-115, 115, y: -164).Holding("marshmallow", "cup", "marshmallow")),
        Toadstool(1540, "kofi").Named("left_toadstool"),
        Toadstool(2080).Named("right_toadstool"),
    ];

    /// <summary>
    /// With no sitters named, the list is empty and the toadstool starts free, as the right one
    /// does. The seat lies 6 pixels below the surface, so a character sits slightly lower than an
    /// item would rest.
    /// </summary>
    static FurnitureDescription Toadstool(float x, params string[] sitters) => Furniture("treehouse/toadstool", x, 930)
        .With(Surface(-40, 40, y: -134), Seat(0, y: -128).Posed(CharacterAnimations.SitSwinging).Occupied(sitters));

    /// <summary>
    /// The shelf behind the portrait is at y 62, below the portrait's origin, where the other
    /// shelves have negative heights. The chest's lid is a door too, hinged at the bottom, and what
    /// lies inside belongs to its shelf.
    /// </summary>
    static IEnumerable<FurnitureDescription> TreasureRoom() =>
    [
        Furniture("treehouse/fairy_lights", 3560, 84).Named("treasure_lights").With(Lamp()),
        Furniture("treehouse/shelf", 3400, 400).With(
            Surface(-150, 150, y: 0).Holding("feather", "trophy", Costume("outfits/gardener"))),
        Furniture("treehouse/portrait", 3830, 360).With(
            Door("door", Hinge.Left).Sounds("SecretDoor", "DoorClose").With(
                Shelf(-8, 8, y: 62, headroom: 135).Holding("treasure_map"))),
        Furniture("treehouse/chest", 3790, 860).With(
            Door("lid", Hinge.Bottom).OpeningBackwards().Sounds("LidOpen", "LidClose").With(
                Shelf(-105, 105, y: -122, headroom: 200).Holding("gold_coin", "gem", "gold_coin", "gem"))),
        Furniture("treehouse/beanbag", 3340, 880).With(
            Surface(-60, 60, y: -100),
            Seat(0, y: -96).Posed(CharacterAnimations.SitRelaxed)),
    ];
}
