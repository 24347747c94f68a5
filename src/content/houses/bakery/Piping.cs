/*
 * Lets a piping bag held over a pie plate fill it with cream. The bag's hover handler admits only
 * pie plates, and its start and end events switch the squeeze and the flow of cream. The plate's
 * receiver holds the cream part to grow, the id of the full pie and a splash. Bag and Plate hold
 * no reference to each other; they share only the cream colours.
 */
namespace Tervanholt.Content;

/// <summary>The piping bag, and the pie plate that fills with cream while the bag is over it.</summary>
static class Piping
{
    public const string EmptyPlate = "pie_plate";
    public const string FullPie = "cream_pie";

    static readonly Color[] Creams = [Palette.Cream, Color.Parse("#fbc4d4")];

    public static void Bag(Piece bag)
    {
        // The zone spans x -62 to 28 and y -70 to 20, around the point (-44, -6) where the cream
        // comes out, so the two belong together when the drawing changes.
        var nozzle = bag.Add(Zones.Hover("nozzle", Pixels.Area(-62, -70, 90, 90)));
        var handler = nozzle.Add(new DraggingItemHoverHandler
        {
            hoverHandlerType = HoverHandlerType.Pie,
            objectFilter = ItemFilter.Only(ItemCategory.PiePlate),
            spriteDragger = bag.root.Require<SpriteDragger>(),
        });
        var cream = bag.AddAt("cream", -44, -6, new ParticleSystem
        {
            sprites = ["bakery/blob"],
            colors = Creams,
            loop = true,
            ratePerSecond = 30,
            direction = (255, 275),
            startSpeed = (1.4f, 2),
            startLifetime = 0.3f,
            startSize = (0.7f, 1.1f),
        });

        // The negative end value deforms the body the opposite way to a positive squash, such as
        // the 0.35 of the juice tap's fruit.
        var squeeze = new AnimationClip(0.15f).Squash(bag.Part("body"), Curve.Eased(0, -0.16f));
        Motions.Switches(bag, handler.onHoverStart, handler.onHoverEnd, squeeze);
        Motions.Flows(cream, handler.onHoverStart, handler.onHoverEnd);
        bag.PlayOn(handler.onHoverStart, "Pipe");
    }

    public static void Plate(Piece plate)
    {
        var splash = plate.AddAt("splash", 0, -40, new ParticleSystem
        {
            sprites = ["bakery/blob"],
            colors = Creams,
            sortingOrder = PieceOrder.Lids,
            burstCount = 26,
            startSpeed = (2, 6),
            startLifetime = (0.5f, 0.9f),
            startSize = (0.8f, 2),
            gravity = 9,
        });
        // The zone is centred on the plate and reaches 170 pixels up from its origin, so a bag
        // held above the plate still meets it.
        plate.Add(Zones.Hover("filling", Pixels.Area(-55, -170, 110, 170))).Add(new PieHoverReceiver
        {
            roomItemView = plate.view,
            creamImage = plate.AddMovingPart("cream", (0, -32)),
            growthRate = 1.25f,
            fullPieId = FullPie,
            particles = splash,
        });
    }
}
