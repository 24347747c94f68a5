namespace Tervanholt.Engine;

/// <summary>
/// Keeps the renderers on and below its object together: they are sorted among themselves, and the whole takes the
/// group's place in the order. Groups nest.
/// </summary>
public sealed class SortingGroup : Sortable;
