/*
 * Turns a character's stored choices into one combined skin on a skeleton. BuildLook copies the
 * record into the look, puts on body and parts, and tints last. Equip and the removal methods
 * change the look's record and its selected skins together, then call UpdateCharacterSkin, which
 * merges the base skin with the selected skins that are not hidden and hands the result to Wear.
 * The class keeps no state of its own: the caller holds the look and must pass it with the
 * skeleton that it belongs to.
 */
namespace Tervanholt.Gameplay;

/// <summary>Builds a character's look on a skeleton from its choices, and changes it part by part.</summary>
public static partial class SkeletonSkinDecorator
{
    public const string BaseSkinName = "Base_body/Base_body_001";
    public const string CombinedSkinName = "character-combined";

    /// <summary>Dresses a character in the house. The record itself is never changed.</summary>
    public static SkeletonCharacterCachedData ApplyCharacterSkin(
        GameConfig config, CharacterTO character, SkeletonRenderer view)
    {
        var look = new SkeletonCharacterCachedData();
        BuildLook(config, view, look, character, "applying");
        UpdateAdjustmentAnimationForSkins(config, character, view);
        return look;
    }

    /// <summary>
    /// Dresses the saved character with this id, or else a new one from the template, into a fresh look.
    /// </summary>
    public static Skin? LoadUICharacterSkin(
        GameConfig config, SkeletonGraphic view, SkeletonCharacterCachedData look, string characterId,
        string templateId)
    {
        // Without a save or a character of this id a new one is made, which is not added to the
        // save here.
        var character = PlayerSaveStore.Save?.profile.characters.GetValueOrDefault(characterId)
            ?? NewCharacter(config, characterId, templateId);
        // The adjustment animations are left to the caller, unlike in ApplyCharacterSkin.
        BuildLook(config, view, look, character, "loading");
        return view.skeleton.skin;
    }

    /// <summary>Puts a part on, in place of whatever its top category held.</summary>
    public static void Equip(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, string categoryId, string partId)
    {
        // All lookups come before the first write, so a failed one leaves record, skins and
        // skeleton as they were. An unknown category ends here without a log entry.
        if (FindPartToEquip(config, partId) is not { } part
            || CustomizationHelper.FindCategory(config, categoryId) is not { } category
            || FindSkinToEquip(skeleton, part) is not { } skin)
            return;

        // Skin and choice are both kept under the top category, which is why parts from two
        // sibling categories replace each other.
        var topId = CustomizationHelper.FindTopCategory(config, category).id;
        look.selectedSkins[topId] = skin;
        CustomizationHelper.SetTopCategoryValueFromId(config, look, topId, partId);
        UpdateCharacterSkin(config, skeleton, look);
    }

    public static void RemoveCustomisation(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, string categoryId)
    {
        look.selectedSkins.Remove(categoryId);
        if (CustomizationHelper.FindCategory(config, categoryId) is { } category)
        {
            // Equip files the skin under the top category, so for a child category the entry to
            // drop is the parent's.
            if (!string.IsNullOrEmpty(category.parentCategoryId))
                look.selectedSkins.Remove(category.parentCategoryId);
            CustomizationHelper.TryClearSlotColors(category.colorCategoryId, look);
        }
        CustomizationHelper.RemoveTopCategory(config, look, categoryId);
        UpdateCharacterSkin(config, skeleton, look);
    }

    /// <summary>Takes off each of these parts that is stored under its own category.</summary>
    public static void RemoveCustomisationsByPartIds(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, IEnumerable<string> partIds)
    {
        var selections = look.characterTO.customizations;
        foreach (var partId in partIds)
        {
            // A part listed twice, such as one forced by two bodies, is skipped the second time
            // because its choice is already gone.
            if (config.GetCharacterPartTemplate(partId) is not { categoryId: { } categoryId }
                || selections.GetValueOrDefault(categoryId)?.templateId != partId)
                continue;

            selections.Remove(categoryId);
            look.selectedSkins.Remove(categoryId);
            look.ClearSlotColor(categoryId);
        }
        // One rebuild serves all the removals, and it runs even when nothing was taken off.
        UpdateCharacterSkin(config, skeleton, look);
    }

    /// <summary>Rebuilds the combined skin from the look's selected skins and shows it in the look's colours.</summary>
    public static void UpdateCharacterSkin(GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look)
    {
        var combined = NewCombinedSkin(skeleton);
        // Hidden skins are only left out of the merge. They stay among the selected skins, so they
        // show again once the part that hides them is removed.
        var hidden = CustomizationHelper.GetCategoriesToHide(config, look.characterTO.customizations);
        foreach (var (categoryId, skin) in look.selectedSkins.Where(entry => !hidden.Contains(entry.Key)))
        {
            if (skin is null)
                Log.Info($"Skin selected: {categoryId} has no value");
            else
                combined.AddSkin(skin);
        }
        // Resets the bones only; Wear does the same for the slots once the new skin is in place.
        skeleton.SetBonesToSetupPose();
        Wear(config, skeleton, look, combined);
    }

