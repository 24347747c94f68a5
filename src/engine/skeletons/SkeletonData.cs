namespace Tervanholt.Engine;

/// <summary>A bone's place in the setup pose, relative to its parent. Lengths are in world units.</summary>
public sealed class BoneData(int index, string name, BoneData? parent, Vector2 position, float rotation)
{
    public int index { get; } = index;
    public string name { get; } = name;
    public BoneData? parent { get; } = parent;
    public Vector2 position { get; } = position;
    public float rotation { get; } = rotation;

    /// <summary>From the bone's space to the skeleton's, in the setup pose.</summary>
    public Matrix3x2 setupMatrix { get; } =
        Bone.Compose(position, rotation, Vector2.One) * (parent?.setupMatrix ?? Matrix3x2.Identity);
}

/// <summary>A place in the draw order that shows one attachment at a time, on one bone.</summary>
public sealed class SlotData(int index, string name, BoneData bone, string? attachmentName)
{
    public int index { get; } = index;
    public string name { get; } = name;
    public BoneData bone { get; } = bone;

    /// <summary>The attachment shown while no animation asks for another; none leaves the slot empty.</summary>
    public string? attachmentName { get; } = attachmentName;

    /// <summary>The setup colour, which every skeleton of this data shares.</summary>
    public Color color { get; set; } = Color.White;
}

/// <summary>What all skeletons of one kind share: bones, slots in draw order, skins and animations.</summary>
public sealed class SkeletonData : Asset
{
    readonly List<BoneData> m_Bones = [];
    readonly List<SlotData> m_Slots = [];
    readonly Dictionary<string, Skin> m_Skins = [];
    readonly Dictionary<string, SkeletonAnimation> m_Animations = [];

    /// <summary>Every bone comes after its parent.</summary>
    public IReadOnlyList<BoneData> bones => m_Bones;

    public IReadOnlyList<SlotData> slots => m_Slots;
    public IReadOnlyCollection<Skin> skins => m_Skins.Values;
    public IReadOnlyCollection<SkeletonAnimation> animations => m_Animations.Values;

    /// <summary>The nominal width and height of the figure, in pixels, which are also canvas units.</summary>
    public Vector2 size { get; init; }

    public BoneData AddBone(string boneName, BoneData? parent, Vector2 position, float rotation = 0)
    {
        m_Bones.Add(new BoneData(m_Bones.Count, boneName, parent, position, rotation));
        return m_Bones[^1];
    }

    /// <summary>Adds a slot in front of all the earlier ones.</summary>
    public SlotData AddSlot(string slotName, BoneData bone, string? attachmentName)
    {
        m_Slots.Add(new SlotData(m_Slots.Count, slotName, bone, attachmentName));
        return m_Slots[^1];
    }

    public void Add(Skin skin) => m_Skins.Add(skin.name, skin);

    public void Add(SkeletonAnimation animation) => m_Animations.Add(animation.name, animation);

    public BoneData? FindBone(string boneName) => m_Bones.Find(bone => bone.name == boneName);

    public SlotData? FindSlot(string slotName) => m_Slots.Find(slot => slot.name == slotName);

    public Skin? FindSkin(string skinName) => m_Skins.GetValueOrDefault(skinName);

    public SkeletonAnimation? FindAnimation(string animationName) => m_Animations.GetValueOrDefault(animationName);
}
