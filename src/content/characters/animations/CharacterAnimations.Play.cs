using static Tervanholt.Content.Motion;
using static Tervanholt.Content.Rig;

namespace Tervanholt.Content;

// What characters do where they are put: reactions to places, and play on the toys.
public static partial class CharacterAnimations
{
    const float Beat = 0.5f;

    public static readonly SkeletonAnimation Wave = Move("wave", 1.6f)
        .Arm(Right, 96, Swing(12, 62, 0.4f)).Turn(Torso, 3).Turn(Head, Swing(5, 9, 1.6f)).Mouth("open").Lift(Brows, 4);

    public static readonly SkeletonAnimation Shiver = Move("shiver", 0.6f)
        .Arms(22, -128).Shift(Torso, Swing(-2, 2, 0.12f)).Lift(Head, -8).Legs(-4)
        .Eyes("squeezed").Mouth("teeth").Show("brows", (0, "sad"));

    /// <summary>Admires itself, as before a mirror.</summary>
    public static readonly SkeletonAnimation Pose = Move("pose", 3.2f)
        .Arm(Left, 52, -100)
        .Arm(Right, Beats(0.4f, 52, 52, 52, 52, 98, 98, 98, 98), Beats(0.4f, -100, -100, -100, -100, 40, 40, 40, 40))
        .Turn(Torso, Beats(0.4f, -5, -5, -5, -5, 5, 5, 5, 5)).Turn(Head, Beats(0.4f, 8, 9, 9, 8, 4, 6, 6, 4))
        .Eyes((0, null), (1.6f, "wink"), (2.8f, null)).Mouth((0, "smile"), (1.6f, "open"));

    public static readonly SkeletonAnimation Scrub = Move("scrub", 1.6f)
        .Arm(Left, Swing(10, 34, 0.4f), Swing(-70, -130, 0.4f)).Arm(Right, Swing(34, 10, 0.4f), Swing(-130, -70, 0.4f))
        .Turn(Head, Swing(-6, 6, 1.6f)).Eyes("happy").Alternate("mouth", 0.4f, "round", "open");

    public static readonly SkeletonAnimation Sing = Move("sing", 2.4f)
        .Arm(Left, 22, -130).Arm(Right, Swing(44, 88, 2.4f), 20).Turn(Torso, Swing(-4, 4, 2.4f))
        .Turn(Head, Swing(-5, 7, 2.4f)).Lift(Face, 4).Lift(Brows, 4)
        .Eyes("closed").Alternate("mouth", 0.3f, "round", "open", "round", "laugh");

    public static readonly SkeletonAnimation DanceSway = Dancing("dance_sway")
        .Shift(Hips, Swing(-14, 14, 2 * Beat)).Leg(Left, Swing(-6, 12, 2 * Beat)).Leg(Right, Swing(12, -6, 2 * Beat))
        .Turn(Torso, Swing(-7, 7, 2 * Beat)).Turn(Head, Swing(-6, 6, 2 * Beat))
        .Arm(Left, Swing(96, 44, 2 * Beat), Swing(50, -30, 2 * Beat))
        .Arm(Right, Swing(44, 96, 2 * Beat), Swing(-30, 50, 2 * Beat)).Eyes("happy");

    /// <summary>Points at the ceiling and then at the floor, with a hand on the hip.</summary>
    public static readonly SkeletonAnimation DanceDisco = Dancing("dance_disco")
        .Arm(Left, 52, -100).Arm(Right, Beats(Beat / 2, 116, 116, 4, 4), Beats(Beat / 2, 12, 12, -44, -44))
        .Turn(Torso, Beats(Beat / 2, 8, 8, -5, -5)).Turn(Head, Beats(Beat / 2, 9, 9, -3, -3))
        .Legs(10).Feet(-10).Eyes((0, null), (1, "wink"), (1.5f, null));

    public static readonly SkeletonAnimation DanceFlap = Dancing("dance_flap")
        .Arms(Swing(36, 84, Beat), -140).Legs(Swing(2, 14, Beat)).Feet(Swing(-2, -14, Beat))
        .Shift(Head, Swing(-9, 9, 2 * Beat)).Eyes("squeezed").Mouth("laugh");

    public static readonly SkeletonAnimation DanceKick = Dancing("dance_kick")
        .Leg(Left, Beats(Beat / 2, 0, 48, 0, -6)).Leg(Right, Beats(Beat / 2, 0, -6, 0, 48))
        .Turn(Hips, Beats(Beat / 2, 0, -8, 0, 8)).Lift(Hips, Swing(-4, 14, Beat))
        .Arms(Swing(64, 98, Beat), Swing(-10, 30, Beat)).Eyes("happy");

    public static readonly SkeletonAnimation DanceRobot = Dancing("dance_robot")
        .Arm(Left, 84, Beats(Beat / 2, 70, 70, -84, -84)).Arm(Right, 84, Beats(Beat / 2, -84, -84, 70, 70))
        .Shift(Face, Beats(Beat / 2, -7, -7, -7, -7, 7, 7, 7, 7)).Legs(7).Feet(-7).Stare().Mouth("sip");

