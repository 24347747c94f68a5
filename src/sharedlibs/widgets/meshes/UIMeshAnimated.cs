namespace Tervanholt.Toolkit;

/// <summary>Shows in the UI, frame by frame, the pose of a skinned mesh that lives elsewhere in the scene.</summary>
public sealed class UIMeshAnimated : UIMeshAbstract
{
    public SkinnedMeshRenderer? meshRenderer;

    /// <summary>The mesh is drawn once more with each of these.</summary>
    public Material[] additionalMaterials = [];

    /// <summary>Draws the mesh solid even if its material has been faded.</summary>
    public bool overrideAlphaValue = true;

    /// <summary>When false, the last pose stays.</summary>
    public bool updateGeometry = true;

    readonly Mesh currentMeshState = new();

    public void SetSkinnedMeshRenderer(SkinnedMeshRenderer? renderer)
    {
        meshRenderer = renderer;
        ShowSkinnedMesh();
    }

    public void UseTargetRendererTexture()
    {
        if (meshRenderer.OrNull()?.sharedMaterial is { } source)
            overrideTexture = source.mainTexture;
    }

    public void ShowSkinnedMesh()
    {
        if (!meshRenderer.Exists())
            return;

        meshRenderer.CapturePose(currentMeshState);
        FitTo(meshRenderer.sharedMesh.bounds);
        // A flat model may have no depth at all.
        var sourceScale = meshRenderer.sceneObject.localScale;
        var divisor = Vector3.ConditionalSelect(Vector3.Equals(sourceScale, Vector3.Zero), Vector3.One, sourceScale);
        Show(currentMeshState, new Vector3(unitsPerPixel / (rootCanvas?.scaleFactor ?? 1)) / divisor);
    }

    protected override void OnEnabled() => ShowSkinnedMesh();

    // Poses it again also where updateGeometry keeps it still.
    protected override void RebuildMesh() => ShowSkinnedMesh();

    protected override void LateUpdate()
    {
        if (updateGeometry)
            ShowSkinnedMesh();
        if (overrideAlphaValue)
            material?.alpha = 1;
    }

    protected override void Draw(Painter painter, Color tint)
    {
        base.Draw(painter, tint);
        if (shownMesh is null)
            return;

        foreach (var extra in additionalMaterials)
        {
            painter.material = extra;
            painter.DrawMesh(shownMesh, tint, extra.mainTexture, extra.mainTextureScale);
        }
    }
}
