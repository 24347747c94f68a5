namespace Tervanholt.Gameplay;

// What the character wears.
public sealed partial class CharacterItemView
{
    /// <summary>The look that is shown, which after a reset is not the saved one.</summary>
    public SkeletonCharacterCachedData CachedData { get; private set; } = null!;

    public void RefreshView() => ShowLook(characterTO);

    /// <summary>Shows a record's look. An editor's copy of this character does not replace the live record.</summary>
    public void RefreshView(CharacterTO record)
    {
        if (record.characterId != characterTO.characterId)
            characterTO = record;
        ShowLook(record);
    }

    /// <summary>Puts a part on and saves. What the character wore in its place drops off as a costume item.</summary>
    public void EquipClothing(CharacterPartTemplate part)
    {
        if (FindSavedChoice(CustomizationHelper.FindTopCategory(config, part.categoryId)) is { } worn)
            DropCostume(worn.templateId).Forget();

        SkeletonSkinDecorator.Equip(config, skeletonRig.skeleton, CachedData, part.categoryId, part.id);
        characterTO.customizations = CachedData.characterTO.Clone().customizations;
        SkeletonSkinDecorator.UpdateAdjustmentAnimationForSkins(config, characterTO, skeletonRig);
        animationManager.RenewSkinOverride();
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    void ShowLook(CharacterTO record)
    {
        CachedData = SkeletonSkinDecorator.ApplyCharacterSkin(config, record, skeletonRig);
        animationManager.RenewSkinOverride();
    }

    // The customise dialog stores an outfit under its own category, and a costume under the top one.
    CustomizationSelection? FindSavedChoice(CustomizationCategoryTemplate top) => CustomizationHelper.FamilyOf(top)
        .Select(id => characterTO.customizations.GetValueOrDefault(id))
        .FirstOrDefault(choice => choice is { templateType: not CategoryDisplayType.Color });

    async Task DropCostume(string partId)
    {
        var costume = await houseView.CreateCostumeView(partId);
        var feet = worldPosition.WithZ(0);
        // Another finger may be carrying the character beyond the edge of the house.
        var inside = houseView.itemBounds.PullInside(feet, costume.sceneObject, costume.itemDragger.itemCollider);
        var place = houseView.roomItemParent.ToLocal(inside.XY());
        costume.sceneObject.localPosition = place.WithZ(0);
        costume.itemView.roomItem!.SetLocalPosition(place);
        PlayerSaveStore.UpdateSaveOnDisk();
    }
}
