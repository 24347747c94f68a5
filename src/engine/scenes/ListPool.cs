namespace Tervanholt.Engine;

/// <summary>
/// Lends scratch lists to the main thread, so that re-entrant code can take snapshots without allocating.
/// </summary>
public static class ListPool<T>
{
    static readonly Stack<List<T>> spare = new();

    public static Loan Rent(out List<T> list)
    {
        list = spare.Count > 0 ? spare.Pop() : [];
        return new Loan(list);
    }

    /// <summary>Gives the list back when disposed.</summary>
    public readonly struct Loan(List<T> list) : IDisposable
    {
        public void Dispose()
        {
            list.Clear();
            spare.Push(list);
        }
    }
}
