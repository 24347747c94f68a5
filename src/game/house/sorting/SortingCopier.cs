namespace Tervanholt.Gameplay;

/// <summary>Keeps something on the sorting layer, and at the order, of a group elsewhere.</summary>
public abstract class SortingCopier : Component
{
    public SortingGroup? sourceSortingGroup;
    public bool copySortOrder = true;

    protected abstract Sortable? target { get; }

    protected override void LateUpdate()
    {
        if (!sourceSortingGroup.Exists() || !target.Exists())
            return;

        target.sortingLayer = sourceSortingGroup.sortingLayer;
        if (copySortOrder)
            target.sortingOrder = sourceSortingGroup.sortingOrder;
    }
}
