namespace Tervanholt.Gameplay;

/// <summary>Lifts an object's sorting groups to another layer and order, and puts them back.</summary>
public sealed class SortingLayerOverrider : Component
{
    public SortingGroup? sortingGroup;

    /// <summary>Further groups that go along. They come back with the main group's values, not their own.</summary>
    public SortingGroup[] childSortingGroups = [];

    (SortingLayer layer, int order) original;

    public void OverrideSortingLayer(SortingLayer sortingLayer, int sortingOrder)
    {
        if (!sortingGroup.Exists())
            return;

        (sortingGroup.sortingLayer, sortingGroup.sortingOrder) = (sortingLayer, sortingOrder);
        foreach (var group in childSortingGroups)
            (group.sortingLayer, group.sortingOrder) = (sortingLayer, sortingOrder);
    }

    public void ResetSortingLayer() => OverrideSortingLayer(original.layer, original.order);

    protected override void OnCreated()
    {
        if (sortingGroup.Exists())
            original = (sortingGroup.sortingLayer, sortingGroup.sortingOrder);
    }
}
