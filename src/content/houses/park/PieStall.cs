/*
 * Builds the pie stall and the throwing spot as two pieces of furniture that share one animation
 * provider. The spot offers the provider to whoever stands there, and FitClown points it at the
 * stall's target and hangs the clown's reactions on its events. A throw picks a new landing point,
 * and the landing sets off the clown's wobble, the cream and the sounds.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The fair's clown, and the spot from which pies are thrown at it.</summary>
static class PieStall
{
    /// <summary>
    /// Height of the clown's face above the stall's origin. The target, the cream and the landing
    /// points are all set from it, and so move together.
    /// </summary>
    const float FaceY = -396;
    const float Scatter = 65;

    public static IEnumerable<FurnitureDescription> Describe(float spotX, float stallX)
    {
        // The pie makes one full turn in its half second of flight and so arrives the way up it
        // left.
        var throwing = new PieThrowingAnimationProvider
        {
            animationSet = new CharacterAnimationSet(CharacterActs.Act(CharacterAnimations.ThrowPie)),
            categoryFilter = ItemFilter.Only(ItemCategory.Pie),
            piePlateId = Piping.EmptyPlate,
            animDuration = 0.5f,
            animateRotation = true,
            zRotationCurve = Curve.Linear(0, -360),
        };
        // The target must be fitted before FitClown, which looks it up by name. It takes plates as
        // well as pies, since a thrown pie leaves its empty plate there.
        return
        [
            Furniture("park/pie_stall", stallX, 850)
                .With(Target(-70, FaceY - 20, 140, 90).Takes(ItemCategory.Pie, ItemCategory.PiePlate))
                .With(Surface(-230, 230, y: -184))
                .With(stall => FitClown(stall, throwing)),
            Furniture("park/pie_spot", spotX, 960).Flat().With(ThrowingSpot(0, y: -48).Offering(throwing)),
        ];
    }

    /// <summary>
    /// Gives x from -65 to 65 and y from -396 to -331, which stays inside the target's area of -70
    /// to 70 by -416 to -326.
    /// </summary>
    static Vector3 AnywhereOnTheFace() =>
        Pixels.Point(Rng.Range(-Scatter, Scatter), FaceY + Rng.Range(0, Scatter)).WithZ(0);

    static void FitClown(Piece stall, PieThrowingAnimationProvider throwing)
    {
        throwing.targetContainer = stall.Container<RoomItemContainer>("target");
        var clown = stall.AddMovingPart("clown", (0, -190));
        var cream = stall.AddMovingPart("cream", (0, FaceY), PieceOrder.Back + 1).Inactive();
        // As the clown's child, the cream tilts with the face it has landed on.
        cream.SetParent(clown);

        // Curve times run from 0 to 1 over the clip's four seconds: the wobble is over at 0.2, or
        // 0.8 seconds, and the cream keeps its full size until 0.9, or 3.6 seconds, then shrinks
        // away.
        throwing.onDartLanded.Animates(stall, new AnimationClip(4)
            .Turn(clown, Curve.Through((0, 0), (0.03f, -12), (0.08f, 8), (0.14f, -4), (0.2f, 0)))
            .Show(cream, Curve.Linear(1, 0))
            .Scale(cream, Curve.Through((0, 0.4f), (0.03f, 1.15f), (0.06f, 1), (0.9f, 1), (1, 0))));

        // Each pie lands a little elsewhere, so that no plate quite hides another.
        throwing.onDartThrown.Bind(throwing, static throwing => throwing.targetOffset = AnywhereOnTheFace());
        stall.PlayOn(throwing.onDartThrown, "Throw");
        stall.PlayOn(throwing.onDartLanded, "Splat");
        stall.PlayOn(throwing.onDartLanded, "Giggle1", "Giggle2", "Giggle3");
    }
}
