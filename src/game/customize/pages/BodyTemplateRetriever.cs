/*
 * Lists the id of each body template in the config, ignoring the category and allowed ids.
 */
namespace Tervanholt.Gameplay;

/// <summary>Every body.</summary>
public sealed class BodyTemplateRetriever : CharacterPartTemplateRetriever
{
    protected override List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds) =>
        [.. config.characterBodyTemplates.Values.Select(body => body.id)];
}
