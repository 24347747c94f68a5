namespace Tervanholt.Engine;

/// <summary>Chooses the colliders that a query may find, by layer, trigger use and depth.</summary>
public sealed record ContactFilter(LayerMask layers)
{
    public static readonly ContactFilter Everything = new(LayerMask.All);

    public bool useTriggers { get; init; } = true;
    public float minDepth { get; init; } = float.NegativeInfinity;
    public float maxDepth { get; init; } = float.PositiveInfinity;

    public bool Admits(Collider collider) =>
        layers.Contains(collider.sceneObject.layer)
        && (useTriggers || !collider.isTrigger)
        && collider.depth >= minDepth
        && collider.depth <= maxDepth;
}
