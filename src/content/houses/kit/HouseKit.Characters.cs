namespace Tervanholt.Content;

// The words for characters, and for what they sit on, stand at and wear.
public static partial class HouseKit
{
    /// <summary>Its id is unique among all houses. The look is that of a <see cref="CharacterLook"/>.</summary>
    public static ResidentDescription Resident(string id, params string[] look) => new(id, new CharacterLook(look));

    /// <summary>A piece of clothing, such as "outfits/pirate", at the next even place of its container.</summary>
    public static ItemPlacement Costume(string partId) => new(HouseCostumeView.TemplateId) { partId = partId };

    /// <summary>A piece of clothing on the floor.</summary>
    public static ItemPlacement Costume(string partId, float x, float y) => Costume(partId) with { x = x, y = y };

    /// <summary>One place to sit, by the top of its cushion.</summary>
    public static SeatFitting Seat(float x, float y) => Seat(x, x, y);

    /// <summary>A bench, along which characters sit wherever they are dropped.</summary>
    public static SeatFitting Seat(float from, float to, float y) =>
        new SeatFitting("seat", Pixels.Area(from, y, to - from, 0), CharacterAnimations.Sit)
            .Reaching(sides: 95, above: 320, below: 115);

    /// <summary>
    /// A place to sleep with the head to the left, by the middle of its mattress. It reaches far down, since a
    /// character is held over a bed by its middle.
    /// </summary>
    public static SeatFitting Bed(float x, float y) =>
        new SeatFitting("bed", Pixels.Area(x, y, 0, 0), CharacterAnimations.Sleep)
            .Reaching(sides: 220, above: 240, below: 150);

    /// <summary>A floor, such as a pitch, on which characters stand wherever they are dropped.</summary>
    public static SeatFitting StandingRoom(float x, float y, float width, float height) =>
        new SeatFitting("standing room", Pixels.Area(x, y, width, height), pose: null)
            .Reaching(sides: 0, above: 320, below: 0);

    /// <summary>The place, by where the feet are, at which characters use a toy.</summary>
    public static SeatFitting Spot(float x, float y) =>
        new SeatFitting("spot", Pixels.Area(x, y, 0, 0), pose: null)
            .Reaching(sides: 170, above: 420, below: 130);

    /// <summary>
    /// The place from which one character at a time throws darts or pies: the throwing follows only the one who came
    /// last, so a second thrower would leave the first unable to throw once it had gone.
    /// </summary>
    public static SeatFitting ThrowingSpot(float x, float y) => Spot(x, y).Of<SingleCharacterContainer>();

    /// <summary>A spot, by where the feet are, at which characters start the first act by themselves.</summary>
    public static Fitting TriggerArea(float x, float y, string icon, params CharacterAnimationInfo[] acts) =>
        new TriggerFitting(x, y, icon, acts);
}
