using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Tervanholt.Engine;

/// <summary>
/// Answers geometric questions about one collider. Only the scale is baked into its pieces, so moving and turning
/// the object costs nothing.
/// </summary>
sealed class ColliderGeometry(Collider collider)
{
    // Wider than the rounding of a world position, so that a point put on a boundary is found inside it.
    public const float BoundaryWidth = 1e-4f;

    static readonly CircleShape probe = new(0, 1);

    Shape[] pieces = [];
    Matrix3x2 bakedStretch;
    Rect bakedBounds;
    Pose pose;

    public bool Contains(Vector2 point) => TouchesCircle(point, BoundaryWidth);

    public bool TouchesCircle(Vector2 center, float radius)
    {
        if (!collider.bounds.Grown(radius).Contains(center))
            return false;

        probe.Radius = radius;
        return Touches(probe, new Pose(center.ToSimulation(), 0));
    }

    public bool Touches(ColliderGeometry other)
    {
        other.Refresh();
        foreach (var piece in other.pieces)
        {
            if (Touches(piece, other.pose))
                return true;
        }
        return false;
    }

    /// <summary>The nearest point of the shape to a point outside it.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        Refresh();
        probe.Radius = 0;
        var (closest, least) = (collider.bounds.center, float.PositiveInfinity);
        foreach (var piece in pieces)
        {
            Distance.ComputeDistance(out var found, out _, new DistanceInput
            {
                ProxyA = new DistanceProxy(piece, 0),
                ProxyB = new DistanceProxy(probe, 0),
                TransformA = pose,
                TransformB = new Pose(point.ToSimulation(), 0),
                UseRadii = true,
            });
            if (found.Distance < least)
                (closest, least) = (found.PointA.ToScene(), found.Distance);
        }
        return closest;
    }

    /// <summary>How far along the line the shape is first met, from 0 to 1, or null when it is missed.</summary>
    public float? Cast(Vector2 from, Vector2 to)
    {
        if (Contains(from))
            return 0;

        Refresh();
        float? nearest = null;
        var ray = new RayCastInput { Point1 = from.ToSimulation(), Point2 = to.ToSimulation(), MaxFraction = 1 };
        foreach (var piece in pieces)
        {
            if (piece.RayCast(out var hit, ref ray, ref pose, 0))
                nearest = ray.MaxFraction = hit.Fraction;
        }
        return nearest;
    }

    bool Touches(Shape shape, Pose shapePose)
    {
        Refresh();
        foreach (var piece in pieces)
        {
            if (Collide(piece, pose, shape, shapePose) || Collide(shape, shapePose, piece, pose))
                return true;
        }
        return false;
    }

    // The library's general overlap test allocates, and triggers are tested in every step. These take each pair of
    // kinds in one order only.
    static bool Collide(Shape a, Pose poseA, Shape b, Pose poseB)
    {
        var contact = new Manifold();
        if (a is CircleShape first && b is CircleShape second)
            Collision.CollideCircles(ref contact, first, ref poseA, second, ref poseB);
        else if (a is PolygonShape && b is CircleShape)
            Collision.CollidePolygonAndCircle(ref contact, (PolygonShape)a, ref poseA, (CircleShape)b, ref poseB);
        else if (a is PolygonShape && b is PolygonShape)
            Collision.CollidePolygons(ref contact, (PolygonShape)a, ref poseA, (PolygonShape)b, ref poseB);
        else if (a is EdgeShape && b is CircleShape)
            Collision.CollideEdgeAndCircle(ref contact, (EdgeShape)a, ref poseA, (CircleShape)b, ref poseB);
        else if (a is EdgeShape && b is PolygonShape)
            Collision.CollideEdgeAndPolygon(ref contact, (EdgeShape)a, ref poseA, (PolygonShape)b, ref poseB);
        return contact.PointCount > 0;
    }

    void Refresh()
    {
        var matrix = collider.sceneObject.worldMatrix;
        var angle = MathF.Atan2(matrix.M12, matrix.M11);
        pose = new Pose(matrix.Translation.ToSimulation(), angle);

        var stretch = (matrix with { Translation = Vector2.Zero }) * Matrix3x2.CreateRotation(-angle);
        if (stretch.IsCloseTo(bakedStretch) && collider.localBounds == bakedBounds)
            return;

        (bakedStretch, bakedBounds) = (stretch, collider.localBounds);
        pieces = [.. collider.CreatePieces(stretch)];

        // The radius of a polygon or an edge is a skin for the solver, not part of the shape.
        foreach (var piece in pieces.Where(piece => piece is not CircleShape))
            piece.Radius = 0;
    }
}
