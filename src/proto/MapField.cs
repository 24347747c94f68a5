namespace Tervanholt.Proto;

/// <summary>
/// Operations on map fields. A map is a list on the wire and a dictionary in memory, keyed by one field of its
/// elements. It iterates in insertion order, and a removed entry's place goes to the next entry added.
/// </summary>
public static class MapField
{
    /// <summary>Reads a run of elements into the map. An absent or repeated key fails the read.</summary>
    public static void ReadInto<K, T>(
        CodedInputStream input, uint tag, FieldMeta<T> descriptor, Dictionary<K, T> map, Func<T, K?> keyOf)
        where K : notnull
    {
        FieldCodec.ReadInto(input, tag, descriptor, element =>
        {
            var key = keyOf(element) ?? throw new InvalidProtocolBufferException($"A {typeof(T).Name} has no key");
            if (!map.TryAdd(key, element))
                throw new InvalidProtocolBufferException($"More than one {typeof(T).Name} has the key '{key}'");
        });
    }

    /// <summary>A new map of the same elements under their current keys; the later of two equal keys wins.</summary>
    public static Dictionary<K, T> Rekey<K, T>(Dictionary<K, T> map, Func<T, K> keyOf) where K : notnull
    {
        var rekeyed = new Dictionary<K, T>(map.Count);
        foreach (var element in map.Values)
            rekeyed[keyOf(element)] = element;
        return rekeyed;
    }
}
