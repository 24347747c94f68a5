using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// What a picture asks of the page that a sprite is gathered on, to choose between the size asked for and another size
/// that the page holds already. It is a value made for each sprite drawn, so that asking allocates nothing.
/// </summary>
/// <param name="batch">The batch that the sprite may join, or null where it is drawn by itself.</param>
/// <param name="smooth">Whether the sprite's edges are to be smooth.</param>
/// <param name="portion">The part of the picture drawn, in fractions from the bottom left.</param>
readonly struct PageQuery(SpriteBatch? batch, bool smooth, Rect portion)
{
    /// <summary>The image is one that the page gathers but does not hold yet; it joins the page after this frame.</summary>
    public bool Lacks(SKImage image) =>
        batch is not null && Painter.SuitsBatch(image) && !batch.Holds(image, SourceOf(image), smooth, joins: true);

    /// <summary>The page holds another size of an image that it lacks, to draw the same part from.</summary>
    public bool Holds(SKImage other, SKImage image) =>
        batch is not null && batch.Holds(other, Painter.SourceIn(other, image, SourceOf(image)), smooth, joins: false);

    SKRect SourceOf(SKImage image) => Painter.PortionOf(SKRect.Create(image.Width, image.Height), portion);
}
