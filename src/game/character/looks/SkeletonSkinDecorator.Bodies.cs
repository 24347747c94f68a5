/*
 * Changes a character's body and brings its parts into line with it. SetBody scales the view's
 * parent, starts the base animation, then takes off misfits, fills gaps with defaults, swaps the
 * forced parts and settles the colours, in that order. The parts change through Equip and the
 * removal methods, which keep the look and the skeleton in step. The body's own id is not written
 * to the record here.
 */
namespace Tervanholt.Gameplay;

// A body: its scale, and the parts that it allows, brings and forces.
public static partial class SkeletonSkinDecorator
{
    const int BaseAnimationTrack = 1;

    /// <summary>
    /// Gives the character a body. The view's parent takes the body's scale, so it must be the view's own.
    /// </summary>
    public static void SetBody(
        GameConfig config, ISkeletonView view, SkeletonCharacterCachedData look, string bodyId) =>
        SetBody(config, view.animationState, view.skeleton, view.sceneObject, look, bodyId);

    public static void SetBody(
        GameConfig config, AnimationState state, Skeleton skeleton, SceneObject viewObject,
        SkeletonCharacterCachedData look, string? bodyId)
    {
        if (bodyId is null || !config.characterBodyTemplates.TryGetValue(bodyId, out var body))
            return;

        viewObject.parent?.localScale = new Vector3(body.scaleX, body.scaleY, 0);
        if (!string.IsNullOrEmpty(body.baseAnim))
            state.SetAnimation(BaseAnimationTrack, body.baseAnim, loop: true);

        // A failure in these steps is logged and leaves the finished ones in place, so BuildLook
        // can go on with the character's other choices.
        try
        {
            ValidateCustomizationsForBody(config, skeleton, look, body);
            // This takes off forced parts of the new body as well, so it has to run before that
            // body's own are put on.
            RemoveAllForcedBodyCustomizations(config, skeleton, look);
            ApplyForcedCustomizationsForBody(config, skeleton, look, body);
            CustomizationHelper.RemoveUnusedSlotColors(config, look);
            UpdateAllSlotColours(config, skeleton, look);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Takes off what the body may not wear, then fills the empty categories with the body's defaults.
    /// </summary>
    public static void ValidateCustomizationsForBody(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, CharacterBodyTemplate body)
    {
        var selections = look.characterTO.customizations.Values;
        // The values are a live view of the dictionary that RemoveCustomisation changes, so the
        // misfits are copied to a list first.
        foreach (var misfit in selections.Where(IsMisfit).ToList())
            RemoveCustomisation(config, skeleton, look, misfit.categoryId);
        // Runs after the removals, so a default can fill the place of a misfit. The gaps are all
        // judged before the first default goes on.
        foreach (var fallback in body.defaultBodyCustomizations.Values.Where(FillsAGap).ToList())
            Equip(config, skeleton, look, fallback.categoryId, fallback.templateId);

        bool IsMisfit(CustomizationSelection selection) =>
            config.GetCharacterPartTemplate(selection.templateId) is { } part
            && !CustomizationHelper.CanUsePartOnBodyType(config, part, body.id);

        // One choice under the top category or any of its children fills the whole family, so a
        // default for one child is skipped when a sibling is worn.
        bool FillsAGap(CustomizationSelection fallback)
        {
            var top = CustomizationHelper.FindTopCategory(config, fallback.categoryId);
            return !selections.Any(worn => worn.categoryId == top.id || top.childCategoryIds.Contains(worn.categoryId));
        }
    }

    public static void RemoveAllForcedBodyCustomizations(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look)
    {
        // Takes the forced parts of all bodies, so nobody needs to know which body was worn
        // before.
        var forced = config.characterBodyTemplates.Values.SelectMany(body => body.forcedCustomizations.Values);
        RemoveCustomisationsByPartIds(config, skeleton, look, forced.Select(selection => selection.templateId));
    }

    public static void ApplyForcedCustomizationsForBody(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, CharacterBodyTemplate body)
    {
        foreach (var forced in body.forcedCustomizations.Values)
            Equip(config, skeleton, look, forced.categoryId, forced.templateId);
    }
}
