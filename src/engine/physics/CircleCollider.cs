using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tervanholt.Engine;

/// <summary>A round collider centred on its offset. It stays round under any scale.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    public override Rect localBounds => Rect.Around(offset, new Vector2(2 * radius));

    public override Rect bounds
    {
        get
        {
            var matrix = sceneObject.worldMatrix;
            return Rect.Around(Vector2.Transform(offset, matrix), new Vector2(2 * radius * LargestScale(matrix)));
        }
    }

    internal override IEnumerable<Shape> CreatePieces(Matrix3x2 matrix) => [Circle(offset, radius, matrix)];
}
