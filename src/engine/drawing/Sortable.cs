namespace Tervanholt.Engine;

/// <summary>The sorting layers, from back to front.</summary>
public enum SortingLayer
{
    Background,
    Default,
    Paintable,
    Foreground,
    TopLevel,
    UI,
}

/// <summary>Something with a place in the draw order: a renderer, or a group of them.</summary>
public abstract class Sortable : Component
{
    public SortingLayer sortingLayer { get; set; } = SortingLayer.Default;

    /// <summary>The order within the layer; higher is further in front.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Its place in the last <see cref="DrawOrder.Update"/>.</summary>
    internal int rank;
}
