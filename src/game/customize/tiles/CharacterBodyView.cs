/*
 * Dresses a clone of the customizer's cached character, not the cached data itself, in the tile's
 * body, and freezes the result in a pose.
 */
namespace Tervanholt.Gameplay;

/// <summary>Shows the edited character with another body, in the clothes that come with that body.</summary>
public sealed class CharacterBodyView : CustomizeView
{
    public SkeletonGraphic previewRenderer = null!;
    public SkeletonAnimation poseAnim = null!;

    public override void InitView(
        IConfigHandler configHandler, SkeletonCharacterUICustomizer customizer, string template, bool isSelected,
        string category, PlayerTO player)
    {
        base.InitView(configHandler, customizer, template, isSelected, category, player);
        var look = customizer.characterCachedData.Clone();
        if (config.characterBodyTemplates.TryGetValue(templateId, out var body))
        {
            // What is worn in the categories of the body's defaults comes off before SetBody, so
            // that it does not compete with them. An id without a configured body skips this.
            foreach (var fallback in body.defaultBodyCustomizations.Values)
                CustomizationHelper.RemoveTopCategory(config, look, fallback.categoryId);
        }

        SkeletonSkinDecorator.SetBody(config, previewRenderer, look, templateId);
        SkeletonSkinDecorator.UpdateAdjustmentAnimationForSkins(config, look.characterTO, previewRenderer);
        previewRenderer.Freeze(poseAnim);
    }
}
