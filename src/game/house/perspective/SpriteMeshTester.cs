namespace Tervanholt.Gameplay;

/// <summary>A diagnostic: bends a mesh sideways only, and logs its vertices in every frame.</summary>
public sealed class SpriteMeshTester : MeshBender
{
    protected override void Update()
    {
        LogVertices(mesh.vertices);
        foreach (var vertex in mesh.vertices)
            Log.Info(sceneObject.ToWorld(vertex).ToString());

        // Without settings this changes nothing, and the next line logs the same vertices as
        // before.
        Rebuild();
        LogVertices(mesh.vertices);
        LogVertices(originalMesh.vertices);
    }

    protected override Vector2 Bend(PerspectiveSettings settings, Vector3 vertex)
    {
        // The height is kept and only X is scaled. With the default settings and a centre at 0, a
        // point at (10, 5) is halfway to the full scale of 1.1 and lands at (10.5, 5).
        var world = sceneObject.ToWorld(vertex.XY());
        return world with { X = PerspectiveHelper.Widen(settings, world.X - settings.center.X, world.Y) };
    }

    static void LogVertices(Vector3[] vertices) => Log.Info(string.Join(", ", vertices));
}
