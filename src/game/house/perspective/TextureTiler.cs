namespace Tervanholt.Gameplay;

/// <summary>Repeats the texture of a stretched mesh so many times in a hundred units.</summary>
public sealed class TextureTiler : Component
{
    const float ReferenceLength = 100;

    public float tileX = 1;
    public float tileY = 1;

    protected override void Update()
    {
        var size = Require<MeshFilter>().mesh.bounds.size * sceneObject.localScale.XY();
        Require<Renderer>().material.mainTextureScale = new Vector2(tileX, tileY) * size / ReferenceLength;
    }
}
