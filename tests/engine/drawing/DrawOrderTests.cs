/*
 * Checks the back-to-front order that DrawOrder gives renderers, and the ranks it gives objects
 * that draw nothing. The tests build small scenes with Shown, and DrawOrder.Update must run after
 * a scene changes and before its order or ranks are read, which BackToFront does itself.
 */
namespace Tervanholt.Engine.Tests;

public sealed class DrawOrderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OrderGoesByLayerThenOrderThenDepthThenTheTreeAndNeverByHeight()
    {
        new SceneObject
        {
            Shown("top", SortingLayer.TopLevel, order: -100).At(0, 0, 50),
            Shown("raised", order: 1).At(0, 0, 50),
            Shown("near").At(0, 0, -1),
            Shown("first").At(0, -3),
            Shown("second").At(0, 3),
            Shown("far").At(0, 0, 1),
            Shown("wall", SortingLayer.Background, order: 100),
            Shown("hidden").Inactive(),
        }.Place();

        // Layers outweigh the orders 100 and -100, and order 1 puts "raised" in front despite its
        // depth of 50. Depths 1, 0 and -1 then run from back to front, and "first" and "second"
        // tie, so the tree decides.
        Assert.Equal(["wall", "far", "first", "second", "near", "raised", "top"], BackToFront());
    }

    [Fact]
    public void AGroupMovesThroughTheOrderAsOneAndSortsItsOwnMembers()
    {
        new SceneObject
        {
            Shown("fridge").With(new SortingGroup().As(out var fridge)).With(
                Shown("door", SortingLayer.TopLevel),
                new SceneObject { new SortingGroup { sortingOrder = 1 }, Shown("apple", order: 9), Shown("bowl") },
                Shown("shelf", order: 2)),
            Shown("child", order: 1),
        }.Place();
        // Inside the fridge the inner group counts as 1, before the shelf's 2, whatever the
        // apple's 9. The door's layer counts only among the fridge's members, so "child" still
        // comes last.
        Assert.Equal(["fridge", "bowl", "apple", "shelf", "door", "child"], BackToFront());

        fridge.sortingOrder = 2;
        Assert.Equal(["child", "fridge", "bowl", "apple", "shelf", "door"], BackToFront());

        fridge.enabled = false;
        // Without the outer group its members compete with "child" directly: the inner group ties
        // with it at 1 and comes earlier in the tree.
        Assert.Equal(["fridge", "bowl", "apple", "child", "shelf", "door"], BackToFront());
    }

    [Fact]
    public void AnObjectThatDrawsNothingRanksWithItsChildOrElseItsAncestor()
    {
        var handle = new SceneObject("handle");
        var toy = new SceneObject { Shown("picture", order: 1).As(out var picture) };
        Shown("cupboard").As(out var cupboard).With(handle, toy).Place();
        var panSurface = SceneObject.Spawn("pan surface");

        DrawOrder.Update();

        // The handle has no child to rank with, so it takes its ancestor's rank; the toy takes its
        // picture's.
        Assert.Equal(DrawOrder.RankOf(cupboard), DrawOrder.RankOf(handle));
        Assert.Equal(DrawOrder.RankOf(picture), DrawOrder.RankOf(toy));
        Assert.True(DrawOrder.RankOf(toy) > DrawOrder.RankOf(cupboard));
        Assert.True(DrawOrder.RankOf(cupboard) > DrawOrder.RankOf(panSurface));
    }

    static SceneObject Shown(string name, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        new(name) { new SpriteRenderer { sortingLayer = layer, sortingOrder = order } };

    static List<string> BackToFront()
    {
        DrawOrder.Update();
        return [.. DrawOrder.renderers.ToArray().Select(renderer => renderer.name)];
    }
}
