namespace Tervanholt.Engine;

/// <summary>A component beside a virtual camera that wants to know when that camera takes over.</summary>
public interface ICameraRigExtension
{
    void OnTakeOver(VirtualCamera? previous);
}

/// <summary>A view that the real camera can take. Of the enabled ones, the highest priority has it.</summary>
public sealed class VirtualCamera : Component
{
    public int priority;
    public float orthographicSize = Camera.DefaultSize;

    internal static ActiveSet<VirtualCamera> candidates { get; } = new();

    protected override void OnEnabled() => candidates.Add(this);

    protected override void OnDisabled() => candidates.Remove(this);
}
