namespace Tervanholt.Engine;

/// <summary>For lists that keep their order but must hold nothing twice.</summary>
public static class Lists
{
    public static void AddOnce<T>(this List<T> list, T entry)
    {
        if (!list.Contains(entry))
            list.Add(entry);
    }
}
