namespace Tervanholt.Engine;

/// <summary>A component that draws while it is enabled and its object is active.</summary>
public abstract class Renderer : Sortable
{
    Material? ownMaterial;

    /// <summary>The authored material, which every copy of the template shares; none draws plainly.</summary>
    public Material? sharedMaterial
    {
        get;
        set => (field, ownMaterial) = (value, null);
    }

    /// <summary>This renderer's own copy of the material, made on first use and drawn with from then on.</summary>
    public Material material => ownMaterial ??= sharedMaterial is null ? new Material() : new Material(sharedMaterial);

    /// <summary>When set, the renderer shows only where this mask covers it.</summary>
    public SpriteMask? mask { get; set; }

    /// <summary>What the renderer covers in its object's space; empty where it has no fixed extent.</summary>
    public virtual Rect localBounds => default;

    /// <summary>The upright rectangle around what the renderer covers in the world.</summary>
    public Rect bounds => localBounds.Transformed(sceneObject.worldMatrix);

    /// <summary>
    /// True when this renderer, and every one below its object, is drawn over the whole world with screen pixels for
    /// world units.
    /// </summary>
    public virtual bool isOverlay => false;

    /// <summary>Draws with a painter that is already set to the object's placement and the material.</summary>
    public abstract void Draw(Painter painter);

    internal void Paint(Painter painter)
    {
        var isMasked = mask.Exists();
        if (isMasked && !mask!.Push(painter))
            return;
        painter.transform = sceneObject.worldMatrix;
        painter.material = ownMaterial ?? sharedMaterial;
        Draw(painter);
        if (isMasked)
            painter.Pop();
    }
}
