namespace Tervanholt.Engine;

/// <summary>Switches a slot's attachment at rising times. Before its first key it leaves the slot alone.</summary>
public sealed class AttachmentTimeline(SlotData target, params (float time, string? attachmentName)[] keys) : ITimeline
{
    public IEnumerable<SkinKey> attachmentKeys =>
        keys.Select(key => key.attachmentName).OfType<string>().Select(name => new SkinKey(target.index, name));

    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var key in keys)
        {
            if (key.time > time)
                return;
            skeleton.slots[target.index].attachmentName = key.attachmentName;
        }
    }
}
