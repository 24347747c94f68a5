/*
 * Derives the far edges from the near ones and the size that each figure supplies. A figure known
 * only as a Shape is sent by its runtime type to the matching overload; null or a kind without a
 * case meets nothing, so a new kind needs both a case and an overload.
 */
namespace Tervanholt.Toolkit.Shapes;

/// <summary>A figure on whole-number coordinates with y up. Figures that only touch do not intersect.</summary>
public abstract class Shape(long x, long y)
{
    public long x = x;
    public long y = y;

    public abstract long minX { get; }
    public abstract long minY { get; }
    public abstract long width { get; }
    public abstract long height { get; }
    public long maxX => minX + width;
    public long maxY => minY + height;

    public static long Dot(long x1, long y1, long x2, long y2) => x1 * x2 + y1 * y2;

    public virtual bool Intersects(Shape? other) => other switch
    {
        Rectangle rectangle => Intersects(rectangle),
        Circle circle => Intersects(circle),
        Line line => Intersects(line),
        _ => false,
    };

    public abstract bool Intersects(Rectangle other);

    public abstract bool Intersects(Circle other);

    public abstract bool Intersects(Line other);

    protected static long LengthSquared(long dx, long dy) => Dot(dx, dy, dx, dy);

    /// <summary>
    /// Spans of 0 to 10 and 10 to 20 fail, since 10 &gt; 10 is false.
    /// </summary>
    protected bool BoundsOverlap(Shape other) =>
        minX < other.maxX && minY < other.maxY && maxX > other.minX && maxY > other.minY;
}
