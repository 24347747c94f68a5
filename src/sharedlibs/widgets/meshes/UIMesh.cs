namespace Tervanholt.Toolkit;

/// <summary>Shows a fixed mesh in the UI.</summary>
public sealed class UIMesh : UIMeshAbstract
{
    /// <summary>Its vertices are copied; one changed in place shows once the graphic is marked as changed.</summary>
    public Mesh? assignedMesh
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    protected override void RebuildMesh() => ShowStaticMesh(assignedMesh);

    protected override void OnEnabled() => SetVerticesDirty();

    protected override void OnRectResized() => SetVerticesDirty();
}