    /// <summary>Scratches a record with one hand and holds an ear with the other.</summary>
    public static readonly SkeletonAnimation PlayRecords = Dancing("play_records")
        .Arm(Left, 102, 60).Arm(Right, Swing(34, 46, Beat / 2), Swing(-50, -10, Beat / 2))
        .Turn(Head, Swing(3, 9, Beat)).Lift(Face, Swing(2, -5, Beat)).Eyes("closed");

    /// <summary>Spins on the spot. It flips in an instant, never to be seen edge on.</summary>
    public static readonly SkeletonAnimation Twirl = Move("twirl", 0.8f)
        .Scale(Hips,
            Keys((0, 1), (0.209f, 0.7f), (0.21f, -0.7f), (0.4f, -1), (0.609f, -0.7f), (0.61f, 0.7f), (0.8f, 1)), 1)
        .Shift(Face, Keys((0, 0), (0.209f, 22), (0.4f, 0), (0.609f, -22), (0.8f, 0)))
        .Lift(Hips, Swing(0, 12, 0.4f)).Arms(76, 14).Leg(Right, 22).Eyes("squeezed").Mouth("laugh");

    /// <summary>Shows off a new outfit.</summary>
    public static readonly SkeletonAnimation TaDa = Move("ta_da", 1.6f)
        .Arm(Left, 58, Swing(4, 20, 0.2f)).Arm(Right, 108, Swing(4, 20, 0.2f)).Leg(Right, 14)
        .Turn(Torso, Swing(6, 8, 0.8f)).Turn(Head, 7).Eyes("wink").Mouth("laugh");

    /// <summary>Three star jumps, for a goal of one's own.</summary>
    public static readonly SkeletonAnimation Celebrate = Move("celebrate", 1.8f)
        .Lift(Hips, Beats(0.15f, 0, 52, 70, 52)).Legs(Swing(0, 30, 0.6f))
        .Arms(Swing(ArmRestAngle, 112, 0.6f), Swing(0, 24, 0.6f)).Eyes("squeezed").Mouth("laugh");

    /// <summary>Claps, for someone else's goal.</summary>
    /// <summary>Leaves the hips and the legs alone, so that it also suits someone who sits.</summary>
    public static readonly SkeletonAnimation Applaud = Move("applaud", 1.8f)
        .Arms(Swing(ArmRestAngle, 8, 0.3f), Keys((0, 0), (0.15f, -132), (1.65f, -132), (1.8f, 0)))
        .Turn(Head, Beats(0.45f, 0, 5, 0, -5)).Eyes("happy").Mouth("open");

    /// <summary>Whizzes down to the right, seated, with both arms up.</summary>
    public static readonly SkeletonAnimation Slide = Seated("slide", 0.5f)
        .Turn(Hips, Keys((0, 0), (0.25f, 14))).Shift(Face, 7)
        .Arms(Keys((0, 40), (0.2f, 112), (0.5f, 104)), Keys((0, 0), (0.3f, 30))).Eyes("squeezed").Mouth("laugh");

    /// <summary>Hops from the slide on to its feet, and ends standing at ease.</summary>
    public static readonly SkeletonAnimation SlideLanding = Move("slide_landing", 0.7f)
        .Crouch(Keys((0, 40), (0.12f, 0), (0.3f, 0), (0.4f, 20), (0.7f, 0)))
        .Lift(Root, Keys((0, 0), (0.16f, 40), (0.32f, 0))).Turn(Hips, Keys((0, 14), (0.3f, -4), (0.7f, 0)))
        .Arms(Keys((0, 104), (0.4f, 80), (0.7f, ArmRestAngle)), Keys((0, 30), (0.7f, 0)))
        .Eyes((0, "happy"), (0.7f, null)).Mouth((0, "open"), (0.7f, null));

    /// <summary>Reels from a pie, shakes the cream off and licks its lips.</summary>
    public static readonly SkeletonAnimation PieInFace = Move("pie_in_face", 3)
        .ShowUntil(2.2f, "splat", "cream")
        .Scale(Splat, Keys((0, 0.3f), (0.08f, 1.2f), (0.2f, 1), (1.9f, 1), (2.2f, 0.2f)))
        .Lift(Splat, Keys((0.3f, 0), (1.9f, -12), (2.2f, -70)))
        .Turn(Torso, Keys((0, 0), (0.1f, -12), (0.5f, 4), (0.8f, 0)))
        .Turn(Head, Keys((1.4f, 0), (1.55f, 9), (1.7f, -9), (1.85f, 9), (2, -9), (2.2f, 0)))
        .Arms(Keys((0, ArmRestAngle), (0.1f, 96), (1.2f, 60), (2.4f, 60), (3, ArmRestAngle)),
            Keys((0, 0), (0.2f, 40), (3, 0)))
        .Eyes((0, "squeezed"), (2.2f, "happy"), (3, null)).Mouth((0, "round"), (2.2f, "tongue"), (3, null));

    static Choreography Dancing(string name) => Move(name, 4 * Beat)
        .Crouch(Swing(10, 0, Beat)).Turn(Tail, Swing(8, -18, Beat)).Mouth("open");
}
