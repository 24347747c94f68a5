/*
 * Shows parts on a skeleton without storing them as the look's choices. The override preview mixes
 * the given parts with the look's remaining skins and shows the result through Wear, until
 * UpdateCharacterSkin builds the look's own skin again. The single-part path goes round the look
 * altogether and sets the part's skin directly.
 */
namespace Tervanholt.Gameplay;

// Showing parts without choosing them, for tiles and costume items.
public static partial class SkeletonSkinDecorator
{
    /// <summary>Previews the look with some parts replaced, by category. The look keeps its own choices.</summary>
    public static void UpdateCharacterSkinWithOverrideParts(
        GameConfig config, ISkeletonView? view, Skeleton skeleton, SkeletonCharacterCachedData look,
        IReadOnlyDictionary<string, string> overrides)
    {
        var combined = NewCombinedSkin(skeleton);
        var hidden = new HashSet<string>();
        // A copy, so that the adjustments can be judged as if the overrides were worn while the
        // record stays as it is.
        var selections = new Dictionary<string, CustomizationSelection>(look.characterTO.customizations);
        foreach (var (categoryId, partId) in overrides)
        {
            if (CustomizationHelper.FindCategory(config, categoryId) is not { } category)
                continue;

            var anchor = CustomizationHelper.FindParentOfSameType(
                config, category.parentCategoryId, category.displayType) ?? category;
            var part = config.GetCharacterPartTemplate(partId);
            // The family is hidden even when the part or its skin is not found, so such an
            // override shows the category empty instead of the worn part.
            hidden.UnionWith([.. CustomizationHelper.FamilyOf(anchor), .. part?.hideCategories ?? []]);
            if (part?.skinPath is { } skinPath && skeleton.data.FindSkin(skinPath) is { } skin)
                combined.AddSkin(skin);

            selections.Remove(anchor.id);
            selections.Remove(categoryId);
            selections[categoryId] = CustomizationHelper.NewSelection(categoryId, partId, CategoryDisplayType.Part);
        }

        foreach (var (categoryId, skin) in look.selectedSkins)
        {
            if (skin is not null && !hidden.Contains(categoryId))
                combined.AddSkin(skin);
        }
        Wear(config, skeleton, look, combined);
        if (view is not null)
            UpdateAdjustmentAnimationForSkins(config, selections, view);
    }

    /// <summary>Shows one part with no character in it, as icons and costumes do.</summary>
    public static void ApplySkinSeparately(GameConfig config, Skeleton skeleton, string partId)
    {
        // An unknown part or skin leaves the skeleton showing what it had.
        if (FindPartToEquip(config, partId) is { } part && FindSkinToEquip(skeleton, part) is { } skin)
            skeleton.skin = skin;
    }

    public static void ClearSkins(Skeleton skeleton)
    {
        // Slots can keep attachments of the old skin after it is gone, so they are reset as well.
        skeleton.skin = null;
        skeleton.SetSlotsToSetupPose();
    }
}
