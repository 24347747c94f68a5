namespace Tervanholt.Gameplay;

/// <summary>One segment of the wheel: a rarity's background, and an icon or a small character in the prize.</summary>
public sealed class UnlockWheelSegment : UIComponent
{
    public Image bgImage = null!;
    public Image? icon;
    public SceneObject iconParent = null!;
    public AspectRatioFitter fitter = null!;
    public CharacterDisplay characterDisplay = null!;
    public SceneObject characterParent = null!;

    /// <summary>Shows the character while active, and otherwise the icon.</summary>
    public GraphicChanger characterDisplayChanger = null!;

    public SceneObject GetCurrentRewardObject() => characterDisplayChanger.isActive ? characterParent : iconParent;

    public void SetWidth(float width) => rect.width = width;

    public void SetHeight(float height) => rect.height = height;

    /// <summary>Without a background, the segment leaves its place on the wheel empty.</summary>
    public void Show(Sprite? bgSprite, Sprite? sprite)
    {
        (bgImage.sprite, bgImage.enabled) = (bgSprite, bgSprite is not null);
        characterDisplayChanger.SetActive(false);
        if (icon is null)
            return;

        (icon.sprite, icon.enabled) = (sprite, sprite is not null);
        fitter.aspectRatio = sprite is null ? 1 : sprite.size.X / sprite.size.Y;
    }

    public void ShowCharacterPart(
        GameConfig config, List<CharacterPartTemplate> characterParts, List<string> skinIds, Sprite bgSprite)
    {
        (bgImage.sprite, bgImage.enabled) = (bgSprite, true);
        characterDisplayChanger.SetActive(true);
        characterDisplay.skinsToApply = skinIds;
        characterDisplay.ApplyCharacterSkins();

        var selections = CustomizationHelper.CharacterPartsToCustomizationSelection(config, characterParts);
        SkeletonSkinDecorator.UpdateAdjustmentAnimationForSkins(
            config, selections, characterDisplay.animationStateComp!);
    }
}
