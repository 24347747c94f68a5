namespace Tervanholt.Gameplay;

/// <summary>The pages of a bar, which are built anew whenever it lists something.</summary>
public abstract class BarTabHandler<TTab, TEntry>(int slotsPerTab) : Component where TTab : UIComponent
{
    public SceneObject filterGroupParent = null!;
    public TTab tabTemplate = null!;
    public PageScrollHandler pageScrollHandler = null!;
    public DragCounter dragCounter = null!;
    public HouseItemBounds itemBounds = null!;

    protected readonly List<TTab> currentTabList = [];

    /// <summary>None until the pages are built.</summary>
    public TTab? currentTabShown { get; protected set; }

    public void DestroyTabs()
    {
        pageScrollHandler.ClearAllPanels();
        // Inactive at once, since the next pages may be laid out before these are gone.
        foreach (var tab in currentTabList)
            tab.sceneObject.Inactive().Destroy();
        currentTabList.Clear();
        currentTabShown = null;
    }

    /// <summary>There is always at least one page.</summary>
    protected void InitTabs(IEnumerable<TEntry> entries)
    {
        DestroyTabs();
        pageScrollHandler.onPageChangeTriggered.SetListener(change => OnPageChanged(change.to, change.from));
        foreach (var page in entries.Distinct().Chunk(slotsPerTab).DefaultIfEmpty([]))
            AddTab(page);
    }

    /// <summary>Brings the first page in, and makes it the one shown.</summary>
    protected TTab ScrollToFirstTab(bool instant)
    {
        pageScrollHandler.ScrollToPanel(0, instant);
        return currentTabShown = currentTabList[0];
    }

    protected TTab AddTab(IReadOnlyList<TEntry> entries)
    {
        var tab = tabTemplate.Instantiate(filterGroupParent);
        InitTab(tab, entries);
        currentTabList.Add(tab);
        pageScrollHandler.AddPanel(tab.rect);
        return tab;
    }

    protected abstract void InitTab(TTab tab, IReadOnlyList<TEntry> entries);

    protected abstract void OnPageChanged(int currentIndex, int previousIndex);
}
