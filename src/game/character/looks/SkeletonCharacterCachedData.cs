namespace Tervanholt.Gameplay;

/// <summary>The working state of one character's look.</summary>
public sealed class SkeletonCharacterCachedData : ICloneable
{
    /// <summary>By slot name, the colour that each slot had before anything tinted it. Never cleared.</summary>
    public static readonly Dictionary<string, Color> DefaultSlotColours = [];

    public SkeletonCharacterCachedData() => (selectedSkins, slotColors) = ([], []);

    public SkeletonCharacterCachedData(SkeletonCharacterCachedData other)
    {
        characterTemplate = other.characterTemplate;
        characterTO = other.characterTO?.Clone()!;
        selectedSkins = new(other.selectedSkins);
        slotColors = new(other.slotColors);
    }

    /// <summary>Set only while the character is being edited.</summary>
    public CharacterTemplate? characterTemplate { get; private set; }

    /// <summary>The look's own copy of the record; absent until a look has been built.</summary>
    public CharacterTO characterTO { get; set; } = null!;

    /// <summary>By top category, in the order they are added to the combined skin.</summary>
    public Dictionary<string, Skin?> selectedSkins { get; }

    /// <summary>By the category whose slots they tint.</summary>
    public Dictionary<string, Color> slotColors { get; }

    public static void StoreDefaultSlotColorIfNeeded(Slot slot) =>
        DefaultSlotColours.TryAdd(slot.data.name, slot.color);

    public void SetTemplate(CharacterTemplate template) => characterTemplate = template;

    public bool ClearSlotColor(string categoryId) => slotColors.Remove(categoryId);

    public SkeletonCharacterCachedData Clone() => new(this);

    object ICloneable.Clone() => Clone();
}
