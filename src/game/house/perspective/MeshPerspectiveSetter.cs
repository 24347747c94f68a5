namespace Tervanholt.Gameplay;

/// <summary>Bends a mesh into the house's perspective, anew whenever it has moved.</summary>
public sealed class MeshPerspectiveSetter : MeshBender
{
    protected override void Start() => Rebuild();

    protected override void Update()
    {
        if (hasMoved)
            Rebuild();
    }

    protected override Vector2 Bend(PerspectiveSettings settings, Vector3 vertex) =>
        PerspectiveHelper.CalculateVertexPositionWorldSpace(settings, sceneObject.ToWorld(vertex)).XY();
}
