namespace Tervanholt.Proto;

/// <summary>Null-safe equality of values, lists, arrays and maps.</summary>
public static class Comparator
{
    public static bool Equals<T>(T obj1, T obj2) => EqualityComparer<T>.Default.Equals(obj1, obj2);

    public static bool Equals<T>(List<T>? list1, List<T>? list2) =>
        list1 is null || list2 is null ? list1 == list2 : list1.SequenceEqual(list2);

    public static bool Equals<T>(T[]? list1, T[]? list2) =>
        list1 is null || list2 is null ? list1 == list2 : list1.SequenceEqual(list2);

    /// <summary>Whether both maps hold equal values under the same keys, in any order.</summary>
    public static bool Equals<K, V>(Dictionary<K, V>? dict1, Dictionary<K, V>? dict2) where K : notnull
    {
        if (dict1 is null || dict2 is null)
            return dict1 == dict2;

        return dict1.Count == dict2.Count
            && dict1.All(entry => dict2.TryGetValue(entry.Key, out var value) && Equals<V>(value, entry.Value));
    }
}
