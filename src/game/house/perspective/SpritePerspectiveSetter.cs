namespace Tervanholt.Gameplay;

/// <summary>Bends the sprite beside it into the house's perspective, by drawing it on a mesh in its place.</summary>
public sealed class SpritePerspectiveSetter : Component
{
    const int Cells = 4;

    public PerspectiveSettings? perspectiveSettings;

    protected override void Start()
    {
        var flat = Require<SpriteRenderer>();
        flat.enabled = false;
        sceneObject.With(
            new MeshFilter { sharedMesh = Mesh.Grid(flat.localBounds, Cells, Cells) },
            new MeshRenderer
            {
                sharedMaterial = new Material { mainTexture = flat.sprite, color = flat.color },
                sortingLayer = flat.sortingLayer,
                sortingOrder = flat.sortingOrder,
            },
            new MeshPerspectiveSetter { perspectiveSettings = perspectiveSettings });
    }
}
