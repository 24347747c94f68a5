namespace Tervanholt.Gameplay;

/// <summary>Shows the edited character as it would look with one part.</summary>
public sealed class CharacterPartView : WearableView
{
    public SkeletonGraphic previewRenderer = null!;
    public SkeletonAnimation previewPoseAnim = null!;

    /// <summary>What the preview looks at, for the categories that differ from the renderer's own focus.</summary>
    public Dictionary<string, Rect> focusByCategory = [];

    readonly Dictionary<string, string> exlusionIds = [];

    protected override void ShowPreview()
    {
        exlusionIds.Add(categoryId, templateId);
        if (focusByCategory.TryGetValue(categoryId, out var focus))
            previewRenderer.focus = focus;
        SkeletonSkinDecorator.UpdateCharacterSkinWithOverrideParts(
            config, previewRenderer, previewRenderer.skeleton, characterCustomizer.characterCachedData, exlusionIds);
        previewRenderer.Freeze(previewPoseAnim);
    }
}
