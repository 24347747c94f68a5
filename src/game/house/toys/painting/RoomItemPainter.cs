/*
 * Paints a continuous trail while the tool is dragged. The drag events only switch
 * itemBeingDragged; the work is done in Update, which looks up the surfaces under the tip and
 * paints each one that it finds. Painting turns the tip into a texture pixel, then either stamps a
 * first mark or fills the gap from the previous pixel. targetPaintable is shared by the helper
 * methods and must be set before any of them runs.
 */
namespace Tervanholt.Gameplay;

/// <summary>A painting tool: while it is carried, its tip leaves a trail on every surface under it.</summary>
public sealed class RoomItemPainter : Component
{
    static readonly ContactFilter Surfaces = new(LayerMask.Of(PaintableSprite.PaintableLayerId));

    /// <summary>The tip.</summary>
    public required SceneObject paintTransform;

    public required BrushAsset brush;

    /// <summary>Without one the tool never paints.</summary>
    public SpriteDragger? spriteDragger;


    public readonly AuthoredEvent onStrokeBegan = new();

    readonly List<Collider> underTip = [];
    PaintableSprite targetPaintable = null!;
    /// <summary>
    /// In pixels of the texture, not in world units. Null means that the next paint starts a new
    /// stroke.
    /// </summary>
    Vector2? previousDragPosition;
    bool itemBeingDragged;

    public void OnDraggingBegan(DragInfo drag) => itemBeingDragged = true;

    public void OnDraggingEnded(DragInfo drag) => itemBeingDragged = false;

    protected override void Start()
    {
        spriteDragger?.onDraggingBegan.AddListenerOnce(OnDraggingBegan);
        spriteDragger?.onDraggingEnded.AddListenerOnce(OnDraggingEnded);
    }

    protected override void Update()
    {
        // Lifting the tool or leaving all surfaces ends the stroke, so that the next touch is not
        // joined to the last one by a line.
        if (!itemBeingDragged || !TryPaintUnderTip())
            previousDragPosition = null;
    }

    bool TryPaintUnderTip()
    {
        var (tip, painted) = (paintTransform.position.XY(), false);
        underTip.Clear();
        foreach (var collider in Physics.FindAt(tip, Surfaces, underTip))
        {
            // Being found by the layer search is not enough: the tip must also lie within the
            // surface's own paintCollider.
            if (collider.Get<PaintableSprite>() is not { } surface || !surface.paintCollider.Contains(tip))
                continue;

            (targetPaintable, painted) = (surface, true);
            PaintAtPosition(tip);
        }

        return painted;
    }

    void PaintAtPosition(Vector2 worldPoint)
    {
        var pixel = WorldToPixelCoordinates(worldPoint);
        if (previousDragPosition is { } previous)
        {
            ColourBetween(previous, pixel, brush.radius, brush.color);
        }
        else
        {
            // Nothing to join to yet, so one stamp begins the stroke, and only this branch raises
            // onStrokeBegan.
            MarkPixelsToColour(pixel, brush.radius, brush.color);
            onStrokeBegan.Invoke();
        }

        targetPaintable.ApplyPixelChanges();
        previousDragPosition = pixel;
    }

    Vector2 WorldToPixelCoordinates(Vector2 worldPosition)
    {
        var local = targetPaintable.sceneObject.ToLocal(worldPosition);
        // The local origin is taken to be the centre of rect. With a centre of (64, 64) and 100
        // pixels per unit, local (0.1, -0.2) becomes pixel (74, 44).
        return Vector2.Round(targetPaintable.rect.center + local * targetPaintable.sprite.pixelsPerUnit);
    }

    /// <summary>
    /// Marks a square, not a disc: a radius of 2 gives 5 by 5 pixels. Columns are clipped to the
    /// texture here, while rows are passed on unclipped.
    /// </summary>
    void MarkPixelsToColour(Vector2 centerPixel, int penRadius, Color32 penColour)
    {
        var (centerX, centerY) = ((int)centerPixel.X, (int)centerPixel.Y);

        // A column beyond the edge would come out on the other side.
        var lastColumn = Math.Min(centerX + penRadius, targetPaintable.texture.width - 1);
        for (var x = Math.Max(centerX - penRadius, 0); x <= lastColumn; x++)
        {
            for (var y = centerY - penRadius; y <= centerY + penRadius; y++)
                targetPaintable.MarkPixelToChange(x, y, penColour);
        }
    }

    void ColourBetween(Vector2 startPoint, Vector2 endPoint, int width, Color32 color)
    {
        var distance = Vector2.Distance(startPoint, endPoint);
        var direction = (endPoint - startPoint).Normalized();
        // Stamps lie one radius apart and so overlap. Over a distance of 10 with a radius of 4
        // they fall at 0, 4 and 8, and the last reaches past the end point.
        for (var along = 0; along <= distance; along += width)
            MarkPixelsToColour(startPoint + direction * along, width, color);
    }
}
