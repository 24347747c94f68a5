namespace Tervanholt.Gameplay;

/// <summary>Makes one sorting group follow another.</summary>
public sealed class SortingLayerGroupCopier : SortingCopier
{
    /// <summary>By default the one on this object.</summary>
    public SortingGroup? targetSortingGroup;

    protected override Sortable? target => targetSortingGroup ??= Get<SortingGroup>();
}
