/*
 * Turns its area into one four-cornered polygon through the matrix, or into no piece at all when
 * the placed area is tiny.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tervanholt.Engine;

/// <summary>A rectangular collider centred on its offset.</summary>
public sealed class BoxCollider() : Collider
{
    public Vector2 size = Vector2.One;

    public BoxCollider(Rect area) : this() => (offset, size) = (area.center, area.size);

    public override Rect localBounds => Rect.Around(offset, size);

    internal override IEnumerable<Shape> CreatePieces(Matrix3x2 matrix) => Box(localBounds, matrix);
}
