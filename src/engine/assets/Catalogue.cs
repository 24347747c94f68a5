namespace Tervanholt.Engine;

/// <summary>Assets that load over frames by address, and are let go when their last handle is released.</summary>
public static class Catalogue
{
    static readonly AssetStore store = new();
    static readonly Dictionary<string, int> handleCounts = [];

    /// <summary>How each added asset is made, by address.</summary>
    public static IReadOnlyDictionary<string, Func<object>> recipes => store.recipes;

    public static void Add(string address, Func<object> make) => store.Add(address, make);

    /// <summary>Adds a way to find assets that have no entry of their own, such as the sprites.</summary>
    public static void AddSource(Func<string, object?> find) => store.AddSource(find);

    public static bool Contains(string address) => store.Contains(address);

    /// <summary>The load fails with an <see cref="UnknownAddressException"/> when no such asset lies there.</summary>
    public static LoadHandle<T> Load<T>(string address) where T : class
    {
        handleCounts[address] = handleCounts.GetValueOrDefault(address) + 1;
        return new LoadHandle<T>(_ => LoadNextFrame<T>(address), () => Release(address));
    }

    internal static void Reset()
    {
        store.Clear();
        handleCounts.Clear();
    }

    static async Task<T> LoadNextFrame<T>(string address) where T : class
    {
        await Wait.NextFrame();
        return store.Get(address) as T ?? throw new UnknownAddressException(address);
    }

    static void Release(string address)
    {
        if (handleCounts.Remove(address, out var count) && count > 1)
            handleCounts[address] = count - 1;
        else
            store.Drop(address);
    }
}

/// <summary>A scene or asset was asked for at an address that holds none.</summary>
public sealed class UnknownAddressException(string address) : Exception($"The catalogue has nothing at '{address}'.");
