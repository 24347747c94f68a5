namespace Tervanholt.Toolkit.Shapes;

/// <summary>A straight piece between two points.</summary>
public sealed class Line(long x, long y, long x2, long y2) : Shape(x, y)
{
    public const long slopeInflation = 1000;

    public long x2 = x2;
    public long y2 = y2;

    public long dirLineX => x - x2;
    public long dirLineY => y - y2;

    /// <summary>The length squared.</summary>
    public long a => LengthSquared(dirLineX, dirLineY);

    /// <summary>The change in x per change in y, inflated; 0 for a level line.</summary>
    public long slope => dirLineY == 0 ? 0 : dirLineX * slopeInflation / dirLineY;

    public override long minX => Math.Min(x, x2);
    public override long minY => Math.Min(y, y2);
    public override long width => Math.Abs(dirLineX);
    public override long height => Math.Abs(dirLineY);

    public override bool Intersects(Rectangle other) => BoundsOverlap(other)
        && (a == 0 || Separates(other.minX, other.minY, other.maxX, other.maxY)
            || Separates(other.minX, other.maxY, other.maxX, other.minY));

    public override bool Intersects(Circle other) => other.Intersects(this);

    /// <summary>Lines have no inside, so two that share any point intersect.</summary>
    public override bool Intersects(Line other) =>
        minX <= other.maxX && other.minX <= maxX && minY <= other.maxY && other.minY <= maxY
        && SideOf(other.x, other.y) * SideOf(other.x2, other.y2) <= 0 && other.SideOf(x, y) * other.SideOf(x2, y2) <= 0;

    bool Separates(long ax, long ay, long bx, long by) => SideOf(ax, ay) * SideOf(bx, by) < 0;

    int SideOf(long pointX, long pointY) => Math.Sign(dirLineX * (pointY - y) - dirLineY * (pointX - x));
}
