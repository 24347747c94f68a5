/*
 * Judges whether two characters look alike by their customizations alone. With dictionaries keyed
 * by category id, equal counts let a one-way search settle it: each choice of the first must be
 * found in the second under its category id.
 */
namespace Tervanholt.Gameplay;

/// <summary>Compares the looks of characters.</summary>
public sealed class CharacterService(IConfigHandler configHandler)
{
    public GameConfig config => configHandler.config!;

    public static bool AreCharactersSame(CharacterTO a, CharacterTO b) =>
        AreCharacterCustomisationSame(a.customizations, b.customizations);

    /// <summary>How a choice is displayed does not count.</summary>
    public static bool AreCharacterCustomisationSame(
        Dictionary<string, CustomizationSelection> a, Dictionary<string, CustomizationSelection> b) =>
        a.Count == b.Count && a.Values.All(choice => b.TryGetValue(choice.categoryId, out var other)
            && (other.categoryId, other.templateId, other.additionalValue)
            == (choice.categoryId, choice.templateId, choice.additionalValue));

    /// <summary>
    /// Reads the default template from the config at each call, so the config must be loaded first.
    /// </summary>
    public bool IsCharacterSameAsDefault(CharacterTO character) => AreCharacterCustomisationSame(
        CustomizationHelper.GetDefaultCharacterTemplate(config).defaultCustomizations, character.customizations);
}
