namespace Tervanholt.Toolkit;

/// <summary>Shows as many list items as are needed, reusing hidden ones before it makes more.</summary>
public sealed class ScrollItemManager<T> where T : Component
{
    readonly List<T> m_Items;
    readonly List<T> m_ActiveItems;
    readonly Func<T> constructor;

    public ScrollItemManager(Func<T> createObject) => (m_Items, m_ActiveItems, constructor) = ([], [], createObject);

    /// <summary>
    /// Takes over a list of authored items; more are copies of the last. A copy of it is kept aside, so that more can
    /// be made after the list has been emptied.
    /// </summary>
    public ScrollItemManager(List<T> items)
    {
        if (items.Count == 0)
            throw new ArgumentException("A list of items needs one to copy.", nameof(items));

        (m_Items, m_ActiveItems) = (items, [.. items]);
        var last = items[^1];
        var parent = last.sceneObject.parent;
        var spare = last.sceneObject.Copy().GetAll<T>()[last.sceneObject.GetAll<T>().IndexOf(last)];
        constructor = () => items.Count > 0 ? items[^1].Instantiate(items[^1].sceneObject.parent)
            : spare.Instantiate(parent);
    }

    public IReadOnlyList<T> activeItems => m_ActiveItems;
    public int numActiveItems => m_ActiveItems.Count;

    /// <summary>Shows exactly so many items, and returns them.</summary>
    public IReadOnlyList<T> GetScrollItems(int count)
    {
        for (var i = 0; i < m_Items.Count; i++)
            m_Items[i].sceneObject.SetActive(i < count);
        while (m_Items.Count < count)
        {
            var item = constructor();
            item.sceneObject.SetActive(true);
            m_Items.Add(item);
        }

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
