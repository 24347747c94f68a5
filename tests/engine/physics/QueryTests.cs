/*
 * Checks the physics queries: rays, circles, containment and closest points. No test steps the
 * host, so each query has to answer from the objects as they were just placed or changed. Box
 * lines objects up on the y axis, and Cast shoots a ray from the origin straight down through
 * them.
 */
namespace Tervanholt.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RayHitsComeNearestFirstAndTiesFrontToBack()
    {
        Box("far", y: -9);
        Box("around", y: 0);
        Box("near", y: -3);
        Box("around, in front", y: 0, z: -1);
        Box("around, later", y: 0);
        Box("above", y: 3);

        // Five boxes lie on the ray but only four fit, so "far" must drop out although it was
        // added first. The three around the origin tie at fraction 0 and are ordered by depth,
        // then by age.
        var hits = Cast(ContactFilter.Everything, capacity: 4);

        Assert.Equal(["around, in front", "around", "around, later", "near"], hits.Select(hit => hit.sceneObject.name));
        Assert.All(hits[..3], hit => Assert.Equal((0, Vector2.Zero), (hit.fraction, hit.point)));
        // The box centred on -3 is half a unit high on each side of it, so its top is at -2.5.
        Assert.Equal(-2.5f, hits[3].point.Y, 1e-4f);
    }

    [Fact]
    public void AFilterChoosesByLayerTriggerAndDepthAndDisabledCollidersAreNeverFound()
    {
        Box("wanted", y: -1);
        Box("other layer", y: -2).sceneObject.layer = 5;
        Box("trigger", y: -3).isTrigger = true;
        Box("too deep", y: -4, z: 2);
        Box("disabled", y: -5).enabled = false;

        // Each of the other boxes breaks just one condition, so a condition that is ignored lets
        // exactly one extra hit through.
        var hit = Assert.Single(Cast(new ContactFilter(LayerMask.Of(0)) { useTriggers = false, maxDepth = 1 }));

        Assert.Equal("wanted", hit.sceneObject.name);
    }

    [Fact]
    public void QueriesSeeAnObjectMovedTurnedAndScaledInThisFrame()
    {
        var box = Box("box", y: 0);
        Assert.True(box.Contains(Vector2.Zero));

        // The turn lays the width of 4 along y, so the box now reaches 2 up and down but still
        // only 0.5 to each side.
        box.sceneObject.At(30, 0).Turned(90).Scaled(-4, 1);

        Assert.False(box.Contains(Vector2.Zero));
        Assert.True(box.Contains(new Vector2(30, 1.9f)));
        Assert.False(box.Contains(new Vector2(30.6f, 0)));
        Assert.Single(Physics.FindInCircle(new Vector2(30.6f, 0), 0.2f, ContactFilter.Everything, []));
    }

    /// <summary>
    /// The capsule's right cap is centred on (0.5, 0) with radius 0.5; from there (4.5, 3) lies
    /// along (4, 3), which gives (0.9, 0.3). In the notch the side wall is 0.3 away and the floor
    /// 0.5, so the wall wins.
    /// </summary>
    [Theory]
    [InlineData("box", 5, 5, 1, 0.5f)]
    [InlineData("circle", 3, 4, 0.6f, 0.8f)]
    [InlineData("capsule", 4.5f, 3, 0.9f, 0.3f)]
    [InlineData("notched", 0.2f, 1.5f, 0.5f, 1.5f)]
    [InlineData("edge", 0.5f, 2, 0.5f, 0)]
    public void TheClosestPointIsOnTheBoundaryAndCountsAsInside(string shape, float x, float y, float toX, float toY)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider { size = new(2, 1) },
            "circle" => new CircleCollider { radius = 1 },
            "capsule" => new CapsuleCollider { size = new(2, 1) },
            "edge" => new EdgeCollider { points = [new(-1, -1), new(0, 0), new(1, 0)] },
            _ => new PolygonCollider
            {
                points = [new(-1, 0), new(1, 0), new(1, 2), new(0.5f, 2), new(0.5f, 1), new(-1, 1)],
            },
        };
        // Away from the origin, an answer left in the collider's own space would be wrong.
        var place = new Vector2(35, -4);
        new SceneObject { collider }.At(place.X, place.Y).Place();

        var closest = collider.ClosestPoint(place + new Vector2(x, y));

        Assert.False(collider.Contains(place + new Vector2(x, y)));
        Assert.Equal(0, Vector2.Distance(place + new Vector2(toX, toY), closest), 1e-3f);
        Assert.True(collider.Contains(closest));
        Assert.Equal(closest, collider.ClosestPoint(closest));
    }

    static BoxCollider Box(string name, float y, float z = 0) =>
        new SceneObject(name).At(0, y, z).Place().Add<BoxCollider>();

    /// <summary>
    /// The default capacity matches the five boxes of the filter test, so no hit is lost there for
    /// want of room.
    /// </summary>
    static RayHit[] Cast(ContactFilter filter, int capacity = 5)
    {
        var hits = new RayHit[capacity];
        return hits[..Physics.Raycast(Vector2.Zero, -Vector2.UnitY, filter, hits)];
    }
}
