namespace Tervanholt.Content;

/// <summary>An item that a new house starts with, and what is inside it.</summary>
public sealed record ItemPlacement(string kind)
{
    /// <summary>None spreads it evenly with the others in its container.</summary>
    public float? x { get; init; }

    public float y { get; init; }
    public bool flipped { get; init; }
    public ItemPlacement[] contents { get; init; } = [];

    /// <summary>For a costume, the character part that it is.</summary>
    public string? partId { get; init; }

    public static implicit operator ItemPlacement(string kind) => new(kind);

    public ItemPlacement Holding(params ItemPlacement[] items) => this with { contents = items };

    public ItemPlacement Flipped() => this with { flipped = true };
}
