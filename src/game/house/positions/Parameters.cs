namespace Tervanholt.Gameplay;

/// <summary>A contact filter that templates share.</summary>
public sealed class ContactFilter2DParameter(ContactFilter contactFilter) : Asset
{
    public ContactFilter contactFilter { get; } = contactFilter;
}

/// <summary>A layer mask that templates share.</summary>
public sealed class LayerMaskParameter(LayerMask layerMask) : Asset
{
    public LayerMask layerMask { get; } = layerMask;
}

/// <summary>A vector that templates share.</summary>
public sealed class Vector2Parameter(Vector2 value) : Asset
{
    public Vector2 value { get; } = value;
}

/// <summary>A number that templates share.</summary>
public sealed class FloatParameter(float value) : Asset
{
    public float value { get; } = value;
}
