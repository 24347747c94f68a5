using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Tervanholt.Engine;

/// <summary>A collider that fills an outline. The outline may be concave but must not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] points = [];

    public override Rect localBounds => BoundsOf(points);

    internal override IEnumerable<Shape> CreatePieces(Matrix3x2 matrix)
    {
        if (points.Length < 3)
            return [];

        var outline = Placed(points, Matrix3x2.CreateTranslation(offset) * matrix);
        return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit).SelectMany(Convex);
    }
}
