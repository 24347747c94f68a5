/*
 * Checks the intersection rules of the shapes and the quadtree that searches with them. The pairs
 * table fixes the geometry, each pair tried in both orders; the random test then uses Intersects
 * itself as the yardstick for what the tree finds, so it rests on the table being right. Crate is
 * the smallest item the tree can hold, and FirstFinder is a handler that stops a search.
 */
using Tervanholt.Toolkit.Shapes;

namespace Tervanholt.Toolkit.Tests;

public sealed class ShapeTests
{
    static readonly Rectangle Square = new(0, 0, 10, 10);

    /// <summary>
    /// Shapes that only touch do not meet: a circle at (13, 14) is 3 and 4 from the corner (10,
    /// 10), so 5 away, equal to its radius, while (13, 13) is about 4.24 away. The line from (-5,
    /// 8) passes the corner although the bounding boxes overlap. The 900,000 pair has squares of
    /// 810,000,000,000, too large for 32-bit integers.
    /// </summary>
    public static TheoryData<Shape, Shape, bool> Pairs => new()
    {
        { Square, new Rectangle(10, 0, 5, 5), false },
        { Square, new Rectangle(9, 0, 5, 5), true },
        { new Circle(0, 0, 3), new Circle(6, 0, 3), false },
        { new Circle(0, 0, 3), new Circle(5, 0, 3), true },
        { Square, new Circle(13, 14, 5), false },
        { Square, new Circle(13, 13, 5), true },
        { Square, new Line(-5, 5, 15, 5), true },
        { Square, new Line(-5, 8, 3, 16), false },
        { new Line(0, 0, 10, 10), new Line(0, 10, 10, 0), true },
        { new Line(0, 0, 4, 4), new Line(5, 5, 9, 9), false },
        { new Line(0, 0, 900_000, 0), new Circle(5, 900_000, 3), false },
        { new Line(0, 0, 10, 0), new Circle(5, 2, 3), true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void IntersectionIsTheSameEitherWayRound(Shape a, Shape b, bool meet) =>
        Assert.Equal((meet, meet), (a.Intersects(b), b.Intersects(a)));

    [Fact]
    public void AQuadTreeOfOddSizeFindsWhatASearchOfEverythingFinds()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1);
        var tree = new QuadTree<Crate>(0, new Rectangle(0, 0, 37, 37), 1, 5, 4);
        var crates = Enumerable.Range(0, 400).Select(_ => new Crate(AnyRectangle(maxSize: 2))).ToList();
        crates.ForEach(tree.Insert);

        Assert.All(crates, crate => Assert.Contains(crate, crate.parentQuadTreeNodes!));
        for (var i = 0; i < 500; i++)
        {
            var (query, found) = (AnyRectangle(maxSize: 9), new List<Crate>());
            tree.Retrieve(query, found);
            // Sorting by position in the list removes the tree's own order but keeps duplicates,
            // so a crate found twice fails as well.
            Assert.Equal(crates.FindAll(crate => crate.bound.Intersects(query)), found.OrderBy(crates.IndexOf));
        }

        Rectangle AnyRectangle(int maxSize)
        {
            var (width, height) = (random.Next(maxSize) + 1, random.Next(maxSize) + 1);
            // Next excludes its bound, so the far edge reaches 37 at most and every rectangle lies
            // within the tree.
            return new Rectangle(random.Next(38 - width), random.Next(38 - height), width, height);
        }
    }

    [Fact]
    public void AHandlerCanEndTheSearch()
    {
        var tree = new QuadTree<Crate>(0, new Rectangle(0, 0, 100, 100), 1, 5, 4);
        tree.Insert(new Crate(new Rectangle(45, 45, 10, 10)));
        tree.Insert(new Crate(new Rectangle(10, 10, 5, 5)));
        var finder = new FirstFinder();

        // The circle covers the whole tree, so both crates qualify. SetItem overwrites, so a
        // search that went on after the handler's false could leave a different crate behind. The
        // count of 2 shows that searching removes nothing.
        Assert.False(tree.Retrieve(new Circle(50, 50, 90), finder, finder));
        Assert.Equal((10, 2), (finder.GetItem().bound.x, tree.TotalItemCount()));
    }

    sealed class Crate(Rectangle bound) : QuadTreeItem<Crate>(bound)
    {
        public override void DestroyFromCollision() => parentQuadTreeNodes?.Remove(this);
    }

    sealed class FirstFinder : QuadTreeItemHandler<Crate>, QuadTreeHandlerContext<Crate>
    {
        Crate? found;

        public void SetItem(Crate item) => found = item;
        public Crate GetItem() => found!;
        public bool ApplyFoundItem(QuadTreeHandlerContext<Crate> context) => false;
    }
}
