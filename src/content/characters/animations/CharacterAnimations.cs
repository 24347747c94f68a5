using System.Reflection;
using static Tervanholt.Content.Motion;
using static Tervanholt.Content.Rig;

namespace Tervanholt.Content;

/// <summary>
/// Everything that characters can do. This file has the body's own movements: standing, carried, seated.
/// </summary>
public static partial class CharacterAnimations
{
    // Together they make the forearm level, which is what keeps a held thing upright.
    const float HoldRaise = 42;
    const float HoldBend = 48;

    /// <summary>A still pose for previews.</summary>
    public static readonly SkeletonAnimation Stand = Move("stand", 0);

    public static readonly SkeletonAnimation Idle = Move("idle", 6.4f)
        .Breathe(3.2f).Blink(1.4f, 4.6f, 4.9f)
        .Turn(Head, Keys((0, 0), (1.6f, 2.5f), (3.2f, 0), (4.8f, -2.5f), (6.4f, 0)))
        .Shift(Face,
            Keys((0, 0), (1.4f, 0), (1.7f, -4), (2.8f, -4), (3.1f, 0), (4.6f, 0), (4.9f, 4), (5.9f, 4), (6.2f, 0)))
        .Arms(Swing(24, 28, 3.2f), Swing(0, -8, 3.2f))
        .Turn(Tail, Swing(0, -14, 1.6f)).Scale(Back, Swing(1, 1.05f, 1.6f), 1);

    public static readonly SkeletonAnimation CarriedLeft = Carried("carried_left", ahead: Left, behind: Right);
    public static readonly SkeletonAnimation CarriedRight = Carried("carried_right", ahead: Right, behind: Left);
    public static readonly SkeletonAnimation HoldLeft = Move("hold_left", 0).Arm(Left, HoldRaise, HoldBend);
    public static readonly SkeletonAnimation HoldRight = Move("hold_right", 0).Arm(Right, HoldRaise, HoldBend);

    /// <summary>A squash and a giggle. It keys no limb, so it suits any pose.</summary>
    public static readonly SkeletonAnimation Tap = Move("tap", 0.45f)
        .Scale(Root,
            Keys((0, 1), (0.08f, 1.08f), (0.22f, 0.96f), (0.34f, 1.02f), (0.45f, 1)),
            Keys((0, 1), (0.08f, 0.9f), (0.22f, 1.06f), (0.34f, 0.98f), (0.45f, 1)))
        .Eyes("happy").Mouth("open");

    /// <summary>Puts away what would poke through a hat. A style may draw it again lower down, as "hat".</summary>
    /// <summary>The squash at the end of a fall, which also suits any pose.</summary>
    public static readonly SkeletonAnimation Land = Move("land", 0.32f).Scale(Root,
        Keys((0, 1), (0.07f, 1.07f), (0.2f, 0.98f), (0.32f, 1)),
        Keys((0, 1), (0.07f, 0.9f), (0.2f, 1.03f), (0.32f, 1)));

    public static readonly SkeletonAnimation HairUnderHat = Move("hair_under_hat", 0)
        .Show("hair_volume", (0, "hat")).Show("hair_volume_ink", (0, "hat")).Hide("hair_bows");

    /// <summary>
    /// Feet towards the player. In all seated and lying poses the character's origin is on the cushion.
    /// </summary>
    public static readonly SkeletonAnimation Sit = Seated("sit", 4.8f)
        .Breathe(2.4f).Blink(1.1f, 3.9f).Feet(Swing(-24, -8, 1.2f)).Arms(34, -6)
        .Turn(Head, Beats(1.2f, 0, 3, 0, -3));

    /// <summary>On the edge of a chair, kicking.</summary>
    public static readonly SkeletonAnimation SitSwinging = Move("sit_swinging", 3.2f)
        .Hide(RigSlots.Shadow).Lift(Hips, -70).Breathe(3.2f).Blink(2).Legs(5).Arms(30, -26)
        .Lift(Left.leg, Swing(6, 26, 0.8f)).Lift(Right.leg, Swing(26, 6, 0.8f))
        .Scale(Left.foot, Swing(1, 1.16f, 0.8f)).Scale(Right.foot, Swing(1.16f, 1, 0.8f))
        .Turn(Head, Swing(-4, 4, 1.6f));

    public static readonly SkeletonAnimation SitRelaxed = Seated("sit_relaxed", 3.2f)
        .Breathe(3.2f).Feet(Swing(-30, 0, 1.6f)).Arms(40, -118).Turn(Torso, 4).Turn(Head, Swing(6, 9, 3.2f))
        .Eyes("closed").Mouth("smile");

    /// <summary>With the head to the left and the middle of the body over the origin.</summary>
    public static readonly SkeletonAnimation Lie = Lying("lie", 4.8f).Blink(1.5f, 4).Feet(Swing(0, 14, 1.2f));

    public static readonly SkeletonAnimation Sleep = Lying("sleep", 4.8f)
        .Eyes("closed").Mouth("sip").Scale(Mouth, Swing(0.7f, 1.3f, 2.4f));

    public static IEnumerable<SkeletonAnimation> all => typeof(CharacterAnimations)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(entry => entry.GetValue(null))
        .OfType<SkeletonAnimation>();

    static Choreography Move(string name, float duration) => new(name, duration);

    // The body swings out behind the head, overshoots, and settles into trailing.
    static Choreography Carried(string name, RigSide ahead, RigSide behind)
    {
        return Move(name, 2).Hide(RigSlots.Shadow).Mouth("open")
            .Turn(Hips, Dangle(0, 12 * behind.outward)).Shift(Hips, Dangle(0, 34 * behind.outward))
            .Turn(Head, Dangle(0, 7 * ahead.outward)).Shift(Face, Keys((0, 0), (0.2f, 7 * ahead.outward)))
            .Arm(behind, Dangle(ArmRestAngle, 46), Dangle(0, 22)).Arm(ahead, Dangle(ArmRestAngle, 24), Dangle(0, -34))
            .Leg(behind, Dangle(0, 20)).Leg(ahead, Dangle(0, -9)).Feet(Keys((0, 0), (0.2f, -14)))
            .Turn(Tail, Dangle(0, 14 * behind.outward)).Turn(Back, Dangle(0, 8 * behind.outward));

        static Motion Dangle(float rest, float reach) => Keys(
            (0, rest), (0.2f, rest + 1.4f * reach), (0.5f, rest + 0.6f * reach), (0.8f, rest + 1.2f * reach),
            (1.15f, rest + 0.8f * reach), (1.55f, rest + 1.1f * reach), (2, rest + reach));
    }

    static Choreography Seated(string name, float duration) => Move(name, duration)
        .Hide(RigSlots.Shadow, "shoe").Show("sole", (0, null)).Lift(Hips, -68).Tuck(52).Legs(17).Feet(-17);

    static Choreography Lying(string name, float duration) => Move(name, duration)
        .Hide(RigSlots.Shadow).Breathe(2.4f).Turn(Hips, 80).Shift(Hips, 100).Lift(Hips, -44)
        .Leg(Left, -7).Leg(Right, 9).Arm(Left, 6, -40).Arm(Right, 16, -80).Turn(Head, -6);
}
