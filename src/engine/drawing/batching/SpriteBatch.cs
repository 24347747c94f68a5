using System.Runtime.InteropServices;
using SkiaSharp;
using static Tervanholt.Engine.NativeDrawing;

namespace Tervanholt.Engine;

/// <summary>
/// Gathers a run of sprites, whatever their images, tints and placements, into one list of triangles. On a graphics
/// card every change of texture is a draw call of its own, and under software OpenGL those make up most of a frame.
/// </summary>
/// <param name="page">A square surface, of the same kind as the one drawn on, to keep the images on.</param>
public sealed unsafe class SpriteBatch(SKSurface page) : IDisposable
{
    readonly ImageAtlas atlas = new(page);
    readonly List<Vector2> positions = [];
    readonly List<Vector2> texels = [];
    readonly List<SKColor> colors = [];
    int drawnAlone;

    /// <summary>
    /// How many images of the frame drawn last suited the page but were drawn by themselves, since it did not hold them
    /// yet: a few in a frame that shows something new, and none in one that shows what was there before.
    /// </summary>
    public int drawnAloneLastFrame { get; private set; }

    internal bool isEmpty => positions.Count == 0;

    /// <summary>
    /// Adds part of an image, placed on the canvas by a matrix. False when it has to be drawn by itself.
    /// </summary>
    /// <param name="joins">Whether an image that is not on the atlas yet is to join it after this frame.</param>
    internal bool TryAdd(
        SKImage image, SKRect source, SKRect target, Matrix3x2 toCanvas, SKColor tint, bool smooth, bool joins = true)
    {
        smooth = FadesOut(image, source, smooth);
        if (atlas.Find(image, fadesOut: smooth, joins) is not { } place)
            return false;

        if (smooth)
        {
            const float Reach = ImageAtlas.Gutter / 2f;
            target.Inflate(Reach * target.Width / source.Width, Reach * target.Height / source.Height);
            source.Inflate(Reach, Reach);
        }

        source.Offset(place);
        AddTriangles(positions, target, toCanvas);
        AddTriangles(texels, source, Matrix3x2.Identity);
        colors.AddRange(tint, tint, tint, tint, tint, tint);
        return true;
    }

    /// <summary>Whether the page holds part of an image, drawn as <see cref="TryAdd"/> would draw it.</summary>
    /// <param name="joins">Whether an image that is not on the atlas yet is to join it after this frame.</param>
    internal bool Holds(SKImage image, SKRect source, bool smooth, bool joins) =>
        atlas.Find(image, FadesOut(image, source, smooth), joins) is not null;

    /// <summary>Draws what has been gathered, and leaves the canvas's matrix reset.</summary>
    internal void Flush(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        fixed (Vector2* firstPosition = CollectionsMarshal.AsSpan(positions))
        fixed (Vector2* firstTexel = CollectionsMarshal.AsSpan(texels))
        fixed (SKColor* firstColor = CollectionsMarshal.AsSpan(colors))
        {
            var vertices = CopyVertices(
                SKVertexMode.Triangles, positions.Count, firstPosition, firstTexel, firstColor, 0, null);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, atlas.paint.Handle);
            ReleaseVertices(vertices);
        }

        positions.Clear();
        texels.Clear();
        colors.Clear();
    }

    internal void CountDrawnAlone() => drawnAlone++;

    internal void EndFrame()
    {
        (drawnAloneLastFrame, drawnAlone) = (drawnAlone, 0);
        atlas.EndFrame();
    }

    public void Dispose() => atlas.Dispose();

    // Triangles have hard edges, so a smooth edge is had by drawing the transparent gutter too.
    static bool FadesOut(SKImage image, SKRect source, bool smooth) =>
        smooth && source == SKRect.Create(image.Width, image.Height);

    static void AddTriangles(List<Vector2> points, SKRect area, Matrix3x2 matrix)
    {
        var topLeft = Vector2.Transform(new Vector2(area.Left, area.Top), matrix);
        var topRight = Vector2.Transform(new Vector2(area.Right, area.Top), matrix);
        var bottomLeft = Vector2.Transform(new Vector2(area.Left, area.Bottom), matrix);
        var bottomRight = Vector2.Transform(new Vector2(area.Right, area.Bottom), matrix);
        points.AddRange(topLeft, topRight, bottomLeft, bottomLeft, topRight, bottomRight);
    }
}
