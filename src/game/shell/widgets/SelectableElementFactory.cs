/*
 * Fills a list in batches, reusing displays from a pool. SpawnElements cancels the running fill
 * and starts a new one, which first moves the displays in use to the pool and then, item by item,
 * takes one from there or instantiates the template. A subclass puts the item into its display in
 * InitElement.
 */
namespace Tervanholt.Gameplay;

/// <summary>Shows a list of items, a few more each frame, on displays that it keeps for the next list.</summary>
public abstract class SelectableElementFactory<TData, TDisplay> : Component where TDisplay : Component
{
    public TDisplay elementTemplate = null!;
    public UIRect parent = null!;

    /// <summary>The displays in use, in the order of their items.</summary>
    protected readonly List<TDisplay> displays = [];

    readonly Stack<TDisplay> pooledDisplays = [];
    CancellationTokenSource? spawnToken;

    /// <summary>
    /// The fill takes a remainder by this number, so an override must not return 0.
    /// </summary>
    protected virtual int MaxElementsPerFrame => 10;

    /// <summary>Replaces the list, also one that is still being filled.</summary>
    public virtual void SpawnElements(IReadOnlyList<TData> data)
    {
        spawnToken?.Cancel();
        spawnToken = new CancellationTokenSource();
        SpawnElementsAsync(data, spawnToken.Token).Forget();
    }

    public async Task SpawnElementsAsync(IReadOnlyList<TData> data, CancellationToken token)
    {
        HideAllDisplays();
        for (var i = 0; i < data.Count && !token.IsCancellationRequested; i++)
        {
            InitElement(GetDisplay(i), data[i]);
            // With 10 per frame, the first pause follows the item at index 9. The loop checks for
            // cancellation after the pause, so a replaced fill adds nothing to the new list.
            if ((i + 1) % MaxElementsPerFrame == 0)
                await Wait.NextFrame(destroyToken);
        }
    }

    public virtual void HideAllDisplays()
    {
        foreach (var display in displays)
        {
            display.sceneObject.SetActive(false);
            sceneObject.Add(display.sceneObject);
            pooledDisplays.Push(display);
        }

        displays.Clear();
    }

    protected virtual TDisplay GetDisplay(int index)
    {
        var display = pooledDisplays.TryPop(out var pooled) ? Reuse(pooled) : GetNewDisplay();
        displays.Add(display);
        return display;
    }

    protected virtual TDisplay GetNewDisplay() => elementTemplate.Instantiate(parent.sceneObject);

    protected abstract void InitElement(TDisplay display, TData data);

    TDisplay Reuse(TDisplay display)
    {
        parent.sceneObject.Add(display.sceneObject);
        // The pool hands back the last display first, so the old sibling order would not match the
        // new items.
        display.sceneObject.SetAsLastSibling();
        display.sceneObject.SetActive(true);
        return display;
    }
}
