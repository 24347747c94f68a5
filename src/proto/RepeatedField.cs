/*
 * Adding, inserting and assigning by index all pass through the two overrides below, which check
 * the element before the list changes, so a refused null leaves it as it was.
 */
using System.Collections.ObjectModel;

namespace Tervanholt.Proto;

/// <summary>A list that refuses null elements, which have no encoding.</summary>
public sealed class RepeatedField<T>() : Collection<T>(new List<T>(MinimumCapacity))
{
    const int MinimumCapacity = 8;

    protected override void InsertItem(int index, T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.InsertItem(index, item);
    }

    protected override void SetItem(int index, T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.SetItem(index, item);
    }
}
