namespace Tervanholt.Gameplay;

/// <summary>The colour of one attachment, whatever colour the rest of its skin takes.</summary>
public sealed record SkinSectionColors(string skinEntryName, Color skinEntryColor);

/// <summary>The attachments of a posed preview that have colours of their own.</summary>
[Authored]
public sealed class SkinExclusiveColoring
{
    public List<SkinSectionColors> sectionColors { get; set; } = [];

    public SkinSectionColors? TryGetEntry(string attachmentName) =>
        sectionColors.Find(section => section.skinEntryName == attachmentName);
}
