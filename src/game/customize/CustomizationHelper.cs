using Selections = System.Collections.Generic.Dictionary<string, tervanholt.gamemodel.CustomizationSelection>;

namespace Tervanholt.Gameplay;

/// <summary>The rules of the category tree, and of how a character's choices are stored in it.</summary>
public static class CustomizationHelper
{
    public const string BodyCategoryId = "Body";

    /// <summary>The stored value of a brightness of 1.</summary>
    public const uint FullBrightness = 255;

    public static string GetDefaultCharacterTemplateId(GameConfig config) => config.root.defaultCharacterTemplateId;

    public static CharacterTemplate GetDefaultCharacterTemplate(GameConfig config) =>
        config.characters[GetDefaultCharacterTemplateId(config)];

    public static Color GetCharacterColorFromConfig(
        GameConfig config, string? colorId, uint brightness, out bool success) =>
        GetColorWithBrightness(GetColorFromConfig(config, colorId, out success),
            GetBrightnessFloatFromIntValue(brightness));

    /// <summary>White when the colour is missing or does not parse.</summary>
    public static Color GetColorFromConfig(GameConfig config, string? colorId, out bool success)
    {
        var hex = colorId is null ? null : config.colors.GetValueOrDefault(colorId)?.colorHex;
        success = Color.TryParse(hex, out var color);
        return success ? color : Color.White;
    }

    public static float GetBrightnessFloatFromIntValue(uint value) => (float)value / FullBrightness;

    /// <summary>The brightness is only remembered for the slider: it never changes the colour that is drawn.</summary>
    public static Color GetColorWithBrightness(Color color, float brightness) => color;

    public static CustomizationCategoryTemplate FindTopCategory(GameConfig config, string categoryId) =>
        FindTopCategory(config, config.customizationCategories[categoryId]);

    /// <summary>The category's parent, one step up only, or else the category itself.</summary>
    public static CustomizationCategoryTemplate FindTopCategory(
        GameConfig config, CustomizationCategoryTemplate category) =>
        FindCategory(config, category.parentCategoryId) ?? category;

    public static CustomizationCategoryTemplate? FindCategory(GameConfig config, string? categoryId) =>
        string.IsNullOrEmpty(categoryId) ? null : config.customizationCategories.GetValueOrDefault(categoryId);

    /// <summary>The category, provided that the group lists it or its parent.</summary>
    public static CustomizationCategoryTemplate? FindCategory(
        GameConfig config, CustomizationGroupTemplate group, string categoryId) =>
        group.categories.Any(listed => FamilyOf(FindCategory(config, listed)).Contains(categoryId))
            ? FindCategory(config, categoryId)
            : null;

    public static CustomizationCategoryTemplate? FindParentOfSameType(
        GameConfig config, string? parentCategoryId, CategoryDisplayType displayType) =>
        FindCategory(config, parentCategoryId) is { } parent && parent.displayType == displayType ? parent : null;

    /// <summary>
    /// The id of the template that the edited character has chosen under this key; empty when it has none.
    /// </summary>
    public static string GetCategoryValueFromId(SkeletonCharacterCachedData look, string categoryId) =>
        FindEditedSelection(look, categoryId)?.templateId ?? "";

    /// <summary>Changes a choice that the edited character already has; never adds one.</summary>
    public static void SetCategoryValueFromId(
        SkeletonCharacterCachedData look, string categoryId, string templateId, bool setAdditionalValue = false,
        uint additionalValue = 0)
    {
        if (FindEditedSelection(look, categoryId) is not { } selection)
            return;

        selection.templateId = templateId;
        if (setAdditionalValue)
            selection.additionalValue = additionalValue;
    }

    public static void SetTopCategoryValueFromId(
        GameConfig config, SkeletonCharacterCachedData look, string categoryId, string templateId,
        CategoryDisplayType displayType = CategoryDisplayType.Part)
    {
        if (look.characterTO is { } character)
            SetTopCategoryValueFromId(config, character.customizations, categoryId, templateId, displayType);
    }

    /// <summary>
    /// Stores a choice under its own category, and clears the choices of the family that it replaces.
    /// </summary>
    public static void SetTopCategoryValueFromId(
        GameConfig config, Selections? selections, string categoryId, string templateId,
        CategoryDisplayType displayType = CategoryDisplayType.Part)
    {
        if (selections is null)
            throw new ArgumentNullException(null, "Customisations dictionary is null");
        if (FindCategory(config, categoryId) is not { } category)
        {
            Log.Error($"Invalid category ID '{categoryId}'");
            return;
        }

        foreach (var id in FamilyOf(FindParentOfSameType(config, category.parentCategoryId, displayType) ?? category))
            selections.Remove(id);
        selections[categoryId] = NewSelection(categoryId, templateId, displayType);
    }

