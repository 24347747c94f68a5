/*
 * Runs the generated Node class through merging, comparing, cloning, writing and reading, and
 * refreshing its map, on small nodes from Tree and Map whose entries are named after their keys.
 */
namespace Tervanholt.Proto.Tests;

/// <summary>How generated messages merge, compare and keep their maps.</summary>
public sealed class ContractTests
{
    [Fact]
    public void MergingOverwritesSingleValuesAndAddsToTheRest()
    {
        var node = new Node { name = "n", track = 3, numbers = [2], child = Tree("kept"), branches = Map("a", "b") };
        var other = new Node { numbers = [1, 2], branches = Map("c", "a") };

        node.MergeFrom(other);
        node.MergeFrom(null);

        // Single values are taken over even where the other message leaves them unset, while its
        // missing child does not remove the one that is there.
        Assert.Equal((null, -1), (node.name, node.track));
        Assert.Equal([2, 1, 2], node.numbers);
        Assert.Equal(Tree("kept"), node.child);
        Assert.Equal(["a", "b", "c"], node.branches.Keys);
        // The entry under a key that both have is replaced, not merged, and is the other message's
        // own object rather than a copy.
        Assert.Same(other.branches["a"], node.branches["a"]);
    }

    [Fact]
    public void EqualityTellsAbsentFromEmptyAndIgnoresMapOrder()
    {
        Assert.NotEqual(new Node(), new Node { name = "" });
        Assert.NotEqual(new Node(), new Node { data = [] });
        Assert.NotEqual(new Node { numbers = [1, 2] }, new Node { numbers = [2, 1] });
        // NaN is not equal to itself, so two nodes that hold it differ.
        Assert.NotEqual(new Node { weight = float.NaN }, new Node { weight = float.NaN });
        Assert.NotEqual(Tree("a"), Tree("b"));
        Assert.Equal(Tree("a", "b"), Tree("b", "a"));
    }

    // A character's look is put together in this order, and the class library does not promise it.
    [Fact]
    public void ARemovedEntrysPlaceGoesToTheNextOneAdded()
    {
        var node = Tree("c", "a", "b");

        node.branches.Remove("a");
        node.branches["z"] = new Node { name = "z" };

        // The new entry takes the second place, and that order must survive both cloning and a
        // trip through bytes.
        Assert.Equal(["c", "z", "b"], Hex.Read<Node>(Hex.Of(node.Clone())).branches.Keys);
    }

    [Fact]
    public void RefreshingAMapFollowsChangedKeys()
    {
        var node = Tree("a", "b", "c");
        var last = node.branches["c"];

        // This changes the item alone; the map still files it under "c" until it is refreshed. Two
        // items then claim "a", and the later one wins, so three entries become two.
        Node.SetbranchesItemKey(last, "a");
        node.RefreshbranchesMap();

        Assert.Equal(["a", "b"], node.branches.Keys);
        Assert.Same(last, node.branches["a"]);
    }

    static Node Tree(params string[] names) => new() { branches = Map(names) };

    /// <summary>
    /// Keeps the order of the names; a name given twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, Node> Map(params string[] names) =>
        names.ToDictionary(name => name, name => new Node { name = name });
}
