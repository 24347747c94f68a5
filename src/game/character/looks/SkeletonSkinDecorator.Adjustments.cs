/*
 * Works out from the stored choices which adjustment animations the worn parts call for, empties
 * the adjustment tracks, then loops the chosen animations, each on the track of its part's
 * category. Equip and RemoveCustomisation do not call this, so it has to run again after they
 * change the choices.
 */
namespace Tervanholt.Gameplay;

// The animations that fit worn parts to each other.
public static partial class SkeletonSkinDecorator
{
    public static List<AdjustAnimationInfo> UpdateAdjustmentAnimationForSkins(
        GameConfig config, CharacterTO character, ISkeletonView view) =>
        UpdateAdjustmentAnimationForSkins(config, character.customizations, view);

    /// <summary>
    /// Plays the animations that fit the worn parts to each other, such as hair under a hat, and no others.
    /// </summary>
    public static List<AdjustAnimationInfo> UpdateAdjustmentAnimationForSkins(
        GameConfig config, Dictionary<string, CustomizationSelection> selections, ISkeletonView view)
    {
        var adjustments = (
            from part in CustomizationHelper.WornParts(config, selections)
            from info in part.adjustAnimationInfos
            where CustomizationHelper.ShouldApplyAnimationAdjustment(config, part, info, selections)
            select (part, info)).ToList();

        // Clearing covers the tracks of unworn categories too, and would wipe the new animations
        // if it came after them.
        ClearAdjustAnimations(config, view);
        // Adjustments of one category share its track, so the last one played replaces those
        // before it, though the returned list holds them all.
        foreach (var (part, info) in adjustments)
            PlayAdjustment(config, view, part, info);
        return adjustments.ConvertAll(adjustment => adjustment.info);
    }

    public static void ClearAdjustAnimations(GameConfig config, ISkeletonView view)
    {
        foreach (var category in config.customizationCategories.Values)
        {
            // A negative track means that the category has none; track 0 counts as a real one.
            if (category.adjustmentAnimationTrack >= 0)
                view.animationState.SetEmptyAnimation(category.adjustmentAnimationTrack);
        }
    }

    static void PlayAdjustment(
        GameConfig config, ISkeletonView view, CharacterPartTemplate part, AdjustAnimationInfo info)
    {
        if (CustomizationHelper.FindCategory(config, part.categoryId) is not { adjustmentAnimationTrack: var track })
            return;

        if (track < 0)
            Log.Error($"Category template '{part.categoryId}' has invalid adjustment anim track '{track}'");
        else
            view.animationState.SetAnimation(track, info.animationName, loop: true);
    }
}
