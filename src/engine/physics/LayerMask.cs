namespace Tervanholt.Engine;

/// <summary>A set of the 32 layers that a scene object can be on.</summary>
public readonly record struct LayerMask(int bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (bits & (1 << layer)) != 0;
}
