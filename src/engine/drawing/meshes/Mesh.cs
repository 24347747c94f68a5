using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>A few triangles. A change to one of the arrays shows once the array has been assigned again.</summary>
public sealed class Mesh : Asset
{
    MeshBatch? batch;

    public Vector3[] vertices
    {
        get;
        set
        {
            Change(ref field, value);
            bounds = BoundsOf(value);
        }
    } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public ushort[] triangles { get; set => Change(ref field, value); } = [];

    /// <summary>For each vertex its place on the texture, in fractions from the bottom left.</summary>
    public Vector2[] uv { get; set => Change(ref field, value); } = [];

    /// <summary>A colour for each vertex, or empty for white.</summary>
    public Color[] colors { get; set => Change(ref field, value); } = [];

    public Rect bounds { get; private set; }

    /// <summary>A rectangle cut into cells, row by row from the bottom left, with the texture over all of it.</summary>
    public static Mesh Grid(Rect area, int columns = 1, int rows = 1)
    {
        var stride = columns + 1;
        var uv = Enumerable.Range(0, stride * (rows + 1))
            .Select(i => new Vector2(i % stride, i / stride) / new Vector2(columns, rows))
            .ToArray();
        var cells = Enumerable.Range(0, columns * rows).Select(cell => cell + cell / columns);
        int[] corners = [0, stride, 1, 1, stride, stride + 1];
        return new Mesh
        {
            uv = uv,
            vertices = [.. uv.Select(point => new Vector3(area.min + point * area.size, 0))],
            triangles = [.. cells.SelectMany(first => corners.Select(corner => (ushort)(first + corner)))],
        };
    }

    public Mesh Copy() =>
        new() { name = name, vertices = [.. vertices], triangles = [.. triangles], uv = [.. uv], colors = [.. colors] };

    internal MeshBatch Prepare(Color tint, SKImage? image, Vector2 repeats)
    {
        if (batch is null || batch.look != (tint, image, repeats))
        {
            batch?.Dispose();
            batch = new MeshBatch(this, tint, image, repeats);
        }

        return batch;
    }

    void Change<T>(ref T[] array, T[] value)
    {
        array = value;
        batch?.Dispose();
        batch = null;
    }

    static Rect BoundsOf(Vector3[] points)
    {
        if (points.Length == 0)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Rect.Between(min.XY(), max.XY());
    }
}
