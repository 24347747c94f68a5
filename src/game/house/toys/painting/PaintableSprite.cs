namespace Tervanholt.Gameplay;

/// <summary>A surface to paint on: it shows a texture of its own over its collider. The paint is not saved.</summary>
public class PaintableSprite : Component
{
    public const int PaintableLayerId = PhysicsLayers.Paintable;

    const int MaxPixelWidth = 512;
    const string TextureName = "PaintableTexture";

    public required SpriteRenderer spriteRenderer;

    /// <summary>Centred on the renderer.</summary>
    public required BoxCollider paintCollider;

    public Color clearColour = Color.White;

    // Row by row from the bottom.
    Color32[] colours = [];

    public Texture texture { get; set; } = null!;
    public Sprite sprite { get; set; } = null!;
    public Rect rect => new(Vector2.Zero, sprite.size);

    public static Vector2 GetClampedPaintableSize(Vector2 unclampedSize) => unclampedSize.X > MaxPixelWidth
        ? new Vector2(MaxPixelWidth, unclampedSize.Y / unclampedSize.X * MaxPixelWidth)
        : unclampedSize;

    public void ClearSprite()
    {
        Array.Fill(colours, clearColour);
        ApplyPixelChanges();
    }

    /// <summary>The pixel shows after <see cref="ApplyPixelChanges"/>.</summary>
    public void MarkPixelToChange(int x, int y, Color32 color)
    {
        var index = x + y * texture.width;
        if (IsPositionValid(index))
            colours[index] = color;
    }

    public void ApplyPixelChanges() => texture.SetPixels(colours);

    public virtual bool IsPositionValid(int arrayPos) => arrayPos >= 0 && arrayPos < colours.Length;

    protected override void OnCreated()
    {
        sceneObject.layer = PaintableLayerId;
        var pixelsPerUnit = spriteRenderer.sprite?.pixelsPerUnit ?? Sprite.PixelsPerUnit;

        // Far from the world's origin a measured size can fall just short of a whole pixel.
        var fullSize = Vector2.Round(paintCollider.bounds.size * pixelsPerUnit);
        var size = GetClampedPaintableSize(fullSize);
        texture = new Texture((int)size.X, (int)size.Y) { name = TextureName };
        spriteRenderer.sprite = sprite = new Sprite(texture, new Vector2(0.5f), pixelsPerUnit);

        // The smaller texture is stretched over the whole area, and the collider with it.
        spriteRenderer.sceneObject.localScale = (fullSize / size).WithZ(0);
        paintCollider.size = size / pixelsPerUnit;

        colours = new Color32[texture.width * texture.height];
        ClearSprite();
    }

    protected override void OnDestroyed() => texture.Release();
}
