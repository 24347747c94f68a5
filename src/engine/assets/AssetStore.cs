/*
 * Get answers from the assets already made, then from the key's recipe, then from the sources in
 * the order added.
 */
namespace Tervanholt.Engine;

/// <summary>Recipes for assets by key. An asset is made when first asked for and kept until it is dropped.</summary>
sealed class AssetStore
{
    readonly List<Func<string, object?>> sources = [];
    readonly Dictionary<string, object> made = [];

    public Dictionary<string, Func<object>> recipes { get; } = [];
    public IEnumerable<string> keys => recipes.Keys;

    public void Add(string key, Func<object> make) => recipes.Add(key, make);

    public void AddSource(Func<string, object?> find) => sources.Add(find);

    /// <summary>
    /// For a key without a recipe this makes the asset and keeps it.
    /// </summary>
    public bool Contains(string key) => recipes.ContainsKey(key) || Get(key) is not null;

    public object? Get(string key)
    {
        // A miss is not stored, so the next call asks the sources again.
        if (!made.TryGetValue(key, out var asset) && (asset = Make(key)) is not null)
            made[key] = asset;
        return asset;
    }

    public void Drop(string key) => made.Remove(key);

    public void Clear()
    {
        recipes.Clear();
        sources.Clear();
        made.Clear();
    }

    /// <summary>
    /// The query is lazy: sources after the first that answers are not called.
    /// </summary>
    object? Make(string key) => recipes.TryGetValue(key, out var make)
        ? make()
        : sources.Select(find => find(key)).FirstOrDefault(asset => asset is not null);
}
