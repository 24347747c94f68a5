/*
 * Checks that scene objects keep their world placement when a parent changes, and that UI
 * rectangles take position and size from their anchors. The tests build objects under a
 * HeadlessHost that xUnit makes anew for each case and disposes after it, move a parent or child,
 * and read the result back. Equality is exact where a set value must survive and has a tolerance
 * where it is recomputed.
 */
namespace Tervanholt.Engine.Tests;

public sealed class PlacementTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(-0.3f, 0.3f, 0)]
    public void ReparentingCanKeepTheWorldPlacement(float scaleX, float scaleY, float scaleZ)
    {
        var hand = SceneObject.Spawn("hand").At(3.3f, -1.7f).Turned(37);
        hand.localScale = new Vector3(scaleX, scaleY, scaleZ);
        var cup = SceneObject.Spawn("cup").At(1, 2).Turned(20).Scaled(1.5f);
        var rim = cup.ToWorld(new Vector2(1, 1));

        cup.SetParent(hand);

        Assert.Equal(0, Vector2.Distance(rim, cup.ToWorld(new Vector2(1, 1))), tolerance: 1e-4);
        Assert.Equal(20, cup.rotation, tolerance: 1e-3);
    }

    [Fact]
    public void APositionReadsBackExactlyUntilSomethingMovesIt()
    {
        var shelf = SceneObject.Spawn("shelf").At(91.37f, 0.13f).Turned(11).Scaled(0.37f);
        var cup = SceneObject.Spawn("cup", shelf);
        var spot = new Vector3(0.1f, 0.7f, -1);

        cup.position = spot;
        cup.Scaled(2).Turned(5);
        Assert.Equal(spot, cup.position);

        // The shelf has no parent, so one unit of local X is one world unit and the cup goes from
        // 0.1 to 1.1.
        shelf.localPosition += Vector3.UnitX;
        Assert.Equal(1.1f, cup.position.X, tolerance: 1e-3f);
    }

    [Fact]
    public void RectanglesFollowTheirAnchorsAndReportOnlyRealResizes()
    {
        var panel = new SceneObject
        {
            UIRect.Sized(400, 200),
            new SceneObject { UIRect.Fill(10).As(out var inner), new Probe().As(out var probe) },
            new SceneObject { UIRect.At(Anchor.TopRight, -20, -20, 30, 30).As(out var corner) },
        }.Place();
        probe.TakeCalls();

        panel.rect!.size = new Vector2(600, 200);
        inner.anchoredPosition += Vector2.One;

        // Fill(10) takes 10 off each side of 600 by 200. Moving inner changes no size, so
        // "resized" appears only once.
        Assert.Equal((new Vector2(580, 180), "resized"), (inner.size, probe.TakeCalls()));
        Assert.Equal(new Vector3(280, 80, 0), corner.sceneObject.position);
        // The panel's top right corner is at (300, 100), so world zero is an offset of (-300,
        // -100) from it.
        corner.sceneObject.position = Vector3.Zero;
        Assert.Equal(new Vector2(-300, -100), corner.anchoredPosition);
    }
}
