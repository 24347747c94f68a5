namespace Tervanholt.Engine;

/// <summary>The two bones that move a vertex, by their indices.</summary>
/// <param name="secondShare">How much of the movement comes from the second bone, from 0 to 1.</param>
public readonly record struct BoneWeight(int first, int second = 0, float secondShare = 0);

/// <summary>
/// Draws a mesh whose vertices follow other objects, its bones. Their places at creation are the rest pose.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh sharedMesh = new();
    public SceneObject[] bones = [];

    /// <summary>One for each vertex.</summary>
    public BoneWeight[] weights = [];

    readonly Mesh pose = new();
    Matrix3x2[]? modelToBone;

    /// <summary>
    /// Writes the current pose into a mesh, as it lies round this object and with the object's own scale.
    /// </summary>
    public void CapturePose(Mesh target) => Capture(target, sceneObject.localScale);

    public override void Draw(Painter painter)
    {
        Capture(pose, Vector3.One);
        painter.DrawMesh(pose, Color.White, painter.material?.mainTexture, painter.material?.mainTextureScale);
    }

    protected override void OnCreated() => RecordRestPose();

    Matrix3x2[] RecordRestPose() => modelToBone ??= Array.ConvertAll(bones, bone =>
        Matrix3x2.Invert(bone.worldMatrix, out var worldToBone) ? sceneObject.worldMatrix * worldToBone : default);

    void Capture(Mesh target, Vector3 scale)
    {
        var source = sharedMesh.vertices;
        var posed = target.vertices.Length == source.Length ? target.vertices : new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var (first, second, secondShare) = weights[i];
            var world = Vector2.Lerp(Follow(source[i], first), Follow(source[i], second), secondShare);
            posed[i] = sceneObject.ToLocal(world).WithZ(source[i].Z) * scale;
        }

        (target.vertices, target.triangles) = (posed, sharedMesh.triangles);
        (target.uv, target.colors) = (sharedMesh.uv, sharedMesh.colors);
    }

    Vector2 Follow(Vector3 vertex, int bone) =>
        bones[bone].ToWorld(Vector2.Transform(vertex.XY(), RecordRestPose()[bone]));
}
