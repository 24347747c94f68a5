using System.Runtime.InteropServices;

namespace Tervanholt.Engine;

/// <summary>
/// The order of everything drawn, from back to front: overlays last, then by sorting layer, order in layer and z
/// (far first), then as the objects stand in the tree. A sorting group counts as one thing among its neighbours.
/// </summary>
public static class DrawOrder
{
    /// <summary>The rank of an object that has nothing drawn on, below or above it: behind everything.</summary>
    public const int NoRank = 0;

    static readonly List<Entry> Pending = [];
    static readonly List<Renderer> Sorted = [];
    static int lastRank;

    static DrawOrder() => Runtime.stopped += Sorted.Clear;

    /// <summary>The renderers as of the last <see cref="Update"/>, from back to front.</summary>
    public static ReadOnlySpan<Renderer> renderers => CollectionsMarshal.AsSpan(Sorted);

    /// <summary>How many of the <see cref="renderers"/> are in the world; the rest are overlays.</summary>
    internal static int worldCount { get; private set; }

    /// <summary>Sorts the active renderers as they stand now.</summary>
    public static void Update()
    {
        Sorted.Clear();
        (lastRank, worldCount) = (NoRank, 0);
        for (var i = 0; i < Scenes.roots.Count; i++)
            Collect(Scenes.roots[i], inOverlay: false);
        Place(first: 0);
    }

    /// <summary>
    /// How far in front an object was at the last <see cref="Update"/>. One that draws nothing itself ranks with its
    /// first child that does, or else with its nearest such ancestor.
    /// </summary>
    public static int RankOf(SceneObject sceneObject)
    {
        var sortable = SortableOn(sceneObject) ?? SortableBelow(sceneObject);
        for (var ancestor = sceneObject.parent; sortable is null && ancestor is not null; ancestor = ancestor.parent)
            sortable = SortableOn(ancestor);
        return sortable?.rank ?? NoRank;
    }

    static void Collect(SceneObject sceneObject, bool inOverlay, bool insideOwnGroup = false)
    {
        if (!sceneObject.activeSelf)
            return;
        var first = Pending.Count;
        foreach (var component in sceneObject.componentSpan)
        {
            if (component is not Sortable { isActiveAndEnabled: true } sortable)
                continue;
            if (sortable is Renderer renderer)
            {
                inOverlay |= renderer.isOverlay;
                Pending.Add(new Entry(renderer, inOverlay, Pending.Count));
            }
            else if (!insideOwnGroup)
            {
                CollectionsMarshal.SetCount(Pending, first);
                Pending.Add(new Entry(sortable, inOverlay, first));
                return;
            }
        }

        foreach (var child in sceneObject.childSpan)
            Collect(child, inOverlay);
    }

    /// <summary>
    /// Sorts the pending entries from this one on and moves them, with what their groups hold, to the result.
    /// </summary>
    static void Place(int first)
    {
        var end = Pending.Count;
        CollectionsMarshal.AsSpan(Pending)[first..].Sort();
        for (var i = first; i < end; i++)
        {
            var entry = Pending[i];
            entry.sortable.rank = ++lastRank;
            if (entry.sortable is Renderer renderer)
            {
                Sorted.Add(renderer);
                worldCount += entry.isOverlay ? 0 : 1;
                continue;
            }

            Collect(entry.sortable.sceneObject, entry.isOverlay, insideOwnGroup: true);
            Place(first: end);
        }

        CollectionsMarshal.SetCount(Pending, first);
    }

    static Sortable? SortableOn(SceneObject sceneObject)
    {
        Sortable? found = null;
        foreach (var component in sceneObject.componentSpan)
        {
            if (component is Sortable { isActiveAndEnabled: true } sortable && found is not Renderer)
                found = sortable;
        }

        return found;
    }

    static Sortable? SortableBelow(SceneObject sceneObject)
    {
        foreach (var child in sceneObject.childSpan)
        {
            if ((SortableOn(child) ?? SortableBelow(child)) is { } found)
                return found;
        }

        return null;
    }

    readonly struct Entry(Sortable sortable, bool isOverlay, int treeIndex) : IComparable<Entry>
    {
        public readonly Sortable sortable = sortable;
        public readonly bool isOverlay = isOverlay;

        readonly long layerAndOrder =
            (isOverlay ? 1L << 48 : 0) + ((long)sortable.sortingLayer << 40) + sortable.sortingOrder;

        readonly float z = sortable.sceneObject.position.Z;
        readonly int treeIndex = treeIndex;

        public int CompareTo(Entry other)
        {
            if (layerAndOrder != other.layerAndOrder)
                return layerAndOrder.CompareTo(other.layerAndOrder);
            return z != other.z ? other.z.CompareTo(z) : treeIndex - other.treeIndex;
        }
    }
}
