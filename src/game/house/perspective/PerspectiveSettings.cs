namespace Tervanholt.Gameplay;

/// <summary>How a house's flat geometry is bent so that the rooms seem to recede.</summary>
public sealed class PerspectiveSettings : Asset
{
    /// <summary>Its y is the line that is not bent; its x parts the left of the scene from the right.</summary>
    public Vector2 center { get; init; }

    public float sceneWidth { get; init; } = 20;

    /// <summary>The distance from the centre line at which the bend is complete.</summary>
    public float sceneHeight { get; init; } = 10;

    /// <summary>The horizontal scale at the full bend.</summary>
    public float perspectiveAmount { get; init; } = 1.1f;

    /// <summary>The exponent that shapes the bend.</summary>
    public float curve { get; init; } = 1;
}
