/*
 * Adds elements from a routine on the host object, which the constructor and ClearAllAndRestart
 * start. AddElements waits until SpaceToAddElement finds room, adds a batch, then shrinks the
 * padding to match what is left. In m_ListElements the first numActiveElements are in use, and
 * those after them are hidden and reused before new ones are made. The routine ends when nothing
 * is left to add or the parent is gone.
 */
namespace Tervanholt.Toolkit;

/// <summary>
/// Fills a long scrolling list a few elements at a time, as the player nears the end of what exists. Padding stands in
/// for the elements still to come, so the content has its final length from the start.
/// </summary>
public class DelayedListElementAdder<T> where T : Component
{
    const float TimeBetweenAddingElements = 0.1f;
    const float DefaultElementSize = 100;

    readonly T elementTemplate;
    readonly UIRect listElementParent;
    readonly List<T> m_ListElements;
    readonly LayoutGroup layoutGroup;
    readonly Component routineHost;
    readonly Action<T> onElementAdded;
    readonly int numToAddPerCycle;
    readonly bool vertical;
    readonly float elementSize;
    readonly float endPadding;
    int numElementsToAdd;
    Routine? refreshRoutine;
    Routine addElementsRoutine;

    public DelayedListElementAdder(
        T template, UIRect parent, int count, Component host, Action<T> initElement, int perCycle, bool vertical)
    {
        (elementTemplate, listElementParent, numElementsToAdd) = (template, parent, count);
        (routineHost, onElementAdded, numToAddPerCycle, this.vertical) = (host, initElement, perCycle, vertical);
        var element = template.Get<LayoutElement>();
        elementSize = (vertical ? element?.preferredHeight : element?.preferredWidth) ?? DefaultElementSize;
        layoutGroup = parent.Require<LayoutGroup>();
        // Must be read before SetInitialPadding overwrites it, as every later padding is built on
        // this value.
        endPadding = padding;
        m_ListElements = new List<T>(count);
        // This is a virtual call from a constructor: an override runs before its own class's
        // constructor body, and can rely only on the fields set above.
        SetInitialPadding();
        addElementsRoutine = host.StartRoutine(AddElements());
    }

    public IReadOnlyList<T> listElements => m_ListElements;
    public int numActiveElements { get; private set; }
    public bool allElementsAdded => numElementsToAdd <= 0;

    float padding
    {
        get => vertical ? layoutGroup.padding.bottom : layoutGroup.padding.right;
        set => layoutGroup.padding =
            vertical ? layoutGroup.padding with { bottom = value } : layoutGroup.padding with { right = value };
    }

    /// <summary>Hides the elements for reuse and starts over with a new count.</summary>
    public void ClearAllAndRestart(int count)
    {
        numElementsToAdd = count;
        // Stopped before the new one starts, or two routines would draw on the same count.
        addElementsRoutine.Stop();
        refreshRoutine?.Stop();
        foreach (var element in m_ListElements)
            element.sceneObject.SetActive(false);
        // From zero, AddElement shows the hidden elements again in list order.
        numActiveElements = 0;
        addElementsRoutine = routineHost.StartRoutine(AddElements());
    }

    /// <summary>Forgets the elements that have been destroyed by the end of this frame.</summary>
    public void RefreshListAtEndOfFrame()
    {
        // Calls made while a pass is waiting share that pass.
        if (refreshRoutine is not { isRunning: true })
            refreshRoutine = routineHost.StartRoutine(DropDestroyedElements());
    }

    public void DeleteAll()
    {
        foreach (var element in m_ListElements)
            element.sceneObject.Destroy();
        m_ListElements.Clear();
        numActiveElements = 0;
    }

    protected virtual bool SpaceToAddElement()
    {
        // Size less padding is the length up to the end of the real elements, and there is room
        // once the position is beyond it. With a size of 1000 and a padding of 600, that is past
        // 400. Horizontal content moves towards negative X, hence the sign.
        var (position, size) = (listElementParent.anchoredPosition, listElementParent.size);
        return (vertical ? position.Y - size.Y : -position.X - size.X) + padding > 0;
    }

    protected virtual void RefreshPadding() => SetInitialPadding();

    /// <summary>
    /// With 30 elements of 100 to come and an end padding of 20, this gives 3020; with none left,
    /// just the 20.
    /// </summary>
    protected virtual void SetInitialPadding() => padding = endPadding + (int)(elementSize * numElementsToAdd);

    protected virtual T GetNewElement() => elementTemplate.Instantiate(listElementParent.sceneObject);

    IEnumerator<Wait> AddElements()
    {
        yield return Wait.NextFrame();
        var lastAddition = 0.0;
        while (!allElementsAdded && listElementParent.Exists())
        {
            if (Time.time >= lastAddition + TimeBetweenAddingElements && SpaceToAddElement())
            {
                for (var added = 0; added < Math.Min(numElementsToAdd, numToAddPerCycle); added++)
                    AddElement();
                lastAddition = Time.time;
                RefreshPadding();
            }

            yield return Wait.NextFrame();
        }
    }

    void AddElement()
    {
        if (numActiveElements < m_ListElements.Count)
            m_ListElements[numActiveElements].sceneObject.SetActive(true);
        else
            m_ListElements.Add(GetNewElement());
        numElementsToAdd--;
        // Called for reused elements as well as new ones, so it must overwrite whatever an earlier
        // use left behind. Both counts already include this element when it runs.
        onElementAdded(m_ListElements[numActiveElements++]);
    }

    IEnumerator<Wait> DropDestroyedElements()
    {
        // Destruction comes after the end-of-frame waits, so its result is first seen in the next frame.
        yield return Wait.NextFrame();
        m_ListElements.RemoveAll(element => !element.Exists());
        // AddElement indexes the list by this count, so it must not exceed the list's length.
        numActiveElements = Math.Min(numActiveElements, m_ListElements.Count);
    }
}
