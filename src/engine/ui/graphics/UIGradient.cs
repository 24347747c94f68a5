namespace Tervanholt.Engine;

/// <summary>Fills the shape of its sprite, or its whole rectangle, with a blend from one colour to another.</summary>
public sealed class UIGradient : Image
{
    Mesh? mesh;
    (Rect, Color, Color, Axis) meshLook;

    /// <summary>The colour at the left, or at the bottom.</summary>
    public Color startColor { get; set; } = Color.White;

    public Color endColor { get; set; } = Color.White;
    public Axis direction { get; set; }

    protected override void DrawWhole(Painter painter, Rect area, Color tint)
    {
        var look = (area, startColor, endColor, direction);
        if (mesh is null || look != meshLook)
            (mesh, meshLook) = (CreateMesh(area), look);

        if (shownSprite is { } shape)
            painter.PushMask(shape, area, borderScale);
        painter.DrawMesh(mesh, tint);
        if (shownSprite is not null)
            painter.Pop();
    }

    Mesh CreateMesh(Rect area)
    {
        var quad = Mesh.Grid(area);
        quad.colors = Array.ConvertAll(quad.uv, corner => Color.Lerp(startColor, endColor, corner.Along(direction)));
        return quad;
    }
}
