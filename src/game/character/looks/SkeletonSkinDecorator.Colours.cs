namespace Tervanholt.Gameplay;

// Tinting slots. Their setup colours are shared by all characters, so every look applies its own anew.
public static partial class SkeletonSkinDecorator
{
    /// <summary>
    /// Tints a category's slots, and has the look remember the colour when there was any slot to tint.
    /// </summary>
    public static void ApplyColourChange(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, string categoryId, Color color)
    {
        foreach (var slotName in CustomizationHelper.FindCategory(config, categoryId)?.slotNames ?? [])
        {
            if (skeleton.FindSlot(slotName) is not { } slot)
                continue;

            look.slotColors[categoryId] = color;
            Tint(slot, color);
        }
    }

    public static void ApplyCurrentColours(GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look)
    {
        foreach (var (categoryId, color) in look.slotColors.ToList())
            ApplyColourChange(config, skeleton, look, categoryId, color);
    }

    /// <summary>
    /// Gives each slot the look's colour for it, or else the colour it had before it was first tinted.
    /// </summary>
    public static void UpdateAllSlotColours(GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look)
    {
        var owners = FindSlotOwners(config, skeleton, look);
        RestoreDefaultColours(skeleton);
        foreach (var slot in skeleton.slots)
        {
            if (owners.TryGetValue(slot.data.name, out var owner))
                Tint(slot, look.slotColors[owner]);
        }
    }

    /// <summary>Colours a slot, and its setup pose too, except for the alpha.</summary>
    internal static void Tint(Slot slot, Color color)
    {
        SkeletonCharacterCachedData.StoreDefaultSlotColorIfNeeded(slot);
        slot.color = color;
        slot.data.color = color.WithAlpha(slot.data.color.a);
    }

    internal static void RestoreDefaultColours(Skeleton skeleton)
    {
        foreach (var slot in skeleton.slots)
        {
            if (SkeletonCharacterCachedData.DefaultSlotColours.TryGetValue(slot.data.name, out var color))
                Tint(slot, color);
        }
    }

    static Dictionary<string, string> FindSlotOwners(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look)
    {
        var owners = new Dictionary<string, string>(skeleton.slots.Count);
        foreach (var categoryId in look.slotColors.Keys)
        {
            foreach (var slotName in config.customizationCategories[categoryId].slotNames)
            {
                if (!owners.TryAdd(slotName, categoryId))
                {
                    Log.Error($"Slot {slotName} is already assigned to category {owners[slotName]} "
                        + $"and cannot be assigned to {categoryId}");
                }
            }
        }
        return owners;
    }
}
