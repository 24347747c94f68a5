namespace Tervanholt.Engine;

/// <summary>Built-in assets that load at once by path, and stay for the whole run.</summary>
public static class Resources
{
    static readonly AssetStore store = new();

    /// <summary>How each added asset is made, by path.</summary>
    public static IReadOnlyDictionary<string, Func<object>> recipes => store.recipes;

    public static void Add(string path, Func<object> make) => store.Add(path, make);

    /// <summary>Null when nothing of that type lies at the path.</summary>
    public static T? Load<T>(string path) where T : class => store.Get(path) as T;

    /// <summary>Everything of one type that was added in or below a folder.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = store.keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. paths.Select(store.Get).OfType<T>()];
    }

    /// <summary>Like <see cref="Load{T}"/>, with the answer on the next frame.</summary>
    public static LoadHandle<T?> LoadAsync<T>(string path) where T : class => new(async _ =>
    {
        await Wait.NextFrame();
        return Load<T>(path);
    });

    /// <summary>A binary resource: one that was added, else the built file "NAME.bytes", else null.</summary>
    public static byte[]? LoadBytes(string name)
    {
        var file = Path.Combine(App.contentFolder, name + ".bytes");
        return Load<byte[]>(name) ?? (File.Exists(file) ? File.ReadAllBytes(file) : null);
    }

    internal static void Reset() => store.Clear();
}
