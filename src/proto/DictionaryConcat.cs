namespace Tervanholt.Proto;

/// <summary>Merges map fields.</summary>
public static class DictionaryConcat
{
    /// <summary>Stores every entry of the second map in the first, sharing the values, and returns the first.</summary>
    public static Dictionary<K, V> Concat<K, V>(Dictionary<K, V> fromDict, Dictionary<K, V> toDict) where K : notnull
    {
        foreach (var (key, value) in toDict)
            fromDict[key] = value;
        return fromDict;
    }
}