    /// <summary>Removes the choices of a category and of its top category, with the colours shown for them.</summary>
    public static void RemoveTopCategory(GameConfig config, SkeletonCharacterCachedData look, string categoryId)
    {
        if (FindCategory(config, categoryId) is not { } category)
            return;

        var top = FindTopCategory(config, category);
        look.characterTO.customizations.Remove(categoryId);
        look.characterTO.customizations.Remove(top.id);
        TryClearSlotColors(top.colorCategoryId, look);
        TryClearSlotColors(category.colorCategoryId, look);
    }

    public static bool TryClearSlotColors(string? colorCategoryId, SkeletonCharacterCachedData look) =>
        !string.IsNullOrEmpty(colorCategoryId) && look.ClearSlotColor(colorCategoryId);

    /// <summary>Drops the colour choices that colour nothing the character has chosen.</summary>
    public static void RemoveUnusedSlotColors(GameConfig config, SkeletonCharacterCachedData look)
    {
        var selections = look.characterTO.customizations;
        var inUse = selections.Values.Select(choice => FindCategory(config, choice.categoryId)?.colorCategoryId)
            .Where(colorCategoryId => !string.IsNullOrEmpty(colorCategoryId)).ToHashSet();
        foreach (var (categoryId, choice) in selections.ToList())
        {
            if (choice.templateType == CategoryDisplayType.Color && !inUse.Contains(choice.categoryId))
                selections.Remove(categoryId);
        }
    }

    public static bool CanUsePartOnBodyType(GameConfig config, CharacterPartTemplate part, string bodyId)
    {
        var top = FindTopCategory(config, part.categoryId);
        return Allows(part.supportedBodyIds) && Allows(top.supportedBodyIds);

        bool Allows(List<string> bodyIds) => bodyIds.Count == 0 || bodyIds.Contains(bodyId);
    }

    /// <summary>The parts that fit the character's body; the very list given when it has no body.</summary>
    public static List<string> RestrictPartTemplatesByBody(
        GameConfig config, List<string> partIds, CharacterTO character) =>
        character.customizations.TryGetValue(BodyCategoryId, out var body)
            ? partIds.FindAll(id =>
                config.GetCharacterPartTemplate(id) is { } part && CanUsePartOnBodyType(config, part, body.templateId))
            : partIds;

    public static HashSet<string> GetCategoriesToHide(GameConfig config, Selections selections) =>
    [
        .. WornParts(config, selections).SelectMany(part => part.hideCategories)
            .SelectMany(categoryId => FamilyOf(FindCategory(config, categoryId))),
    ];

    public static bool ShouldApplyAnimationAdjustment(
        GameConfig config, CharacterPartTemplate part, AdjustAnimationInfo info, Selections selections)
    {
        var hidden = GetCategoriesToHide(config, selections);
        var top = FindTopCategory(config, part.categoryId);
        return !hidden.Contains(part.categoryId) && !hidden.Contains(top.id)
            && info.requiredCategories.All(selections.ContainsKey)
            && !info.requiredPartIds.Except(selections.Values.Select(choice => choice.templateId)).Any();
    }

    public static Selections CharacterPartsToCustomizationSelection(GameConfig config, IEnumerable<string> partIds) =>
        CharacterPartsToCustomizationSelection(config, [.. partIds.Select(id => config.characterParts[id])]);

    /// <summary>The choices that wear these parts. The first part of each category wins.</summary>
    public static Selections CharacterPartsToCustomizationSelection(
        GameConfig config, List<CharacterPartTemplate> parts)
    {
        var selections = new Selections(parts.Count);
        foreach (var part in parts)
        {
            var displayType = config.customizationCategories[part.categoryId].displayType;
            selections.TryAdd(part.categoryId, NewSelection(part.categoryId, part.id, displayType));
        }
        return selections;
    }

    public static CustomizationSelection NewSelection(string categoryId, string templateId, CategoryDisplayType type) =>
        new() { categoryId = categoryId, templateId = templateId, templateType = type };

    /// <summary>The parts among the choices, leaving out bodies and colours.</summary>
    public static IEnumerable<CharacterPartTemplate> WornParts(GameConfig config, Selections selections) =>
        selections.Values.Select(choice => config.GetCharacterPartTemplate(choice.templateId))
            .OfType<CharacterPartTemplate>();

    /// <summary>The id of a category, and then those of its children.</summary>
    public static IEnumerable<string> FamilyOf(CustomizationCategoryTemplate? category) =>
        category is null ? [] : category.childCategoryIds.Prepend(category.id);

    static CustomizationSelection? FindEditedSelection(SkeletonCharacterCachedData look, string categoryId) =>
        look.characterTemplate is null ? null : look.characterTO?.customizations.GetValueOrDefault(categoryId);
}
