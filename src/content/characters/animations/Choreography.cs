using static Tervanholt.Content.Motion;

namespace Tervanholt.Content;

/// <summary>
/// Builds one character animation. Distances are pixels and times are seconds. Limbs turn outwards from hanging
/// straight down, so the same numbers serve both sides; all else turns anticlockwise.
/// </summary>
sealed class Choreography(string name, float duration)
{
    const float BlinkSeconds = 0.13f;

    readonly List<ITimeline> timelines = [];

    public static implicit operator SkeletonAnimation(Choreography moves) => moves.Finish();

    public Choreography Turn(BoneData bone, Motion degrees) => Key(bone, BoneProperty.Rotation, degrees);

    public Choreography Lift(BoneData bone, Motion pixels) =>
        Key(bone, BoneProperty.Y, pixels, 1 / Sprite.PixelsPerUnit);

    public Choreography Shift(BoneData bone, Motion pixels) =>
        Key(bone, BoneProperty.X, pixels, 1 / Sprite.PixelsPerUnit);

    public Choreography Scale(BoneData bone, Motion both) => Scale(bone, both, both);

    public Choreography Scale(BoneData bone, Motion x, Motion y) =>
        Key(bone, BoneProperty.ScaleX, x).Key(bone, BoneProperty.ScaleY, y);

    /// <summary>Raises an arm, and bends its elbow further the same way.</summary>
    public Choreography Arm(RigSide side, Motion raise, Motion bend) =>
        Key(side.arm, BoneProperty.Rotation, raise, side.outward, -Rig.ArmRestAngle)
            .Key(side.forearm, BoneProperty.Rotation, bend, side.outward);

    public Choreography Arms(Motion raise, Motion bend) => Arm(Rig.Left, raise, bend).Arm(Rig.Right, raise, bend);

    /// <summary>Turns the thing that a hand holds, from upright.</summary>
    public Choreography Tilt(RigSide side, Motion degrees) => Turn(side.grab, degrees);

    public Choreography Leg(RigSide side, Motion spread) => Key(side.leg, BoneProperty.Rotation, spread, side.outward);

    public Choreography Legs(Motion spread) => Leg(Rig.Left, spread).Leg(Rig.Right, spread);

    public Choreography Feet(Motion outwards) =>
        Key(Rig.Left.foot, BoneProperty.Rotation, outwards, -1).Key(Rig.Right.foot, BoneProperty.Rotation, outwards);

    /// <summary>Draws both legs up into the body, as bent knees do when seen from the front.</summary>
    public Choreography Tuck(Motion pixels) => Lift(Rig.Left.leg, pixels).Lift(Rig.Right.leg, pixels);

    /// <summary>Lowers the body while the feet stay on the floor.</summary>
    public Choreography Crouch(Motion pixels) =>
        Key(Rig.Hips, BoneProperty.Y, pixels, -1 / Sprite.PixelsPerUnit).Tuck(pixels);

    public Choreography Breathe(float period) =>
        Scale(Rig.Torso, Swing(1, 0.995f, period), Swing(1, 1.015f, period)).Lift(Rig.Head, Swing(0, -1.5f, period));

    public Choreography Eyes(string variant) => Eyes((0, variant));

    /// <summary>Swaps the character's own eyes for a pair from the base skin; none brings its own back.</summary>
    public Choreography Eyes(params (float time, string? variant)[] keys) =>
        Show("eyes", keys).Clear("eye_white", keys).Clear("iris", keys);

    /// <summary>Keeps the eyes open, whatever a lower track does with them.</summary>
    public Choreography Stare() => Eyes((0, null));

    public Choreography Blink(params float[] times) =>
        Eyes([.. times.SelectMany(time => new (float, string?)[] { (time, "closed"), (time + BlinkSeconds, null) })]);

    public Choreography Mouth(string variant) => Show("mouth", (0, variant));

    public Choreography Mouth(params (float time, string? variant)[] keys) => Show("mouth", keys);

    /// <summary>Switches a slot between the variants of its part; none is the part itself.</summary>
    public Choreography Show(string part, params (float time, string? variant)[] keys) =>
        Attach(part, keys, variant => variant is null ? part : RigSlots.VariantOf(part, variant));

    /// <summary>Fills a slot that is otherwise empty, for a while.</summary>
    public Choreography ShowUntil(float time, string part, string variant) =>
        Attach(part, [(0, RigSlots.VariantOf(part, variant)), (time, null)], attachmentName => attachmentName);

    /// <summary>Shows the variants in turn, one on each beat.</summary>
    public Choreography Alternate(string part, float beat, params string?[] variants) => Show(part,
        [.. Enumerable.Range(0, (int)MathF.Round(duration / beat))
            .Select(i => (i * beat, variants[i % variants.Length]))]);

    public Choreography Hide(params string[] parts)
    {
        foreach (var part in parts)
            Attach(part, [(0, null)], _ => null);
        return this;
    }

    Choreography Clear(string part, (float time, string? variant)[] keys) =>
        Attach(part, keys, variant => variant is null ? part : null);

    Choreography Attach(string part, (float time, string? variant)[] keys, Func<string?, string?> nameOf)
    {
        foreach (var slot in RigSlots.Of(part))
            timelines.Add(new AttachmentTimeline(slot, [.. keys.Select(key => (key.time, nameOf(key.variant)))]));
        return this;
    }

    Choreography Key(BoneData bone, BoneProperty property, Motion motion, float factor = 1, float offset = 0)
    {
        timelines.Add(new BoneTimeline(bone, property, motion.ToCurve(duration, factor, offset)));
        return this;
    }

    SkeletonAnimation Finish() => new(name, duration, timelines);
}
