namespace Tervanholt.Gameplay;

/// <summary>Makes a sprite follow a sorting group.</summary>
public sealed class SortingLayerCopier : SortingCopier
{
    /// <summary>By default the one on this object.</summary>
    public SpriteRenderer? targetSpriteRenderer;

    protected override Sortable? target => targetSpriteRenderer ??= Get<SpriteRenderer>();
}
