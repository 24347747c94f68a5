namespace Tervanholt.Gameplay;

/// <summary>Finds the templates that one page offers. The list does not follow later unlocks.</summary>
public abstract class CharacterPartTemplateRetriever
{
    public List<string> templateIds { get; private set; } = [];

    /// <summary>An empty list of allowed ids allows all.</summary>
    public void Init(IConfigHandler configHandler, string? categoryId, List<string> allowedIds) =>
        templateIds = Retrieve(configHandler.config, categoryId, allowedIds);

    protected abstract List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds);
}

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

/// <summary>Every body.</summary>
public sealed class BodyTemplateRetriever : CharacterPartTemplateRetriever
{
    protected override List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds) =>
        [.. config.characterBodyTemplates.Values.Select(body => body.id)];
}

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
            return allowedIds.Count > 0 ? allowedIds : config.colors.Keys;
        }
    }
}
