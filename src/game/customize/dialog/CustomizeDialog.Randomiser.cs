/*
 * Rolls a random look onto the edited character. RandomizeCharacter hands each category to
 * Randomize, which treats a top category and its descendants as one family and rolls one member
 * for each display type. Each pick goes through Apply, which sends a part or body to the character
 * and a colour to the colour picker. Colours are rolled only alongside the category that names
 * them, and the save comes last.
 */
namespace Tervanholt.Gameplay;

// The dice. They choose among what is unlocked and fits the body, and leave off what the player has left off.
public sealed partial class CustomizeDialog
{
    public void RandomizeCharacter()
    {
        if (!playerCustomizer.Exists())
            return;

        foreach (var category in config.customizationCategories.Values)
            Randomize(category);

        // Reopening the page stores the colour that it was holding back, so it comes before the save.
        OpenCustomizationPage(currentlySelectedOption);
        SaveCharacter();
    }

    void Randomize(CustomizationCategoryTemplate category)
    {
        if (category.displayType == CategoryDisplayType.Color)
            return;
        // A body category gets a new colour even when the checks below return early or no
        // candidate body is left.
        if (category.displayType == CategoryDisplayType.Body)
            RandomizeColorOf(category);

        // A clearable category with no entry on the character stays empty. A child category is
        // skipped because its top category rolls for it.
        var isLeftOff = category.canBeCleared && !editedCharacter.customizations.ContainsKey(category.id);
        if (isLeftOff || !string.IsNullOrEmpty(category.parentCategoryId))
            return;

        var family = WithDescendants(category).Where(member => member.displayType != CategoryDisplayType.Color);
        // A family of two Part categories and one Accessory category gets two rolls: one for a
        // Part category picked from the two, one for the accessory.
        foreach (var alike in family.GroupBy(member => member.displayType))
            RandomizePartOf(Rng.Pick([.. alike]));
    }

    /// <summary>
    /// Goes two levels down and no further: A with child B, which has child C, gives A, C, B.
    /// </summary>
    IEnumerable<CustomizationCategoryTemplate> WithDescendants(CustomizationCategoryTemplate top) =>
        top.childCategoryIds
            .SelectMany(childId => config.customizationCategories[childId].childCategoryIds.Append(childId))
            .Select(id => config.customizationCategories[id])
            .Prepend(top);

    void RandomizePartOf(CustomizationCategoryTemplate category)
    {
        var fitting = CustomizationHelper.RestrictPartTemplatesByBody(config, category.templateIds, editedCharacter);
        var candidates = CharacterHelper.FilterUnlockedCharacterParts(fitting, config, uiContext.playerTO);
        // With nothing left that both fits and is unlocked, the category keeps what it has.
        if (candidates.Count == 0)
            return;

        Apply(category, Rng.Pick(candidates));
        RandomizeColorOf(category);
    }

    void RandomizeColorOf(CustomizationCategoryTemplate category)
    {
        if (!string.IsNullOrEmpty(category.colorCategoryId)
            && config.customizationCategories[category.colorCategoryId] is { templateIds.Count: > 0 } colors)
            Apply(colors, Rng.Pick(colors.templateIds));
    }

    void Apply(CustomizationCategoryTemplate category, string templateId)
    {
        switch (category.displayType)
        {
            case CategoryDisplayType.Part or CategoryDisplayType.Accessory:
                playerCustomizer.Equip(category.id, templateId);
                break;
            case CategoryDisplayType.Body:
                playerCustomizer.SetBody(templateId);
                break;
            case CategoryDisplayType.Color:
                ApplyColor(category, templateId);
                break;
        }
    }

    void ApplyColor(CustomizationCategoryTemplate category, string colorId)
    {
        var parent = CustomizationHelper.FindCategory(config, category.parentCategoryId);
        if (parent?.displayType == CategoryDisplayType.Color)
            return;

        // ForceNewColour looks only among the open page's tiles and leaves storing to the page's
        // close. A category without an open page is stored at once.
        if (category.id == currentlySelectedOption)
            colourPicker.ForceNewColour(colorId, ColorCustomizationPicker.MiddleBrightness);
        else
            colourPicker.ApplyNonSelectedColor(colorId, category.id);
    }
}
