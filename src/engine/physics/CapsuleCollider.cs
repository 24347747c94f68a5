/*
 * Builds the shape from two end circles and a box joining their centres.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tervanholt.Engine;

/// <summary>A rectangular collider whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 size = new(0.5f, 1);

    public override Rect localBounds => Rect.Around(offset, size);

    internal override IEnumerable<Shape> CreatePieces(Matrix3x2 matrix)
    {
        var width = MathF.Min(size.X, size.Y);
        // The default 0.5 by 1 gives (0, 0.5): circles of radius 0.25, centred 0.25 below and
        // above the offset. Equal sides give zero, and the box vanishes.
        var spine = size - new Vector2(width);
        var middle = size.X > size.Y ? size with { X = spine.X } : size with { Y = spine.Y };
        return
        [
            Circle(offset - spine / 2, width / 2, matrix),
            Circle(offset + spine / 2, width / 2, matrix),
            .. Box(Rect.Around(offset, middle), matrix),
        ];
    }
}
