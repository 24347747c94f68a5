using static Tervanholt.Content.Rig;

namespace Tervanholt.Content;

/// <summary>
/// The characters' slots, and which part of a drawing goes into which. A part named "mouth" fills the slot of that
/// name, and "mouth.open" is another attachment for it. Limbs are drawn once, on the right, and mirrored.
/// </summary>
public static class RigSlots
{
    /// <summary>The contact shadow, which a character should not cast while it is off the floor.</summary>
    public const string Shadow = "shadow";

    const char VariantSeparator = '.';

    static readonly Dictionary<string, List<(SlotData slot, Matrix3x2 placement)>> slotsByPart = [];

    // From back to front. Tinted art is white and grey, with its outline in a slot of its own to keep the ink's colour.
    static RigSlots()
    {
        Body(Root, Shadow);
        Body(Tail, "tail");
        Body(Back, "back");
        OnHead(Head, "hair_back_ink", "hair_volume_ink", "hair_back", "hair_volume");
        Body(Hips, "pelvis");
        Limbs(side => side.leg, "leg", "leg_ink", "trouser");
        Limbs(side => side.foot, "shoe");
        Body(Torso, "torso");
        Limbs(side => side.arm, "arm", "arm_ink", "sleeve");
        Limbs(side => side.foot, "sole");
        OnHead(Head, "head", "head_ink", "marks", "beard", "beard_ink");
        OnHead(Mouth, "mouth");
        OnHead(Face, "nose");
        OnHead(Eyes, "eye_white", "iris", "eyes");
        OnHead(Brows, "brows");
        OnHead(Face, "mood");
        OnHead(Head, "hair_front", "hair_lines", "hair_bows");
        OnHead(Face, "mask", "eyewear");
        OnHead(Head, "ears", "hat");
        OnHead(Splat, "splat");
        Limbs(side => side.forearm, "forearm", "forearm_ink", "cuff");
    }

    /// <summary>The slots that these parts of a drawing fill: two for a limb, else one.</summary>
    public static IEnumerable<SlotData> Of(params string[] parts) =>
        parts.SelectMany(part => slotsByPart[part]).Select(entry => entry.slot);

    public static string VariantOf(string part, string variant) => $"{part}{VariantSeparator}{variant}";

    /// <summary>Puts one part of a drawing into a skin; false when no slot takes a part of that name.</summary>
    internal static bool TryAttach(Skin skin, string part, Sprite sprite)
    {
        if (!slotsByPart.TryGetValue(part.Split(VariantSeparator)[0], out var targets))
            return false;

        foreach (var (slot, placement) in targets)
            skin.SetAttachment(slot.index, part, new Attachment(sprite, placement));
        return true;
    }

    static void Body(BoneData bone, string part) => Add(part, part, bone, Matrix3x2.Identity);

    static void OnHead(BoneData bone, params string[] parts)
    {
        foreach (var part in parts)
            Add(part, part, bone, Matrix3x2.CreateTranslation(0, HeadCenterHeight / Sprite.PixelsPerUnit));
    }

    static void Limbs(Func<RigSide, BoneData> boneOf, params string[] parts)
    {
        foreach (var (side, suffix) in new[] { (Left, "left"), (Right, "right") })
        {
            foreach (var part in parts)
                Add(part, $"{part}_{suffix}", boneOf(side), Matrix3x2.CreateScale(side.outward, 1));
        }
    }

    static void Add(string part, string slotName, BoneData bone, Matrix3x2 artToSkeleton)
    {
        // Soles face the player only while a character sits.
        var slot = Framework.AddSlot(slotName, bone, part == "sole" ? null : part);
        Matrix3x2.Invert(bone.setupMatrix, out var skeletonToBone);
        slotsByPart.TryAdd(part, []);
        slotsByPart[part].Add((slot, artToSkeleton * skeletonToBone));
    }
}
