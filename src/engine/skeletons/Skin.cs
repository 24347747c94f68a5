namespace Tervanholt.Engine;

/// <summary>What a skin files an attachment under.</summary>
public readonly record struct SkinKey(int slotIndex, string attachmentName);

/// <summary>A named set of attachments, which decides what a skeleton's slots show.</summary>
public sealed class Skin(string name)
{
    readonly Dictionary<SkinKey, Attachment> m_Attachments = [];

    public string name { get; } = name;
    public IReadOnlyDictionary<SkinKey, Attachment> attachments => m_Attachments;

    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        m_Attachments.TryGetValue(new SkinKey(slotIndex, attachmentName), out var attachment) ? attachment : null;

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment) =>
        m_Attachments[new SkinKey(slotIndex, attachmentName)] = attachment;

    /// <summary>Takes over the other skin's attachments, replacing those under the same keys.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var (key, attachment) in other.m_Attachments)
            m_Attachments[key] = attachment;
    }

    public void Clear() => m_Attachments.Clear();
}
