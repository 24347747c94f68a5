namespace Tervanholt.Engine;

/// <summary>Draws a line with round ends and corners through a list of points.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector2[] points { get; set; } = [];
    public float width { get; set; } = 0.05f;
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the points are in the world; otherwise they move with the object.</summary>
    public bool useWorldSpace { get; set; }

    public override void Draw(Painter painter)
    {
        if (useWorldSpace)
            painter.transform = Matrix3x2.Identity;
        for (var i = 1; i < points.Length; i++)
            painter.DrawLine(points[i - 1], points[i], width, color);
    }
}
