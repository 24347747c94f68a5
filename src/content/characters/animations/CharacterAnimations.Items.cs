/*
 * Builds the animations for using and throwing things, as chains of Choreography calls that end in
 * public static fields. Several start from the hold pose, HoldRaise and HoldBend, so that they
 * follow on from it without a jump. Visit makes the trip away from a pose and back, ToMouth uses
 * it to bring the left hand to the mouth, and Sniffing and Throwing add the movements that their
 * variants share. Times are absolute seconds, so keys that belong together must be moved together.
 */
using static Tervanholt.Content.Motion;
using static Tervanholt.Content.Rig;

namespace Tervanholt.Content;

// Things are used with the left hand and thrown with the right.
public static partial class CharacterAnimations
{
    // The forearm folded up before the chest, which brings the top of a held thing to the mouth.
    const float MouthRaise = 18;
    /// <summary>
    /// Bend adds to raise: 18 + 200 puts the forearm 218 degrees from hanging down, which is 38
    /// past upright and leaning inwards. The hold pose gives 42 + 48 = 90, level.
    /// </summary>
    const float MouthBend = 200;

    /// <summary>
    /// The hand is at the mouth from 0.45 to 3.1 seconds. Both Visits of the arm's position repeat
    /// the 3.1, so that the arm turns and moves back as one.
    /// </summary>
    public static readonly SkeletonAnimation Drink = ToMouth("drink", 4, until: 3.1f)
        .Tilt(Left, Keys((0.3f, 0), (0.8f, -28), (2.8f, -52), (3.3f, 0)))
        .Turn(Head, Keys((0.4f, 0), (2.8f, -7), (3.4f, 0))).Lift(Face, Keys((0.4f, 0), (2.8f, 7), (3.4f, 0)))
        .Lift(Head, Swing(0, -3, 0.5f)).Lift(Left.arm, Visit(0, 10, 3.1f)).Shift(Left.arm, Visit(0, -5, 3.1f))
        .Eyes((0, null), (0.5f, "closed"), (3.2f, "happy")).Mouth((0, "open"), (0.45f, "sip"), (3.2f, "tongue"));

    /// <summary>
    /// The hand is home again at 1.25 seconds, but the chewing goes on to the end.
    /// </summary>
    public static readonly SkeletonAnimation Eat = ToMouth("eat", 2.4f, until: 0.8f)
        .Tilt(Left, Keys((0.1f, 0), (0.5f, -22), (0.8f, -22), (1.2f, 0)))
        .Eyes((0, null), (0.55f, "squeezed"), (0.85f, "happy")).Mouth((0, "open"), (0.25f, "laugh"), (0.6f, "chew"))
        .Lift(Mouth, Swing(2, -3, 0.3f)).Lift(Head, Swing(0, -3, 0.3f))
        .Turn(Head, Keys((0.9f, 0), (1.5f, -5), (2.4f, 0)));

    public static readonly SkeletonAnimation Sniff = Sniffing(ToMouth("sniff", 3, until: 1.7f), tilt: -8);

    /// <summary>Keeps the hand low, which brings the top of a long stem to the nose.</summary>
    public static readonly SkeletonAnimation SniffFlower = Sniffing(
        Move("sniff_flower", 3).Arm(Left, Visit(HoldRaise, 14, 1.7f), Visit(HoldBend, -40, 1.7f)), tilt: -24);

    /// <summary>
    /// The tilt wavers between 40 and 54 while pouring and is back at 0 by 2.6, just before the arm
    /// is home at 2.75.
    /// </summary>
    public static readonly SkeletonAnimation Pour = Move("pour", 3)
        .Arm(Left, Visit(HoldRaise, 78, 2.3f), Visit(HoldBend, 18, 2.3f))
        .Tilt(Left, Keys((0.3f, 0), (0.9f, 48), (1.4f, 40), (1.9f, 54), (2.6f, 0)))
        .Turn(Torso, Visit(0, 5, 2.3f)).Shift(Face, -7).Lift(Face, -4)
        .Mouth((0, "smile"), (0.8f, "sip"), (2.3f, "smile"));

