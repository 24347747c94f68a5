namespace Tervanholt.Toolkit;

/// <summary>Shows a fixed mesh in the UI.</summary>
public sealed class UIMesh : UIMeshAbstract
{
    public Mesh? assignedMesh
    {
        get;
        set
        {
            field = value;
            if (isActiveAndEnabled)
                ShowStaticMesh(value);
        }
    }

    protected override void OnEnabled() => ShowStaticMesh(assignedMesh);

    protected override void OnRectResized() => ShowStaticMesh(assignedMesh);
}
