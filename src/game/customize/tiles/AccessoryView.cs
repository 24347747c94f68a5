/*
 * Clears the skeleton's skins before it applies the tile's part, so that a tile initialised again
 * does not keep the last one, then freezes the idle pose.
 */
namespace Tervanholt.Gameplay;

/// <summary>Shows one part by itself.</summary>
public sealed class AccessoryView : WearableView
{
    public SkeletonGraphic accessoryGraphic = null!;
    public SkeletonAnimation idleAnim = null!;

    protected override void ShowPreview()
    {
        SkeletonSkinDecorator.ClearSkins(accessoryGraphic.skeleton);
        SkeletonSkinDecorator.ApplySkinSeparately(config, accessoryGraphic.skeleton, templateId);
        accessoryGraphic.Freeze(idleAnim);
    }
}
