/*
 * Takes its bounds straight from the corner and size, and leaves circles and lines to their own
 * tests, which must not call back here or the two would recurse endlessly.
 */
namespace Tervanholt.Toolkit.Shapes;

/// <summary>An upright rectangle from its lower left corner.</summary>
public sealed class Rectangle(long x, long y, long myWidth, long myHeight) : Shape(x, y)
{
    public override long minX => x;
    public override long minY => y;
    public override long width => myWidth;
    public override long height => myHeight;

    public override bool Intersects(Rectangle other) => BoundsOverlap(other);

    public override bool Intersects(Circle other) => other.Intersects(this);

    public override bool Intersects(Line other) => other.Intersects(this);
}
