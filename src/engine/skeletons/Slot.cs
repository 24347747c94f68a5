namespace Tervanholt.Engine;

/// <summary>One slot of a skeleton: which attachment it asks the skin for, and how that is tinted.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData data { get; } = data;
    public Bone bone { get; } = bone;
    public string? attachmentName { get; set; } = data.attachmentName;

    /// <summary>
    /// Animations never touch it: it lasts until it is set again or the slot returns to the setup pose.
    /// </summary>
    public Color color { get; set; } = data.color;

    public void SetToSetupPose() => (attachmentName, color) = (data.attachmentName, data.color);
}
