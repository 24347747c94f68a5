namespace Tervanholt.Engine;

/// <summary>Something that a canvas draws in the object's rectangle, and that pointers can touch there.</summary>
public abstract class Graphic : UIComponent
{
    public Color color { get; set; } = Color.White;

    /// <summary>A second colour that multiplies the first; controls show their state with it.</summary>
    public Color stateTint { get; set; } = Color.White;

    /// <summary>None draws plainly.</summary>
    public virtual Material? material { get; set; }

    public bool receivesPointers { get; set; } = true;

    /// <summary>When set, only this rectangle of the world shows, whatever masks lie above.</summary>
    public Rect? clipRect { get; private set; }

    public Canvas? canvas => GetInParents<Canvas>();

    public void SetClipRect(Rect? worldRect) => clipRect = worldRect;

    internal bool IsHitAt(Vector2 worldPoint) => receivesPointers && rect.ContainsWorldPoint(worldPoint);

    internal void Paint(Painter painter, float groupAlpha)
    {
        if (clipRect is { } clip)
        {
            painter.transform = Matrix3x2.Identity;
            painter.PushClip(clip);
        }

        var tint = color * stateTint;
        painter.transform = sceneObject.worldMatrix;
        painter.material = material;
        Draw(painter, tint.WithAlpha(tint.a * groupAlpha));
        if (clipRect is not null)
            painter.Pop();
    }

    /// <summary>Draws in the object's own space. The tint holds the graphic's colour and its groups' alpha.</summary>
    protected abstract void Draw(Painter painter, Color tint);
}