    /// <summary>
    /// Fills a look from a record. Skins and colours already in the look are not cleared, so it has
    /// to come in fresh.
    /// </summary>
    static void BuildLook(
        GameConfig config, ISkeletonView view, SkeletonCharacterCachedData look, CharacterTO character, string activity)
    {
        // Body and parts write to this copy while the loop below walks the passed record, which
        // therefore stays unchanged.
        look.characterTO = character.Clone();
        var colors = new List<CustomizationSelection>();
        foreach (var (categoryId, selection) in character.customizations)
        {
            switch (selection.templateType)
            {
                case CategoryDisplayType.Color:
                    // Colours wait until the body and all parts are on, since SetBody drops slot
                    // colours that it finds unused.
                    colors.Add(selection);
                    break;
                case CategoryDisplayType.Body:
                    SetBody(config, view, look, selection.templateId);
                    break;
                case CategoryDisplayType.Part or CategoryDisplayType.Accessory:
                    EquipSaved(config, view.skeleton, look, categoryId, selection.templateId);
                    break;
                default:
                    Log.Error($"Encountered unhandled CategoryDisplayType when {activity} skin for character "
                        + $"'{character.characterId}'. Customisation Id: {categoryId}, "
                        + $"Invalid type: {selection.templateType}");
                    break;
            }
        }

        // Also puts the base skin on a character that has no parts at all.
        UpdateCharacterSkin(config, view.skeleton, look);
        foreach (var choice in colors)
        {
            var color = CustomizationHelper.GetCharacterColorFromConfig(
                config, choice.templateId, choice.additionalValue, out _);
            ApplyColourChange(config, view.skeleton, look, choice.categoryId, color);
        }
    }

    static void EquipSaved(
        GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, string categoryId, string partId)
    {
        if (CustomizationHelper.FindCategory(config, categoryId) is not { } category)
            return;

        // Choices are saved under the top category, but the part may be listed by one of its
        // children, so the family is searched for it. If none lists it, the saved category is
        // used.
        var lister = CustomizationHelper.FamilyOf(category).FirstOrDefault(
            id => CustomizationHelper.FindCategory(config, id)?.templateIds.Contains(partId) ?? false);
        Equip(config, skeleton, look, lister ?? categoryId, partId);
    }

    /// <summary>
    /// An unknown template is logged and still gives a record with both ids, so that a look can be
    /// built.
    /// </summary>
    static CharacterTO NewCharacter(GameConfig config, string characterId, string templateId)
    {
        if (config.characters.TryGetValue(templateId, out var template))
            return new CharacterTO(template) { characterId = characterId };

        Log.Error($"Could not find character template with id '{templateId}'");
        return new CharacterTO { characterId = characterId, templateId = templateId };
    }

    static CharacterPartTemplate? FindPartToEquip(GameConfig config, string partId)
    {
        var part = config.GetCharacterPartTemplate(partId);
        if (part is null)
            Log.Error($"Could not find character part with id '{partId}', cannot equip.");
        return part;
    }

    static Skin? FindSkinToEquip(Skeleton skeleton, CharacterPartTemplate part)
    {
        // A path that the skeleton does not know gives null without a log entry; only an empty
        // path is reported.
        if (!string.IsNullOrEmpty(part.skinPath))
            return skeleton.data.FindSkin(part.skinPath);

        Log.Error($"Part template '{part.id}' has empty skin path, cannot equip");
        return null;
    }

    /// <summary>
    /// Starts a new skin each time, so that merging never adds to the skeleton data's own skins. A
    /// missing base skin is logged and the parts are still merged.
    /// </summary>
    static Skin NewCombinedSkin(Skeleton skeleton)
    {
        var combined = new Skin(CombinedSkinName);
        if (skeleton.data.FindSkin(BaseSkinName) is { } baseSkin)
            combined.AddSkin(baseSkin);
        else
            Log.Error($"Skin '{BaseSkinName}' cannot be found in skeleton");
        return combined;
    }

    static void Wear(GameConfig config, Skeleton skeleton, SkeletonCharacterCachedData look, Skin skin)
    {
        skeleton.skin = skin;
        // Comes after the skin is set, so that the slots take their attachments from the new one.
        // It also resets slot colours, so tinting has to follow.
        skeleton.SetSlotsToSetupPose();
        // The setup colours are those of whichever character was tinted last.
        RestoreDefaultColours(skeleton);
        ApplyCurrentColours(config, skeleton, look);
    }
}
