namespace Tervanholt.Engine;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> beside it draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? ownMesh;

    /// <summary>The authored mesh, which every copy of the template shares.</summary>
    public Mesh sharedMesh { get; set; } = new();

    /// <summary>This object's own copy, made on first use and drawn from then on.</summary>
    public Mesh mesh => ownMesh ??= sharedMesh.Copy();

    internal Mesh shownMesh => ownMesh ?? sharedMesh;
}
