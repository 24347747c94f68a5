namespace Tervanholt.Toolkit;

/// <summary>Shows as many list items as are needed, reusing hidden ones before it makes more.</summary>
public sealed class ScrollItemManager<T> where T : Component
{
    readonly List<T> m_Items;
    readonly List<T> m_ActiveItems;
    readonly Func<T> constructor;

    public ScrollItemManager(Func<T> createObject) => (m_Items, m_ActiveItems, constructor) = ([], [], createObject);

    /// <summary>Takes over a list of authored items; more are copies of the last.</summary>
    public ScrollItemManager(List<T> items)
    {
        (m_Items, m_ActiveItems) = (items, [.. items]);
        constructor = () => items[^1].Instantiate(items[^1].sceneObject.parent);
    }

    public IReadOnlyList<T> activeItems => m_ActiveItems;
    public int numActiveItems => m_ActiveItems.Count;

    /// <summary>Shows exactly so many items, and returns them.</summary>
    public IReadOnlyList<T> GetScrollItems(int count)
    {
        for (var i = 0; i < m_Items.Count; i++)
            m_Items[i].sceneObject.SetActive(i < count);
        while (m_Items.Count < count)
            m_Items.Add(constructor());

        m_ActiveItems.Clear();
        m_ActiveItems.AddRange(m_Items.Take(count));
        return m_ActiveItems;
    }

    public void HideAll() => GetScrollItems(0);

    public void DestroyAll()
    {
        foreach (var item in m_Items)
            item.sceneObject.Destroy();
        m_Items.Clear();
        m_ActiveItems.Clear();
    }
}
