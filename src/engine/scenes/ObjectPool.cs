namespace Tervanholt.Engine;

/// <summary>Lends out things that are costly to make, and keeps those that come back for the next borrower.</summary>
public sealed class ObjectPool<T>(Func<T> create, Action<T> onTake, Action<T> onReturn, Action<T> onDiscard)
    where T : class
{
    const int MostIdle = 10_000;

    readonly Stack<T> idle = new();

    public int countInUse { get; private set; }

    public T Take()
    {
        var item = idle.TryPop(out var kept) ? kept : create();
        countInUse++;
        onTake(item);
        return item;
    }

    public void Return(T item)
    {
        if (idle.Contains(item))
            throw new InvalidOperationException($"{item} is back in its pool already.");

        countInUse--;
        onReturn(item);
        if (idle.Count < MostIdle)
            idle.Push(item);
        else
            onDiscard(item);
    }
}
