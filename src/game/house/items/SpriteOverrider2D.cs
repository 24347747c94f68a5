namespace Tervanholt.Gameplay;

/// <summary>Switches a sprite in a room between its own picture and a second one, as a lamp that is lit.</summary>
public sealed class SpriteOverrider2D : Component
{
    /// <summary>By default the one on this object.</summary>
    public SpriteRenderer? spriteRenderer;

    public Sprite? overrideSprite;

    /// <summary>With none, the material is left alone.</summary>
    public Material? overrideMaterial;

    (Sprite? sprite, Material? material)? original;

    /// <summary>A value that is set on the template shows once the object is in a scene.</summary>
    public bool useOverrideSprite
    {
        get;
        set
        {
            field = value;
            if (sceneObject is { isLive: true })
                Show();
        }
    }

    public void ToggleOverrideSprite() => useOverrideSprite = !useOverrideSprite;

    protected override void Start() => Show();

    void Show()
    {
        var renderer = spriteRenderer ??= Require<SpriteRenderer>();
        var (sprite, material) = original ??= (renderer.sprite, renderer.sharedMaterial);
        renderer.sprite = useOverrideSprite ? overrideSprite : sprite;
        if (overrideMaterial is not null)
            renderer.sharedMaterial = useOverrideSprite ? overrideMaterial : material;
    }
}
