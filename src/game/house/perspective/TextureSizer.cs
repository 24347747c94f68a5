namespace Tervanholt.Gameplay;

/// <summary>Keeps the texture of a stretched mesh at a chosen size.</summary>
public sealed class TextureSizer : Component
{
    public float sizeX = 1;
    public float sizeY = 1;

    /// <summary>The mesh that is measured; by default the authored one beside this component.</summary>
    public Mesh? mesh;

    protected override void Update()
    {
        var size = (mesh ??= Require<MeshFilter>().sharedMesh).bounds.size;
        var stretched = size * sceneObject.localScale.XY();
        Require<Renderer>().material.mainTextureScale = size / new Vector2(sizeX, sizeY) * stretched;
    }
}
