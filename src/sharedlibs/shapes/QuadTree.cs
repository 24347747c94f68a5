/*
 * Keeps each item in the deepest existing quadrant that holds its whole rectangle, so that a
 * search can skip quadrants its shape cannot meet. An insert hands the item down until it
 * straddles a centre line or reaches an unsplit node; that node keeps it, and splits once it holds
 * too many. The searches share one lazy walk over the live lists, so these must not change while a
 * search goes on.
 */
namespace Tervanholt.Toolkit.Shapes;

/// <summary>
/// One node of a region tree that finds the items whose rectangles meet a shape, deepest nodes first.
/// </summary>
public sealed class QuadTree<T>(
    int level, Shape bounds, int maxObjectsBeforeSpliting, int maxLevelsOfDepth, int capacity)
    where T : QuadTreeItem<T>
{
    public const int NoChild = -1;

    /// <summary>
    /// These are positions in the array that SplitToQuads builds, so both orders must change
    /// together.
    /// </summary>
    const int UpperLeft = 0;
    const int UpperRight = 1;
    const int LowerRight = 2;
    const int LowerLeft = 3;
    const int ChildCapacity = 100;

    readonly Shape bounds = bounds;
    readonly List<T> objects = new(capacity);
    QuadTree<T>[] nodes = [];

    public bool Splitted => nodes.Length > 0;

    long midX => bounds.minX + bounds.width / 2;
    long midY => bounds.minY + bounds.height / 2;

    public int TotalItemCount() => objects.Count + nodes.Sum(node => node.TotalItemCount());

    public void Clear()
    {
        objects.Clear();
        foreach (var node in nodes)
            node.Clear();
        nodes = [];
    }

    /// <summary>With an odd size, the upper and right children take the extra row and column.</summary>
    public void SplitToQuads() => nodes =
    [
        Child(bounds.minX, midY, midX, bounds.maxY),
        Child(midX, midY, bounds.maxX, bounds.maxY),
        Child(midX, bounds.minY, bounds.maxX, midY),
        Child(bounds.minX, bounds.minY, midX, midY),
    ];

    /// <summary>
    /// The child that holds all of a shape, or <see cref="NoChild"/> when it straddles a centre line.
    /// </summary>
    public int GetIndex(Shape shape)
    {
        // With centre lines at 50, a shape over x 10 to 50 and y 50 to 70 is left and upper, while
        // one over x 40 to 60 fits neither side.
        var (isLeft, isUpper) = (shape.maxX <= midX, shape.minY >= midY);
        if ((!isLeft && shape.minX < midX) || (!isUpper && shape.maxY > midY))
            return NoChild;
        return isLeft ? (isUpper ? UpperLeft : LowerLeft) : (isUpper ? UpperRight : LowerRight);
    }

    public void Insert(T item)
    {
        if (TryPassDown(item))
            return;

        item.SetParentQuadTreeNodes(objects);
        objects.Add(item);
        // With a limit of 4, the fifth item kept here causes the split. At the deepest level the
        // list just grows.
        if (objects.Count <= maxObjectsBeforeSpliting || level >= maxLevelsOfDepth)
            return;

        // A second split would replace the children and lose their items.
        if (!Splitted)
            SplitToQuads();
        ReshuffleCurrentLevelObjects();
    }

    /// <summary>
    /// TryPassDown moves the item as it answers: true means that a child has taken it, so it must
    /// leave this list.
    /// </summary>
    public void ReshuffleCurrentLevelObjects() => objects.RemoveAll(TryPassDown);

    public void Retrieve(Shape shape, List<T> result) => result.AddRange(Matches(shape));

    /// <summary>False when the handler ended the search.</summary>
    public bool Retrieve(Shape shape, QuadTreeItemHandler<T> handler, QuadTreeHandlerContext<T> context)
    {
        foreach (var item in Matches(shape))
        {
            context.SetItem(item);
            if (!handler.ApplyFoundItem(context))
                return false;
        }

        return true;
    }

    public void Process(Shape shape, QuadTreeItemHandler<T> handler, QuadTreeHandlerContext<T> context) =>
        Retrieve(shape, handler, context);

    public T? RetrieveFirst(Shape shape, QuadTreePredicate<T> predicate) =>
        Matches(shape).FirstOrDefault(predicate.IsElementValid);

    QuadTree<T> Child(long left, long bottom, long right, long top) => new(
        level + 1, new Rectangle(left, bottom, right - left, top - bottom), maxObjectsBeforeSpliting, maxLevelsOfDepth,
        ChildCapacity);

    bool TryPassDown(T item)
    {
        var index = Splitted ? GetIndex(item.bound) : NoChild;
        if (index != NoChild)
            nodes[index].Insert(item);
        return index != NoChild;
    }

    IEnumerable<T> Matches(Shape shape)
    {
        // A shape inside one quadrant can at most touch the items of the others, and touching does
        // not count, so one child is enough.
        var index = GetIndex(shape);
        return nodes.Where((node, i) => index == NoChild ? node.bounds.Intersects(shape) : i == index)
            .SelectMany(node => node.Matches(shape))
            .Concat(objects.Where(item => item.bound.Intersects(shape)));
    }
}
