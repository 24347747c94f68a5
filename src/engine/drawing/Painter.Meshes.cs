using SkiaSharp;

namespace Tervanholt.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Draws a mesh's triangles, flat, in their vertex colours and with a repeating texture if one is given.
    /// </summary>
    public void DrawMesh(Mesh mesh, Color color, Sprite? texture = null, Vector2? textureScale = null)
    {
        if (color.a <= 0 || mesh.triangles.Length == 0 || !IsVisible(mesh.bounds))
            return;
        var repeats = textureScale ?? Vector2.One;
        // A mesh is drawn by itself, so nothing on the page stands in for its texture.
        var unitsPerPixel = texture is null ? default : mesh.bounds.size / (texture.size * Vector2.Abs(repeats));
        var image = texture is null ? null : ImageOf(texture, unitsPerPixel, page: default).image;
        // Without its texture, the mesh would show as a flat shape of its colours.
        if (texture is not null && image is null)
        {
            NoteMissing(texture, mesh.bounds);
            return;
        }

        PrepareCanvas();
        var tint = color * materialTint;
        var prepared = mesh.Prepare(tint, image, repeats);
        // Listed in its own tint, which the colour of the shapes is not.
        Note(DrawnKind.Mesh, prepared, mesh.bounds, default, default, ToSkia(tint), 0);
        prepared.Draw(target, imagePaint.BlendMode);
    }
}
