namespace Tervanholt.Toolkit.Shapes;

/// <summary>A circle round its centre.</summary>
public sealed class Circle(long x, long y, long radius) : Shape(x, y)
{
    public long radius = radius;

    public override long minX => x - radius;
    public override long minY => y - radius;
    public override long width => 2 * radius;
    public override long height => 2 * radius;

    public override bool Intersects(Rectangle other) =>
        Holds(Math.Max(other.minX, Math.Min(x, other.maxX)), Math.Max(other.minY, Math.Min(y, other.maxY)), radius);

    public override bool Intersects(Circle other) => Holds(other.x, other.y, radius + other.radius);

    /// <summary>Tests against the endless line through the two ends; a tangent counts.</summary>
    public override bool Intersects(Line other)
    {
        var (dx, dy) = (x - other.x, y - other.y);
        // Fourth powers of the coordinates outgrow 64 bits early.
        Int128 b = 2 * Dot(dx, dy, other.dirLineX, other.dirLineY);
        return b * b - 4 * (Int128)other.a * (LengthSquared(dx, dy) - radius * radius) >= 0;
    }

    bool Holds(long pointX, long pointY, long reach) => LengthSquared(x - pointX, y - pointY) < reach * reach;
}
