namespace Tervanholt.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> beside it in its material's colour and texture.</summary>
public sealed class MeshRenderer : Renderer
{
    public override Rect localBounds => mesh.bounds;

    Mesh mesh => sceneObject.Require<MeshFilter>().shownMesh;

    public override void Draw(Painter painter) =>
        painter.DrawMesh(mesh, Color.White, painter.material?.mainTexture, painter.material?.mainTextureScale);
}
