namespace Tervanholt.Engine;

/// <summary>An upright rectangle, from its lower left corner, with y pointing up.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float left => x;
    public float right => x + width;
    public float bottom => y;
    public float top => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(right, top);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);

    /// <summary>The rectangle between two opposite corners, in either order.</summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The boundary counts as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= left && point.X <= right && point.Y >= bottom && point.Y <= top;

    public bool Contains(Rect other) => Contains(other.min) && Contains(other.max);

    public bool Overlaps(Rect other) =>
        other.left <= right && other.right >= left && other.bottom <= top && other.top >= bottom;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Min(Vector2.Max(point, min), max);

    /// <summary>The part that lies in both; of no size, at the nearest corner, where they do not meet.</summary>
    public Rect Intersection(Rect other)
    {
        var low = Vector2.Max(min, other.min);
        return new Rect(low, Vector2.Max(Vector2.Min(max, other.max) - low, Vector2.Zero));
    }

    public Rect Union(Rect other) => Between(Vector2.Min(min, other.min), Vector2.Max(max, other.max));

    public Rect Grown(float margin) => new(x - margin, y - margin, width + 2 * margin, height + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * height);
        return Around(Vector2.Transform(center, matrix), extent);
    }
}
