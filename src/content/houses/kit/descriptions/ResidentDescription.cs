namespace Tervanholt.Content;

/// <summary>A character that lives in a new house: on the floor at a place, or in a seat that names it.</summary>
public sealed record ResidentDescription(string id, CharacterLook look)
{
    internal Vector2 position { get; init; }

    public ResidentDescription At(float x, float y) => this with { position = Pixels.Point(x, y) };
}
