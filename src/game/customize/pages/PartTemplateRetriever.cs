/*
 * Scans the config's parts for those of the page's category; an empty allowed list lets them all
 * through, unlocked or not.
 */
namespace Tervanholt.Gameplay;

/// <summary>The allowed parts of the category.</summary>
public sealed class PartTemplateRetriever : CharacterPartTemplateRetriever
{
    protected override List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds) =>
    [
        .. from part in config.characterParts.Values
           where part.categoryId == categoryId && (allowedIds.Count == 0 || allowedIds.Contains(part.id))
           select part.id,
    ];
}
