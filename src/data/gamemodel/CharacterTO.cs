namespace tervanholt.gamemodel;

/// <summary>One character, in the save or in the configuration.</summary>
public sealed partial class CharacterTO
{
    /// <summary>A character named after its template, with its own copy of the template's look.</summary>
    public CharacterTO(CharacterTemplate template)
    {
        characterId = template.id;
        templateId = template.id;
        foreach (var choice in template.defaultCustomizations.Values)
            customizations[choice.categoryId] = choice.Clone();
    }
}
