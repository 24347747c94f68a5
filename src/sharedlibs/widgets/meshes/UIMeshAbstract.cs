namespace Tervanholt.Toolkit;

/// <summary>A graphic that draws a mesh among the images and labels, scaled from model units to canvas units.</summary>
public abstract class UIMeshAbstract : Graphic
{
    /// <summary>Scales the mesh to fit the rectangle, and keeps that scale in <see cref="unitsPerPixel"/>.</summary>
    public bool fitToRect;

    /// <summary>Canvas units to a model unit.</summary>
    public float unitsPerPixel = 100;

    public bool flipHorizontal;
    public bool flipVertical;
    public bool flipZ;

    Material? clonedMaterial;
    Mesh? staticMeshCopy;

    /// <summary>Drawn in place of the material's own texture.</summary>
    public Sprite? overrideTexture { get; set; }

    /// <summary>The authored material, which every copy of the template shares.</summary>
    public Material? sharedMaterial { get => base.material; set => base.material = value; }

    /// <summary>This graphic's own copy of the material, made on first use.</summary>
    public override Material? material
    {
        get => clonedMaterial ??= sharedMaterial is null ? null : new Material(sharedMaterial);
        set => clonedMaterial = value is null ? null : new Material(value);
    }

    public Canvas? rootCanvas => canvas?.rootCanvas;

    /// <summary>What is drawn, in canvas units.</summary>
    public Mesh? shownMesh { get; protected set; }

    public virtual void ScaleVertices(Vector3[] vertices, float factor) => ScaleVertices(vertices, new Vector3(factor));

    public virtual void ScaleVertices(Vector3[] vertices, Vector3 factors)
    {
        factors *= new Vector3(flipHorizontal ? -1 : 1, flipVertical ? -1 : 1, flipZ ? -1 : 1);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] *= factors;
    }

    public virtual void ShowStaticMesh(Mesh? mesh)
    {
        if (mesh is null)
            return;

        if (staticMeshCopy?.vertices.Length != mesh.vertices.Length)
            staticMeshCopy = mesh.Copy();
        // Another mesh with as many vertices reuses the copy, but has triangles of its own.
        (staticMeshCopy.triangles, staticMeshCopy.uv, staticMeshCopy.colors) = (mesh.triangles, mesh.uv, mesh.colors);
        mesh.vertices.CopyTo(staticMeshCopy.vertices, 0);
        FitTo(mesh.bounds);
        Show(staticMeshCopy, new Vector3(unitsPerPixel));
    }

    protected void FitTo(Rect modelBounds)
    {
        var scales = rect.size / modelBounds.size;
        var scale = float.MinNumber(scales.X, scales.Y);
        if (fitToRect && float.IsFinite(scale))
            unitsPerPixel = scale;
    }

    /// <summary>Scales a mesh of this graphic's own in place, and draws it from now on.</summary>
    protected void Show(Mesh mesh, Vector3 factors)
    {
        var vertices = mesh.vertices;
        ScaleVertices(vertices, factors);
        mesh.vertices = vertices;
        shownMesh = mesh;
    }

    protected override void Draw(Painter painter, Color tint)
    {
        if (shownMesh is not null)
            painter.DrawMesh(shownMesh, tint, overrideTexture ?? material?.mainTexture, material?.mainTextureScale);
    }
}
