namespace Tervanholt.Content;

/// <summary>What an item or a piece of furniture is fitted with: a surface, a door, a seat, a machine.</summary>
public abstract class Fitting
{
    /// <summary>The containers that it adds, in the order in which it builds them.</summary>
    public virtual IEnumerable<ContainerFitting> containers => [];

    public abstract void Build(Piece piece);
}

/// <summary>A fitting that is written out where it is used.</summary>
sealed class CustomFitting(Action<Piece> build) : Fitting
{
    public override void Build(Piece piece) => build(piece);
}
