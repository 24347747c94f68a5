/*
 * Sets up a throwing mat and a dartboard that work through one shared DartsAnimationProvider. The
 * mat offers it to whoever stands there, while FitBoard gives it the board's container and ties
 * effects, score and aim to its events. A throw first picks a free spot through FreeAim; the
 * landing then plays the effects and reports HitEvent, which the club's scoreboard counts.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The club's darts: a mat to throw from, and the board that every throw hits.</summary>
static class Darts
{
    public const string HitEvent = "DartHit";

    /// <summary>
    /// In world units, measured between the points of two darts and not their origins.
    /// </summary>
    const float Clearance = 0.4f;

    /// <summary>From a dart's origin to its point.</summary>
    static readonly Vector2 Tip = Pixels.Point(64, -26);

    /// <summary>A throw lands on the first of these that is free, so that no dart hides another.</summary>
    static readonly Vector2[] Hits =
        [Vector2.Zero, Pixels.Point(50, -62), Pixels.Point(62, 60), Pixels.Point(-10, 116), Pixels.Point(0, -118)];

    public static IEnumerable<FurnitureDescription> Lane(Vector2 mat, Vector2 board)
    {
        // The rotation runs from 18 down to 0, so a dart lands level; Tip describes an unturned
        // dart and FreeAim relies on that.
        var thrower = new DartsAnimationProvider
        {
            animationSet = new CharacterAnimationSet(CharacterActs.Act(CharacterAnimations.ThrowDart)),
            categoryFilter = ItemFilter.Only(ItemCategory.Dart),
            animDuration = 0.55f,
            animateRotation = true,
            zRotationCurve = Curve.Linear(18, 0),
        };
        return
        [
            Furniture("club/throwing_mat", mat.X, mat.Y).Flat().With(ThrowingSpot(0, 0).Offering(thrower))
                .With(piece => piece.AddPart("feet").sceneObject.Pulses(0.08f, period: 1.4f)),
            Furniture("club/dartboard", board.X, board.Y).With(Target(-170, -100, 240, 250).Takes(ItemCategory.Dart))
                .With(piece => FitBoard(piece, thrower)),
        ];
    }

    static Vector3 FreeAim(RoomItemContainer board)
    {
        // Containers know where a dart's origin is, so adding Tip gives the place where its point
        // sticks.
        var taken = board.ContainedRoomItemViews.Select(dart => board.sceneObject.ToLocal(dart.worldPosition) + Tip);
        // On an empty board the centre wins, and the next dart goes to (50, -62). When every spot
        // is taken, the default is the zero vector, which is the centre again.
        var hit = Hits.FirstOrDefault(hit => taken.All(point => Vector2.Distance(point, hit) > Clearance));
        // Takes Tip off again, since the offset is for the origin: a hit at the centre puts the
        // origin 64 pixels to the left and 26 below.
        return (hit - Tip).WithZ(0);
    }

    static void FitBoard(Piece board, DartsAnimationProvider thrower)
    {
        thrower.targetContainer = board.Container<RoomItemContainer>("target");
        var sparkles = CharacterEffects.Sparkles();
        sparkles.sortingOrder = PieceOrder.Lids;
        board.Add(sparkles.sceneObject);

        board.PlayOn(thrower.onDartThrown, "DartThrow");
        board.PlayOn(thrower.onDartLanded, "Bullseye", "DartHit");
        thrower.onDartLanded.Animates(board, Motions.Squash(board.Part("body"), 0.08f));
        thrower.onDartLanded.Bursts(sparkles);
        thrower.onDartLanded.Bind(
            board.house.eventReporter, board.root, static (bus, reporter) => bus.ReportEvent(HitEvent, reporter));
        // The aim is worked out at each throw, so that darts taken off the board since the last
        // one free their spots.
        thrower.onDartThrown.Bind(thrower, static thrower => thrower.targetOffset = FreeAim(thrower.targetContainer));
    }
}
