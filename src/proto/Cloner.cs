/*
 * Copies one message through its own CloneMessage and cast, and containers by applying that to
 * their elements; a null container gives null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tervanholt.Proto;

/// <summary>Deep copies of messages and of the lists and maps that hold them.</summary>
public static class Cloner
{
    public static T Clone<T>(T from) where T : IMessage => (T)from.CloneMessage();

    [return: NotNullIfNotNull(nameof(fromList))]
    public static List<T>? Clone<T>(List<T>? fromList) where T : IMessage => fromList?.ConvertAll(Clone);

    /// <summary>
    /// Only the values are copied; the keys are shared with the source.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fromList))]
    public static Dictionary<K, T>? Clone<K, T>(Dictionary<K, T>? fromList) where K : notnull where T : IMessage =>
        fromList?.ToDictionary(entry => entry.Key, entry => Clone(entry.Value));

    /// <summary>
    /// The new list shares its elements with the old one, so they must not be mutable.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fromList))]
    public static List<T>? CloneImmutables<T>(List<T>? fromList) => fromList is null ? null : [.. fromList];
}
