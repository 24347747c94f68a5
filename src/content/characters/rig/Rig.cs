namespace Tervanholt.Content;

/// <summary>
/// The bones of one side of the body, as seen on the screen. Outward is +1 on the right and -1 on the left.
/// </summary>
public sealed record RigSide(int outward, BoneData arm, BoneData forearm, BoneData grab, BoneData leg, BoneData foot);

/// <summary>The bones that every character has. Measures are in the pixels of the art, upwards from the feet.</summary>
public static class Rig
{
    /// <summary>Degrees between a resting arm and the vertical.</summary>
    public const float ArmRestAngle = 24;

    /// <summary>Everything worn on the head is drawn around this height.</summary>
    public const float HeadCenterHeight = 292;

    const float HipHeight = 96;
    const float NeckHeight = 204;
    const float ArmSegmentLength = 46;

    /// <summary>The data that bones and slots are added to; <see cref="CharacterSkeleton"/> completes it.</summary>
    internal static readonly SkeletonData Framework = new() { name = "character", size = new Vector2(300, 460) };

    public static readonly BoneData Root = Bone("root", null, 0, 0);
    public static readonly BoneData Hips = Bone("hips", Root, 0, HipHeight);
    public static readonly BoneData Tail = Bone("tail", Hips, -30, 0);
    public static readonly BoneData Torso = Bone("torso", Hips, 0, 0);
    public static readonly BoneData Back = Bone("back", Torso, 0, 100);
    public static readonly BoneData Head = Bone("head", Torso, 0, NeckHeight - HipHeight);
    public static readonly BoneData Face = Bone("face", Head, 0, HeadCenterHeight - NeckHeight);
    public static readonly BoneData Eyes = Bone("eyes", Face, 0, -12);
    public static readonly BoneData Brows = Bone("brows", Face, 0, 22);
    public static readonly BoneData Mouth = Bone("mouth", Face, 0, -60);
    public static readonly BoneData Splat = Bone("splat", Face, 0, 0);
    public static readonly RigSide Left = Side("left", -1, GrabBones.Left);
    public static readonly RigSide Right = Side("right", 1, GrabBones.Right);

    // An arm's x axis runs along it, so a grab bone points up while its forearm is held out level.
    static RigSide Side(string side, int outward, string grabName)
    {
        var arm = Bone($"arm_{side}", Torso, 44 * outward, 86, ArmRestAngle * outward - 90);
        var forearm = Bone($"forearm_{side}", arm, ArmSegmentLength, 0);
        var grab = Bone(grabName, forearm, ArmSegmentLength, 0, 90 * outward);
        var leg = Bone($"leg_{side}", Hips, 24 * outward, 0);
        return new RigSide(outward, arm, forearm, grab, leg, Bone($"foot_{side}", leg, 2 * outward, -78));
    }

    static BoneData Bone(string name, BoneData? parent, float x, float y, float rotation = 0) =>
        Framework.AddBone(name, parent, new Vector2(x, y) / Sprite.PixelsPerUnit, rotation);
}
