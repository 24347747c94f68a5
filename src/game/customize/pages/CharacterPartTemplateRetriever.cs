namespace Tervanholt.Gameplay;

/// <summary>Finds the templates that one page offers. The list does not follow later unlocks.</summary>
public abstract class CharacterPartTemplateRetriever
{
    public List<string> templateIds { get; private set; } = [];

    /// <summary>An empty list of allowed ids allows all.</summary>
    public void Init(IConfigHandler configHandler, string? categoryId, List<string> allowedIds) =>
        templateIds = Retrieve(configHandler.RequireConfig(), categoryId, allowedIds);

    protected abstract List<string> Retrieve(GameConfig config, string? categoryId, List<string> allowedIds);
}
