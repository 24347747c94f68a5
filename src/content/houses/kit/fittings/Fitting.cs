namespace Tervanholt.Content;

/// <summary>What an item or a piece of furniture is fitted with: a surface, a door, a seat, a machine.</summary>
public abstract class Fitting
{
    // Receivers are asked from front to back: contents before their container, and a higher place before a lower one.
    protected const float ContentsDepth = -0.1f;
    protected const float DepthPerHeight = -0.002f;

    /// <summary>A line that things stand on must still be an area.</summary>
    protected const float LineThickness = 0.002f;

    /// <summary>The containers that it adds, in the order in which it builds them.</summary>
    public virtual IEnumerable<ContainerFitting> containers => [];

    public abstract void Build(Piece piece);
}

/// <summary>A fitting that is written out where it is used.</summary>
sealed class CustomFitting(Action<Piece> build) : Fitting
{
    public override void Build(Piece piece) => build(piece);
}
