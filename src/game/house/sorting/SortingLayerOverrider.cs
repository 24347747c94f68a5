namespace Tervanholt.Gameplay;

/// <summary>Lifts an object's sorting groups to another layer and order, and puts them back.</summary>
public sealed class SortingLayerOverrider : Component
{
    public SortingGroup? sortingGroup;

    /// <summary>Further groups that go along. They come back with the main group's values, not with their own.</summary>
    public SortingGroup[] childSortingGroups = [];

    SortingLayer originalSpriteSortingLayer;
    int originalSpriteSortingOrder;

    public void OverrideSortingLayer(SortingLayer sortingLayer, int sortingOrder)
    {
        if (!sortingGroup.Exists())
            return;

        (sortingGroup.sortingLayer, sortingGroup.sortingOrder) = (sortingLayer, sortingOrder);
        foreach (var group in childSortingGroups)
            (group.sortingLayer, group.sortingOrder) = (sortingLayer, sortingOrder);
    }

    public void ResetSortingLayer() => OverrideSortingLayer(originalSpriteSortingLayer, originalSpriteSortingOrder);

    protected override void OnCreated()
    {
        if (sortingGroup.Exists())
            (originalSpriteSortingLayer, originalSpriteSortingOrder) = (sortingGroup.sortingLayer, sortingGroup.sortingOrder);
    }
}
