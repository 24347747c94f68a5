using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tervanholt.Engine;

/// <summary>
/// A shape on a scene object that pointers, rays and other colliders can meet. It is solid to bodies unless it is a
/// trigger, and every question put to it sees the object where it is now.
/// </summary>
public abstract class Collider : Component
{
    const float Density = 1;
    const float SmallestArea = 1e-4f;

    public Vector2 offset;
    public bool isTrigger;
    public bool receivesPointers = true;
    public float friction = 0.4f;
    public float bounciness;

    /// <summary>Two colliders collide or trigger only when each is on a layer that the other meets.</summary>
    public LayerMask meets = LayerMask.All;

    ColliderGeometry? m_Geometry;

    /// <summary>The smallest rectangle around the shape, in the object's own space.</summary>
    public abstract Rect localBounds { get; }

    /// <summary>A world rectangle around the shape.</summary>
    public virtual Rect bounds => localBounds.Transformed(sceneObject.worldMatrix);

    public float depth => sceneObject.position.Z;

    /// <summary>The body that carries this collider: the nearest one at or above its object.</summary>
    public RigidBody? attachedBody => sceneObject.GetInParents<RigidBody>();

    internal ColliderGeometry geometry => m_Geometry ??= new ColliderGeometry(this);

    /// <summary>Whether the world point is inside the shape or on its boundary.</summary>
    public bool Contains(Vector2 point) => geometry.Contains(point);

    /// <summary>The point of the shape nearest to a world point; a point inside is its own answer.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Contains(point) ? point : geometry.ClosestPoint(point);

    public bool Overlaps(Collider other) => bounds.Overlaps(other.bounds) && geometry.Touches(other.geometry);

    internal bool Meets(Collider other) =>
        meets.Contains(other.sceneObject.layer) && other.meets.Contains(sceneObject.layer);

    /// <summary>The shape as convex pieces, with its points taken through a matrix.</summary>
    internal abstract IEnumerable<Shape> CreatePieces(Matrix3x2 matrix);

    protected override void OnEnabled() => Physics.colliders.Add(this);

    protected override void OnDisabled() => Physics.colliders.Remove(this);

    private protected static Vertices Placed(IEnumerable<Vector2> points, Matrix3x2 matrix) =>
        new(points.Select(point => Vector2.Transform(point, matrix).ToSimulation()));

    private protected static IEnumerable<Shape> Convex(Vertices corners) =>
        corners.GetArea() < SmallestArea ? [] : [new PolygonShape(corners, Density)];

    private protected static IEnumerable<Shape> Box(Rect box, Matrix3x2 matrix) =>
        Convex(Placed([box.min, new(box.max.X, box.min.Y), box.max, new(box.min.X, box.max.Y)], matrix));

    private protected static Shape Circle(Vector2 center, float radius, Matrix3x2 matrix) =>
        new CircleShape(radius * LargestScale(matrix), Density)
        {
            Position = Vector2.Transform(center, matrix).ToSimulation(),
        };

    private protected static float LargestScale(Matrix3x2 matrix) => MathF.Max(matrix.X.Length(), matrix.Y.Length());

    private protected Rect BoundsOf(Vector2[] points)
    {
        if (points.Length == 0)
            return Rect.Around(offset, Vector2.Zero);

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return Rect.Between(min + offset, max + offset);
    }
}
