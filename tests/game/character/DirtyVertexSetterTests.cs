/*
 * Changes a shared mesh in place and checks that only the UIMesh with a DirtyVertexSetter beside
 * it is redrawn from the new vertices. It also pins down which graphic the setter takes: one named
 * beforehand, otherwise one on its own object, otherwise none.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class DirtyVertexSetterTests : CanvasFixture
{
    [Fact]
    public void AMeshChangedInPlaceShowsOnTheNextFrameOnlyWhereTheSetterIs()
    {
        var shape = Mesh.Grid(new Rect(0, 0, 1, 1));
        var template = new SceneObject("kept") { UIRect.Sized(100, 100), new UIMesh(), new DirtyVertexSetter() };
        var kept = ShowCopy<UIMesh>(template);
        var still = Show(new SceneObject("still") { UIRect.Sized(100, 100), new UIMesh() }).Require<UIMesh>();
        (kept.assignedMesh, still.assignedMesh) = (shape, shape);
        host.Step();

        var vertices = shape.vertices;
        // The corner moves from (1, 1) to (2, 2), which on a 100 by 100 rect is 200 instead of
        // 100. The object without a setter keeps showing 100.
        vertices[^1] = new Vector3(2, 2, 0);
        shape.vertices = vertices;
        host.Step();

        Assert.Same(kept, kept.Require<DirtyVertexSetter>().m_graphic);
        Assert.Equal(new Vector3(200, 200, 0), kept.shownMesh!.vertices[^1]);
        Assert.Equal(new Vector3(100, 100, 0), still.shownMesh!.vertices[^1]);
    }

    [Fact]
    public void AGraphicNamedOnTheTemplateIsKeptAndNoneIsTakenFromAnotherObject()
    {
        var elsewhere = new Image();
        var named = new SceneObject { new UIRect(), new Image(), new DirtyVertexSetter { m_graphic = elsewhere } };
        var bare = new SceneObject { new UIRect(), new DirtyVertexSetter() };

        Assert.Same(elsewhere, named.Require<DirtyVertexSetter>().m_graphic);
        Assert.Null(bare.Require<DirtyVertexSetter>().m_graphic);
    }
}
