using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tervanholt.Engine;

/// <summary>A collider that is only a line through its points; it has no inside.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2[] points = [];

    public override Rect localBounds => BoundsOf(points);

    internal override IEnumerable<Shape> CreatePieces(Matrix3x2 matrix)
    {
        var line = Placed(points, Matrix3x2.CreateTranslation(offset) * matrix);
        return line.Zip(line.Skip(1), (from, to) => new EdgeShape(from, to));
    }
}
