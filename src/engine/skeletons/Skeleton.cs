namespace Tervanholt.Engine;

/// <summary>One figure: the pose of its bones, the state of its slots and the skin it wears.</summary>
public sealed class Skeleton
{
    readonly Bone[] m_Bones;
    readonly Slot[] m_Slots;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        m_Bones = new Bone[data.bones.Count];
        foreach (var bone in data.bones)
            m_Bones[bone.index] = new Bone(bone, bone.parent is null ? null : m_Bones[bone.parent.index]);
        m_Slots = [.. data.slots.Select(slot => new Slot(slot, m_Bones[slot.bone.index]))];
    }

    public SkeletonData data { get; }
    public IReadOnlyList<Bone> bones => m_Bones;

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Slot> slots => m_Slots;

    /// <summary>Without a skin nothing is drawn.</summary>
    public Skin? skin { get; set; }

    public Bone? FindBone(string name) => data.FindBone(name) is { } bone ? m_Bones[bone.index] : null;

    public Slot? FindSlot(string name) => data.FindSlot(name) is { } slot ? m_Slots[slot.index] : null;

    /// <summary>What a slot shows with the current skin.</summary>
    public Attachment? AttachmentOf(Slot slot) =>
        slot.attachmentName is { } name ? skin?.GetAttachment(slot.data.index, name) : null;

    public void SetBonesToSetupPose()
    {
        foreach (var bone in m_Bones)
            bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in m_Slots)
            slot.SetToSetupPose();
    }

    public void UpdateWorldTransform()
    {
        foreach (var bone in m_Bones)
            bone.UpdateWorldTransform();
    }

    /// <summary>
    /// The upright rectangle around everything shown, in the skeleton's space; empty when nothing is.
    /// </summary>
    public Rect GetBounds()
    {
        Rect? bounds = null;
        foreach (var slot in m_Slots)
        {
            if (AttachmentOf(slot) is not { } attachment)
                continue;

            var area = attachment.bounds.Transformed(attachment.placement * slot.bone.worldMatrix);
            bounds = bounds?.Union(area) ?? area;
        }
        return bounds ?? default;
    }

    /// <summary>Undoes all that animations can do, which leaves the slots' colours alone.</summary>
    internal void ClearAnimatedState()
    {
        SetBonesToSetupPose();
        foreach (var slot in m_Slots)
            slot.attachmentName = slot.data.attachmentName;
    }

    /// <summary>Draws in the painter's current space.</summary>
    internal void Draw(Painter painter, Color tint)
    {
        var toWorld = painter.transform;
        foreach (var slot in m_Slots)
        {
            if (AttachmentOf(slot) is not { } attachment)
                continue;

            painter.transform = attachment.placement * slot.bone.worldMatrix * toWorld;
            attachment.Draw(painter, slot.color * tint);
        }
    }
}
