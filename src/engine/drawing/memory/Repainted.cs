using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// What a frame painted with its list repainted: the damage areas painted anew, and how. The areas are the painter's
/// own, and hold until it paints the next frame.
/// </summary>
public readonly struct Repainted
{
    readonly ReadOnlyMemory<SKRectI> painted;

    internal Repainted(ReadOnlyMemory<SKRectI> areas, bool changedMost, bool overBackdrop, int partsPaintedWhole)
    {
        painted = areas;
        (this.changedMost, this.overBackdrop, this.partsPaintedWhole) = (changedMost, overBackdrop, partsPaintedWhole);
    }

    /// <summary>
    /// The areas of the screen, in pixels from its top left and apart from one another, where the frame changed: the
    /// whole screen for a frame painted whole, and none where nothing changed.
    /// </summary>
    public ReadOnlySpan<SKRectI> areas => painted.Span;

    /// <summary>Whether anything was painted anew.</summary>
    public bool any => !painted.IsEmpty;

    /// <summary>Whether the frame changed most of the screen from the one before, wherever it was painted.</summary>
    public bool changedMost { get; }

    /// <summary>Whether the frame was painted over the kept backdrop of what stays still.</summary>
    public bool overBackdrop { get; }

    /// <summary>
    /// How many parts of a frame painted over the backdrop were painted whole, where something kept lies over something
    /// drawn anew.
    /// </summary>
    internal int partsPaintedWhole { get; }
}
