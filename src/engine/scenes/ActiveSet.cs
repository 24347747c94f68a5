namespace Tervanholt.Engine;

/// <summary>
/// The members of one frame phase, in the order they joined. Members may join and leave while the set is walked: one
/// that leaves is skipped, and one that joins waits for the next walk.
/// </summary>
public sealed class ActiveSet<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walks;

    public int count => slotOf.Count;

    public void Add(T member)
    {
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
            slots[slot] = null;
    }

    public Walk GetEnumerator()
    {
        if (walks++ == 0 && slots.Count > slotOf.Count)
            CloseGaps();
        return new Walk(this, slots.Count);
    }

    void CloseGaps()
    {
        slots.RemoveAll(static member => member is null);
        for (var slot = 0; slot < slots.Count; slot++)
            slotOf[slots[slot]!] = slot;
    }

    /// <summary>One pass over the members.</summary>
    public struct Walk(ActiveSet<T> set, int end) : IDisposable
    {
        int slot = -1;

        public readonly T Current => set.slots[slot]!;

        public bool MoveNext()
        {
            do slot++;
            while (slot < end && set.slots[slot] is null);
            return slot < end;
        }

        public readonly void Dispose() => set.walks--;
    }
}
