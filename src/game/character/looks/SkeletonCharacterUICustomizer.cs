namespace Tervanholt.Gameplay;

/// <summary>Shows the character in the customise dialog and edits a working copy of its choices.</summary>
public sealed class SkeletonCharacterUICustomizer : Component
{
    const string RepackedSkinName = "Repacked skin";
    const int RepackedAtlasSize = 1024;
    const int RepackedBorder = 2;

    GameConfig config = null!;
    PlayerTO? playerTO;

    public SkeletonGraphic characterSkeletonView { get; private set; } = null!;

    /// <summary>The skin as it was right after the last load.</summary>
    public Skin? characterSkin { get; private set; }

    public SkeletonCharacterCachedData characterCachedData { get; private set; } = new();
    public Material? runtimeMaterial { get; private set; }
    public Texture? runtimeAtlas { get; private set; }

    Skeleton skeleton => characterSkeletonView.skeleton;

    /// <summary>Shows the saved character with this id, or else a new one from the template.</summary>
    public CharacterTemplate Init(IConfigHandler configHandler, PlayerTO? player, string templateId, string characterId)
    {
        (config, playerTO) = (configHandler.RequireConfig(), player);
        characterCachedData = new SkeletonCharacterCachedData();
        var template = config.characters.GetValueOrDefault(templateId) ?? new CharacterTemplate();
        LoadCharacterSkin(characterId, templateId);
        characterCachedData.SetTemplate(template);
        return template;
    }

    public void LoadCharacterSkin(string characterId, string templateId)
    {
        characterSkin = SkeletonSkinDecorator.LoadUICharacterSkin(
            config, characterSkeletonView, characterCachedData, characterId, templateId);
        UpdateAdjustments();
    }

    public void Equip(string categoryId, string? partId)
    {
        if (TryEquip(categoryId, partId))
            UpdateAdjustments();
    }

    /// <summary>Puts a part on without touching the adjustment animations; false for an empty part id.</summary>
    public bool TryEquip(string categoryId, string? partId)
    {
        if (string.IsNullOrEmpty(partId))
            return false;

        SkeletonSkinDecorator.Equip(config, skeleton, characterCachedData, categoryId, partId);
        return true;
    }

    public void Remove(string categoryId)
    {
        SkeletonSkinDecorator.RemoveCustomisation(config, skeleton, characterCachedData, categoryId);
        // Hair springs back when the hat comes off.
        UpdateAdjustments();
    }

    public void SetBody(string? bodyId)
    {
        if (!string.IsNullOrEmpty(bodyId))
            SkeletonSkinDecorator.SetBody(config, characterSkeletonView, characterCachedData, bodyId);
    }

    public void ApplyCurrentColours() =>
        SkeletonSkinDecorator.ApplyCurrentColours(config, skeleton, characterCachedData);

    /// <summary>Shows a colour on a category's whole family. Nothing is stored in the record.</summary>
    public void ApplyColourChange(string categoryId, Color color)
    {
        var family = CustomizationHelper.FindCategory(config, categoryId);
        if (family is { displayType: not CategoryDisplayType.Color, parentCategoryId.Length: > 0 })
            family = CustomizationHelper.FindCategory(config, family.parentCategoryId);
        foreach (var id in CustomizationHelper.FamilyOf(family))
            SkeletonSkinDecorator.ApplyColourChange(config, skeleton, characterCachedData, id, color);
    }

    /// <summary>Stores a colour choice in the working copy, with a brightness from 0 to 1.</summary>
    public void SaveColorSetting(string categoryId, string colorId, float brightness)
    {
        var choice = CustomizationHelper.NewSelection(categoryId, colorId, CategoryDisplayType.Color);
        choice.additionalValue = (uint)MathF.Ceiling(brightness * CustomizationHelper.FullBrightness);
        if (!characterCachedData.characterTO.customizations.TryAdd(categoryId, choice))
        {
            CustomizationHelper.SetCategoryValueFromId(
                characterCachedData, categoryId, colorId, setAdditionalValue: true, choice.additionalValue);
        }
    }

    public void SaveEquipSetting(string categoryId, string templateId, CategoryDisplayType displayType) =>
        CustomizationHelper.SetTopCategoryValueFromId(config, characterCachedData, categoryId, templateId, displayType);

    /// <summary>Stores the working copy's choices in the profile. Writing the save is up to the caller.</summary>
    public async Task SaveCharacterCustomization()
    {
        var edited = characterCachedData.characterTO.Clone();
        edited.lastModifyTime = new DateTimeOffset(Time.utcNow).ToUnixTimeMilliseconds();
        if (playerTO is null)
            await Wait.Until(() => playerTO is not null, destroyToken);

        var characters = playerTO!.profile.characters;
        if (characters.TryGetValue(edited.characterId, out var saved))
            (saved.customizations, saved.lastModifyTime) = (edited.customizations, edited.lastModifyTime);
        else
            characters.Add(edited.characterId, edited);
    }

    /// <summary>
    /// Replaces the current skin by one whose pictures all lie in a single texture, with a material of its own that
    /// has the view's settings, and lets go of the pictures that nothing shows any more.
    /// </summary>
    public void OptimizeSkin()
    {
        if (skeleton.skin is not { } worn)
            return;

        // The skin being packed may draw from the last atlas, so that goes only once the new one is made.
        var previousAtlas = runtimeAtlas;
        (var repacked, runtimeAtlas) = SkinPacker.Repack(worn, RepackedSkinName, RepackedAtlasSize, RepackedBorder);
        runtimeMaterial = new Material(characterSkeletonView.material ?? new Material())
        {
            name = RepackedSkinName,
            mainTexture = runtimeAtlas.sprite,
        };
        previousAtlas?.Release();

        worn.Clear();
        skeleton.skin = repacked;
        skeleton.SetSlotsToSetupPose();
        // The setup colours are shared, and may be another character's by now.
        ApplyCurrentColours();
        characterSkeletonView.animationState.Apply(skeleton);
        SpriteLibrary.ReleaseUnused();
    }

    protected override void OnCreated() => characterSkeletonView = Require<SkeletonGraphic>();

    void UpdateAdjustments() => SkeletonSkinDecorator.UpdateAdjustmentAnimationForSkins(
        config, characterCachedData.characterTO, characterSkeletonView);
}
