/*
 * Builds the animations for moods, once, as the class is initialised. Move starts a Choreography,
 * each chained call adds timelines to it, and the assignment to a SkeletonAnimation field converts
 * the finished chain. The all property finds the public static fields by reflection, so a new one
 * needs no registering. Most motions come back to their first value at the end, so that a repeat
 * shows no jump.
 */
using static Tervanholt.Content.Motion;
using static Tervanholt.Content.Rig;

namespace Tervanholt.Content;

// Expressions key nothing below the waist, so they work just as well seated or lying down.
public static partial class CharacterAnimations
{
    /// <summary>
    /// The periods of 0.3 and 1.2 seconds fit the duration exactly; keep that when changing it.
    /// Alternate makes eight mouth keys, 1.2 / 0.15.
    /// </summary>
    public static readonly SkeletonAnimation Laugh = Move("laugh", 1.2f)
        .Eyes("happy").Alternate("mouth", 0.15f, "laugh", "open")
        .Lift(Head, Swing(0, -6, 0.3f)).Turn(Head, Swing(-5, 5, 1.2f)).Lift(Face, 4).Lift(Brows, 4)
        .Scale(Torso, 1, Swing(1, 0.97f, 0.3f));

    /// <summary>
    /// Sobs for one second and wails for the next: eyes and mouth must change together at 1.
    /// </summary>
    public static readonly SkeletonAnimation Cry = Move("cry", 2)
        .Eyes((0, "sad"), (1, "squeezed")).Mouth((0, "sad"), (1, "wail")).Show("brows", (0, "sad"))
        .Alternate("mood", 0.25f, "tears", "streams")
        .Lift(Head, Beats(0.125f, -6, -3, -6, -6)).Lift(Face, -3).Turn(Head, Swing(2, -3, 2));

    /// <summary>
    /// The equal keys at 0 and 0.8 hold the head still until the teeth show; then it shakes.
    /// </summary>
    public static readonly SkeletonAnimation Cross = Move("cross", 1.6f)
        .Show("brows", (0, "cross")).Show("mood", (0, "flush")).Mouth((0, "sad"), (0.8f, "teeth"))
        .Scale(Eyes, 1, 0.8f).Lift(Head, -7).Arms(52, -96)
        .Turn(Head, Keys((0, 0), (0.8f, 0), (0.9f, 4), (1.05f, -4), (1.2f, 4), (1.35f, -4), (1.6f, 0)));

    /// <summary>The start that leads into <see cref="Surprised"/>.</summary>
    public static readonly SkeletonAnimation Gasp = Move("gasp", 0.5f)
        .Eyes((0, "squeezed"), (0.12f, "wide")).Mouth((0, "sip"), (0.12f, "round"))
        .Scale(Torso,
            Keys((0, 1), (0.1f, 1.06f), (0.25f, 0.95f), (0.5f, 1)),
            Keys((0, 1), (0.1f, 0.9f), (0.25f, 1.1f), (0.5f, 1)))
        .Lift(Brows, Keys((0.1f, 0), (0.25f, 12), (0.5f, 7)))
        .Arms(Keys((0.1f, 24), (0.25f, 96), (0.5f, 62)), Keys((0.1f, 0), (0.25f, 30), (0.5f, 112)));

    /// <summary>
    /// Starts where Gasp ends: brows at 7, arms at 62 and 112, eyes wide, mouth round. Change both
    /// together.
    /// </summary>
    public static readonly SkeletonAnimation Surprised = Move("surprised", 1.6f)
        .Eyes("wide").Mouth("round").Lift(Brows, 7).Arms(62, Swing(112, 120, 0.8f))
        .Scale(Mouth, Swing(1, 1.15f, 0.8f)).Shift(Face, Beats(0.2f, 0, -5, -5, -5, 0, 5, 5, 5));

    /// <summary>Goes with <see cref="CharacterSkeleton.LoveSkin"/>.</summary>
    public static readonly SkeletonAnimation Love = Move("love", 2)
        .Stare().Show("mood", (0, "flush")).Scale(Eyes, Swing(1, 1.14f, 0.5f))
        .Turn(Torso, Swing(-3, 3, 2)).Turn(Head, Swing(-6, 6, 2));

    /// <summary>Goes with <see cref="CharacterSkeleton.StarrySkin"/>.</summary>
    public static readonly SkeletonAnimation Starry = Move("starry", 1.2f)
        .Stare().Scale(Eyes, Swing(0.95f, 1.12f, 0.3f)).Lift(Face, 4).Lift(Head, Swing(0, -5, 0.6f))
        .Arms(Swing(44, 58, 0.3f), 128);

    /// <summary>
    /// The face changes at 0.8, just as the head completes its first swing.
    /// </summary>
    public static readonly SkeletonAnimation Silly = Move("silly", 1.6f)
        .Eyes((0, "wink"), (0.8f, "squeezed")).Mouth("tongue").Turn(Mouth, Swing(-7, 7, 0.4f))
        .Turn(Head, Swing(-9, 9, 0.8f)).Lift(Brows, Swing(0, 6, 0.4f)).Arms(92, Swing(62, 84, 0.4f));

    /// <summary>
    /// The head sinks until 2.2 and jerks up by 2.5, when the yawn starts. The mouth is widest at 3
    /// and small again at 3.7, as "sip" returns.
    /// </summary>
    public static readonly SkeletonAnimation Sleepy = Move("sleepy", 4)
        .Eyes((0, "closed"), (2.5f, "squeezed"), (3.6f, "closed")).Mouth((0, "sip"), (2.5f, "round"), (3.7f, "sip"))
        .Scale(Mouth, Keys((2.5f, 0.8f), (3, 1.35f), (3.7f, 0.8f)))
        .Turn(Head, Keys((0, 2), (2.2f, 11), (2.5f, -3), (4, 2)))
        .Lift(Face, Keys((0, -2), (2.2f, -6), (2.8f, 5), (4, -2)));
}
