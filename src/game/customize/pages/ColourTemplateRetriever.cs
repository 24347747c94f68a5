/*
 * Gathers colour ids part by part, whatever category the part is in; ColorCustomizationPicker
 * drops the repeats when it makes its tiles.
 */
namespace Tervanholt.Gameplay;

/// <summary>The allowed colours of every part that takes one, repeats included.</summary>
public sealed class ColourTemplateRetriever : CharacterPartTemplateRetriever
{
    protected override List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds)
    {
        var ids = config.characterParts.Values.Where(part => part.supportColor).SelectMany(ColorsOf).ToList();
        if (ids.Count == 0)
            Log.Info($"No colours found for type: {categoryId}");
        return ids;

        IEnumerable<string> ColorsOf(CharacterPartTemplate part)
        {
            if (part.supportedColorIds.Count > 0)
                return part.supportedColorIds.Where(allowedIds.Contains);
            // A part that names no colours takes the allowed ids, or the whole palette when none
            // are given.
            return allowedIds.Count > 0 ? allowedIds : config.colors.Keys;
        }
    }
}
