/*
 * Turns a short list of ids into a full set of choices, one for each category. ToSelections runs
 * the new character's ids and then the look's own through SelectionsFor and stores each result
 * under its category, so a later id replaces an earlier one. Ids are checked only then, not in the
 * constructor.
 */
namespace Tervanholt.Content;

/// <summary>
/// A look, told as the ids of the body, parts and colours in which it differs from a new character's:
/// <c>new CharacterLook("elder", "hair/bun", "dye/silver", "outfits/cardigan")</c>.
/// </summary>
public sealed class CharacterLook(params string[] ids)
{
    /// <summary>Where the brightness slider starts, so that merely opening a colour page changes nothing.</summary>
    const uint MiddleBrightness = 128;

    static readonly string[] NewCharacter =
    [
        "child", "hair/tousled", "eyes/bright", "noses/button", "mouths/smile", "outfits/star_jumper",
        .. CharacterPalette.All.Select(palette => palette.colors[0].id),
    ];

    public Dictionary<string, CustomizationSelection> ToSelections()
    {
        var selections = new Dictionary<string, CustomizationSelection>();
        // "elder" replaces both the Body and the Face that "child" put in. An outfit that isn't
        // named stays the star jumper, whatever the body.
        foreach (var selection in NewCharacter.Concat(ids).SelectMany(SelectionsFor))
            selections[selection.categoryId] = selection;
        return selections;
    }

    public CharacterTO ToCharacter(string characterId, string templateId) =>
        new() { characterId = characterId, templateId = templateId, customizations = ToSelections() };

    static IEnumerable<CustomizationSelection> SelectionsFor(string id)
    {
        if (CharacterBodies.All.FirstOrDefault(body => body.id == id) is { } chosenBody)
        {
            var selection = CustomizationHelper.NewSelection(CharacterCategory.Body, id, CategoryDisplayType.Body);
            // The forced choices belong to the shared body template, so each character gets
            // clones.
            return [selection, .. chosenBody.forcedCustomizations.Values.Select(forced => forced.Clone())];
        }
        if (CharacterPalette.All.FirstOrDefault(palette => palette.colors.Any(color => color.id == id)) is { } owner)
        {
            var selection = CustomizationHelper.NewSelection(owner.categoryId, id, CategoryDisplayType.Color);
            selection.additionalValue = MiddleBrightness;
            return [selection];
        }

        var part = CharacterParts.All.FirstOrDefault(part => part.id == id)
            ?? throw new KeyNotFoundException($"'{id}' is not a body, a colour or a part of a character.");
        // Stored under their own kinds, a cardigan would join the star jumper instead of replacing
        // it.
        var topCategoryId = part is CharacterClothingTemplate ? CharacterCategory.Clothing : part.categoryId;
        return [CustomizationHelper.NewSelection(topCategoryId, id, CategoryDisplayType.Part)];
    }
}