    /// <summary>
    /// Raise, bend and tilt share one period, so the thing rocks in step with the arm.
    /// </summary>
    public static readonly SkeletonAnimation Shake = Move("shake", 1.2f)
        .Arm(Left, Swing(60, 76, 0.3f), Swing(36, 62, 0.3f)).Tilt(Left, Swing(24, -8, 0.3f))
        .Turn(Head, Swing(-5, 3, 0.6f)).Eyes("happy").Mouth("laugh");

    /// <summary>
    /// A negative bend folds the forearm inwards: 22 - 112 = -90 lays the right one level across
    /// the body, and the left stops at -52.
    /// </summary>
    public static readonly SkeletonAnimation Hug = Move("hug", 2.4f)
        .Arm(Left, 10, -62).Arm(Right, 22, -112).Tilt(Left, Swing(-4, -12, 2.4f))
        .Turn(Torso, Swing(-5, 5, 2.4f)).Turn(Head, Swing(-3, 9, 2.4f))
        .Eyes("closed").Mouth("smile").Show("mood", (0, "flush"));

    /// <summary>
    /// The eyes cross the page once a second, four beats of 0.25. The right arm turns the page from
    /// 2.8 to 3.6.
    /// </summary>
    public static readonly SkeletonAnimation Read = Move("read", 4)
        .Arm(Left, 12, -64).Arm(Right, Keys((2.8f, 22), (3.2f, 40), (3.6f, 22)), -100).Tilt(Left, -4)
        .Lift(Face, -7).Lift(Head, -4).Shift(Eyes, Beats(0.25f, -4, -1, 2, 5))
        .Mouth((0, null), (2, "sip"), (2.8f, "open"));

    /// <summary>Holds a thing to the ear and chats.</summary>
    public static readonly SkeletonAnimation Call = Move("call", 3.2f)
        .Arm(Left, 100, 62).Tilt(Left, 8).Turn(Head, Swing(5, 8, 1.6f)).Shift(Face, 4).Lift(Brows, Swing(0, 5, 0.8f))
        .Alternate("mouth", 0.2f, "open", "sip", "smile", "round", "open", "smile", "smile", "smile");

    /// <summary>
    /// The forearm swings between 162 and 194 degrees, to either side of upright, five times in 1.2
    /// seconds.
    /// </summary>
    public static readonly SkeletonAnimation BrushTeeth = Move("brush_teeth", 1.2f)
        .Arm(Left, Swing(96, 102, 0.24f), Swing(66, 92, 0.24f)).Tilt(Left, -84)
        .Eyes("happy").Mouth("teeth").Turn(Head, Swing(-1, 1, 0.24f));

    /// <summary>Sweeps a thing to and fro, as with a brush, a wand or a flag.</summary>
    public static readonly SkeletonAnimation Flourish = Move("flourish", 1.6f)
        .Arm(Left, Swing(48, 92, 0.8f), Beats(0.2f, 20, 10, 34, 50)).Tilt(Left, Swing(50, 8, 0.8f))
        .Turn(Torso, Swing(3, -3, 0.8f)).Shift(Face, -6).Mouth("open");

    /// <summary>Lays a long instrument across the body and plays it.</summary>
    public static readonly SkeletonAnimation Strum = Move("strum", 2.4f)
        .Arm(Left, Swing(22, 26, 0.3f), -16).Tilt(Left, Swing(-84, -92, 1.2f)).Arm(Right, Swing(2, 10, 0.6f), 118)
        .Turn(Torso, Swing(-3, 3, 1.2f)).Turn(Head, Swing(-5, 6, 1.2f))
        .Eyes("happy").Alternate("mouth", 0.3f, "round", "open");

