namespace Tervanholt.Gameplay;

/// <summary>How an item bounces after a fall.</summary>
public sealed class RoomItemBounceSettings : Asset
{
    /// <summary>The shortest fall that ends in a bounce, in world units.</summary>
    public float bounceHeightThreshold { get; init; }

    public float bounceDuration { get; init; }

    /// <summary>A larger amount gives more hops in the same time.</summary>
    public float bounceAmount { get; init; }
}
