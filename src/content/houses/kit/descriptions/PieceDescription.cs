namespace Tervanholt.Content;

/// <summary>What items and furniture have in common: a drawing, and fittings that are built in order.</summary>
public abstract class PieceDescription<TSelf>(string art) where TSelf : PieceDescription<TSelf>
{
    readonly List<Fitting> fittings = [];

    /// <summary>A container's place in this list is part of the save: add new ones at the end.</summary>
    public List<ContainerFitting> containers => [.. fittings.SelectMany(fitting => fitting.containers)];

    /// <summary>A seat's place in this list is part of the save too.</summary>
    public List<SeatFitting> seats => [.. fittings.OfType<SeatFitting>()];

    protected string art { get; private set; } = art;

    /// <summary>Takes the drawing from another file.</summary>
    public TSelf Art(string name) => (TSelf)this.After(() => art = name);

    public TSelf With(params Fitting[] more) => (TSelf)this.After(() => fittings.AddRange(more));

    /// <summary>Adds any components or children. Room item behaviours among them are started with the view.</summary>
    public TSelf With(Action<Piece> build) => With(new CustomFitting(build));

    protected void Fit(Piece piece)
    {
        foreach (var fitting in fittings)
            fitting.Build(piece);
        piece.Finish();
    }
}