    /// <summary>Aims with one eye shut. The dart leaves the hand at 2.9 seconds.</summary>
    public static readonly SkeletonAnimation ThrowDart = Throwing("throw_dart")
        .Arm(Right,
            Keys((0, HoldRaise), (0.5f, 92), (2.3f, 92), (2.75f, 112), (2.9f, 100), (3.2f, 62), (4, ArmRestAngle)),
            Keys((0, HoldBend), (0.5f, 66), (0.9f, 36), (1.3f, 66), (1.7f, 36), (2.3f, 66), (2.75f, 84), (2.9f, 4),
                (4, 0)))
        .Eyes((0, null), (0.5f, "wink"), (2.9f, "wide"), (3.4f, "happy"));

    /// <summary>Weighs the pie and winds up. It leaves the hand at 2.9 seconds.</summary>
    public static readonly SkeletonAnimation ThrowPie = Throwing("throw_pie")
        .Arm(Right,
            Keys((0, HoldRaise), (0.4f, 70), (0.7f, 48), (1, 70), (1.3f, 48), (2.1f, 104), (2.75f, 114), (2.9f, 96),
                (3.2f, 50), (4, ArmRestAngle)),
            Keys((0, HoldBend), (1.3f, HoldBend), (2.75f, 62), (2.9f, 4), (4, 0)))
        .Show("brows", (0, null), (1.4f, "cross"), (2.9f, null)).Eyes((0, null), (2.9f, "squeezed"), (3.4f, "happy"));

    /// <summary>
    /// The way back takes 0.45 seconds after until, so the duration must leave room for it:
    /// drinking ends its trip at 3.55 of 4.
    /// </summary>
    static Choreography ToMouth(string name, float duration, float until) =>
        Move(name, duration).Arm(Left, Visit(HoldRaise, MouthRaise, until), Visit(HoldBend, MouthBend, until));

    /// <summary>
    /// Adds to the chain it is given and returns that same chain. The arm must stay away until 1.7,
    /// when the tilt starts back, and the chain must last 3 seconds for the head's final key. The
    /// face rises three times, to 4, 5 and 8, one for each sniff.
    /// </summary>
    static Choreography Sniffing(Choreography arm, float tilt) => arm
        .Tilt(Left, Keys((0.1f, 0), (0.5f, tilt), (1.7f, tilt), (2.1f, 0)))
        .Eyes((0, null), (0.5f, "closed"), (1.8f, "happy")).Mouth((0, "smile"), (1.8f, "open"))
        .Lift(Face, Keys((0.5f, 0), (0.7f, 4), (0.8f, 1), (1, 5), (1.1f, 2), (1.6f, 8), (2.1f, 0)))
        .Turn(Head, Keys((0.4f, 0), (1.6f, 5), (2.3f, -6), (3, 0)));

    /// <summary>
    /// Visit(42, 18, 3.1) goes from 42 to 18 in 0.45 seconds, stays until 3.1 and is back at 42 by
    /// 3.55. Keep until above 0.45, or the keys fall out of order.
    /// </summary>
    static Motion Visit(float home, float away, float until) =>
        Keys((0, home), (0.45f, away), (until, away), (until + 0.45f, home));

    /// <summary>
    /// The torso winds up to 11 at 2.75 and whips round to -11 at 2.95, which spans the release at
    /// 2.9 that both callers key in their arm. A new release time means changes here too. Callers
    /// add the right arm and the eyes.
    /// </summary>
    static Choreography Throwing(string name) => Move(name, 4)
        .Turn(Torso, Keys((0, 0), (2.2f, 3), (2.75f, 11), (2.95f, -11), (3.3f, -8), (4, 0)))
        .Leg(Left, Keys((2.75f, 0), (3, 22), (3.7f, 0))).Shift(Face, Keys((0, 0), (0.4f, 8), (3.5f, 8), (4, 0)))
        .Mouth((0, "smile"), (0.5f, "tongue"), (2.75f, "teeth"), (3, "laugh"));
}
