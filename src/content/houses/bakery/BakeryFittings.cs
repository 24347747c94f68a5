/*
 * Gives the bakery's pieces their movement, sounds and effects once they are built. Each method
 * takes a Piece, finds the parts or containers it needs by name, and adds what moves. Belt, Bin,
 * Till and Bell end in Answer, which makes an area of the piece play a clip and a sound when
 * tapped; Fire moves without a tap.
 */
namespace Tervanholt.Content;

/// <summary>The moving parts of the bakery's belt, bin, oven, till and bell.</summary>
static class BakeryFittings
{
    /// <summary>The belt ends inside its two tunnels, where nobody sees things vanish and come back.</summary>
    public const float BeltEnd = 515;

    /// <summary>
    /// Used as a share of the belt's length per second: of 1030 pixels that is about 113, so one
    /// run takes some nine seconds.
    /// </summary>
    const float BeltSpeed = 0.11f;
    const float WheelRadius = 26;
    const float WheelSpacing = 92;

    public static void Belt(Piece conveyor)
    {
        var belt = conveyor.Container<ConveyorRoomItemContainer>("belt");
        belt.animationSpeed = BeltSpeed;
        // The two points go under the same parent as the items on the belt, so that both are
        // measured from one origin. Their x values are the ends of the surface in Bakery, which
        // uses BeltEnd too.
        belt.animationPoints =
            [new SceneObject("start").AtPixel(-BeltEnd, 0), new SceneObject("end").AtPixel(BeltEnd, 0)];
        belt.containedObjectParent.Add(belt.animationPoints);

        // The time in which the belt moves by one circumference of a wheel, so that wheels and
        // belt keep pace: 163.4 / 113.3 is about 1.44 seconds.
        var turnSeconds = MathF.Tau * WheelRadius / (2 * BeltEnd * BeltSpeed);
        for (var place = -4; place <= 4; place++)
            conveyor.AddMovingPart("wheel").AtPixel(place * WheelSpacing, -164).Spins(turnSeconds);

        Answer(conveyor, conveyor.bounds, Motions.Squash(conveyor.Part("front"), 0.03f), "Conveyor");
    }

    /// <summary>It swallows only what the bakery can make more of, or what is eaten anyway.</summary>
    public static void Bin(Piece bin)
    {
        var destroyer = bin.Add(new ItemDestroyer
        {
            container = bin.Container<RoomItemContainer>("mouth"),
            filter = ItemFilter.Only(ItemCategory.Food, ItemCategory.Cup, ItemCategory.PiePlate),
        });
        var crumbs = bin.AddAt("crumbs", 0, -220, new ParticleSystem
        {
            sprites = ["character/effects/crumb"],
            sortingOrder = PieceOrder.Lids,
            burstCount = 14,
            direction = (10, 170),
            startSpeed = (2.5f, 5),
            startLifetime = 0.7f,
            gravity = 12,
        });
        // The save is written to disk for every item destroyed, straight after the crumbs start.
        destroyer.onItemDestroyed.Bind(crumbs, static crumbs =>
        {
            crumbs.Play();
            PlayerSaveStore.UpdateSaveOnDisk();
        });
        bin.PlayOn(destroyer.onItemDestroyed, "Eat");

        const float Gape = 104;
        var (lid, throat) = (bin.AddMovingPart("lid", (0, 0), PieceOrder.Lids), bin.AddMovingPart("throat", (0, -200)));
        // The items are destroyed at 0.15, the mark at which the lid first reaches its lowest
        // point, so they vanish behind it.
        var chomp = new AnimationClip(0.7f)
            .MoveY(lid, Chewing(0, -Pixels.Length(Gape)))
            .Write(throat, Chewing(1, 0.15f), static (throat, height) => throat.Scaled(1, height))
            .Scale(Dispensers.AddButton(bin), Curve.Through((0, 0.8f), (0.3f, 1), (1, 1)))
            .Call(0.15f, destroyer, static destroyer => destroyer.DestroyItemViews());
        Answer(bin, bin.art.bounds, chomp, "Bin");

        // Shuts, opens halfway, shuts again and returns to where it began. The throat goes 1,
        // 0.15, 0.575, 0.15, 1, in step with the lid.
        static Curve Chewing(float open, float shut) =>
            Curve.Through((0, open), (0.15f, shut), (0.35f, (open + shut) / 2), (0.55f, shut), (1, open));
    }

    public static void Fire(Piece oven) => oven.AddMovingPart("fire", (0, -262)).Breathes(0.08f, period: 0.7f);

    public static void Till(Piece till) =>
        Answer(till, till.bounds, Motions.Squash(till.Part("body"), 0.14f), "Till");

    public static void Bell(Piece bracket)
    {
        var bell = bracket.AddMovingPart("bell", (70, -16));
        // Each swing is smaller than the last, and the final 0 leaves the bell hanging as it
        // started.
        var swing = new AnimationClip(1).Turn(bell, Curve.Eased(0, 28, -22, 15, -8, 0));
        Answer(bracket, bracket.art.bounds, swing, "ShopBell");
    }

    /// <summary>
    /// The clip and the sound hang on the same click event, so neither can start without the other.
    /// </summary>
    static void Answer(Piece piece, Rect area, AnimationClip clip, string sound)
    {
        var tapped = piece.AddCasing(area).Add<PointerClickDetector>().onClick;
        tapped.Animates(piece, clip);
        piece.PlayOn(tapped, sound);
    }
}
