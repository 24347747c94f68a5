/*
 * Converts a mesh's arrays into native vertices and a paint once, so that drawing only sets the
 * blend mode. Mesh keeps the batch until an array is assigned or another look is asked for, then
 * disposes it.
 */
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// A mesh with one tint and texture in the form that the canvas draws, kept while none of them changes.
/// </summary>
sealed class MeshBatch : IDisposable
{
    readonly SKVertices vertices;
    readonly SKPaint paint = new() { Color = SKColors.White };

    public MeshBatch(Mesh mesh, Color tint, SKImage? image, Vector2 repeats)
    {
        look = (tint, image, repeats);
        var positions = Array.ConvertAll(mesh.vertices, vertex => new SKPoint(vertex.X, -vertex.Y));
        var colors = new SKColor[positions.Length];
        // Vertices past the end of the mesh's colours take the tint alone, as white would.
        for (var i = 0; i < colors.Length; i++)
            colors[i] = Painter.ToSkia(i < mesh.colors.Length ? mesh.colors[i] * tint : tint);

        SKPoint[]? texels = null;
        if (image is not null)
        {
            // Image rows count downwards: at height 64 with 2 repeats, a uv.Y of 1 gives -64,
            // which the repeating shader wraps.
            texels = Array.ConvertAll(mesh.uv, uv =>
                new SKPoint(uv.X * repeats.X * image.Width, (1 - uv.Y * repeats.Y) * image.Height));
            using var shader = image.ToShader(
                SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));
            paint.Shader = shader;
        }

        vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors, mesh.triangles);
    }

    public (Color tint, SKImage? image, Vector2 repeats) look { get; }

    public void Draw(SKCanvas canvas, SKBlendMode blend)
    {
        paint.BlendMode = blend;
        // Modulate multiplies the texture by the vertex colours, which already carry the tint.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        vertices.Dispose();
        paint.Dispose();
    }
}
