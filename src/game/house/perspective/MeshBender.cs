namespace Tervanholt.Gameplay;

/// <summary>Reshapes the mesh beside it. It always starts from the authored mesh, so bending never adds up.</summary>
public abstract class MeshBender : Component
{
    public PerspectiveSettings? perspectiveSettings;

    Vector3 lastPosition;

    public bool hasMoved => !sceneObject.position.IsNear(lastPosition);

    protected Mesh originalMesh => Require<MeshFilter>().sharedMesh;
    protected Mesh mesh => Require<MeshFilter>().mesh;

    /// <summary>Where an authored vertex belongs, in the world.</summary>
    protected abstract Vector2 Bend(PerspectiveSettings settings, Vector3 vertex);

    protected void Rebuild()
    {
        if (perspectiveSettings is not { } settings)
            return;

        var (authored, vertices) = (originalMesh.vertices, mesh.vertices);
        for (var i = 0; i < Math.Min(authored.Length, vertices.Length); i++)
            vertices[i] = sceneObject.ToLocal(Bend(settings, authored[i])).WithZ(authored[i].Z);
        mesh.vertices = vertices;
        lastPosition = sceneObject.position;
    }
}
