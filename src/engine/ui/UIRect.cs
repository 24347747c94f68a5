namespace Tervanholt.Engine;

/// <summary>
/// The rectangle of a UI object, held to its parent's rectangle by anchors. The object's local position is the pivot;
/// setting either that or <see cref="anchoredPosition"/> updates the other.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 m_AnchorMin = Anchor.Center;
    Vector2 m_AnchorMax = Anchor.Center;
    Vector2 m_Pivot = Anchor.Center;
    Vector2 m_AnchoredPosition;
    Vector2 m_SizeDelta = new(100);

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin { get => m_AnchorMin; set => Change(ref m_AnchorMin, value); }

    public Vector2 anchorMax { get => m_AnchorMax; set => Change(ref m_AnchorMax, value); }

    /// <summary>The object's origin, as a fraction of its own rectangle.</summary>
    public Vector2 pivot { get => m_Pivot; set => Change(ref m_Pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 anchoredPosition { get => m_AnchoredPosition; set => Change(ref m_AnchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 sizeDelta { get => m_SizeDelta; set => Change(ref m_SizeDelta, value); }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin { get => m_AnchoredPosition - m_SizeDelta * m_Pivot; set => SetOffsets(value, offsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax { get => offsetMin + m_SizeDelta; set => SetOffsets(offsetMin, value); }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect localRect { get; private set; }

    public Rect worldRect => localRect.Transformed(sceneObject.worldMatrix);

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 size { get => localRect.size; set => sizeDelta = value - anchorSpan; }

    public float width { get => size.X; set => sizeDelta = m_SizeDelta with { X = value - anchorSpan.X }; }
    public float height { get => size.Y; set => sizeDelta = m_SizeDelta with { Y = value - anchorSpan.Y }; }

    Rect parentRect => sceneObject?.parent?.rect?.localRect ?? default;
    Vector2 anchorSpan => parentRect.size * (m_AnchorMax - m_AnchorMin);
    Vector2 anchorPoint => parentRect.min + parentRect.size * m_AnchorMin + anchorSpan * m_Pivot;

    /// <summary>A rectangle that fills its parent, less a margin.</summary>
    public static UIRect Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static UIRect Fill(float left, float top, float right, float bottom) =>
        new UIRect { anchorMin = Vector2.Zero, anchorMax = Vector2.One }.WithOffsets(left, top, right, bottom);

    /// <summary>A rectangle of fixed size in the middle of its parent.</summary>
    public static UIRect Sized(float width, float height) => At(Anchor.Center, 0, 0, width, height);

    /// <summary>A rectangle of fixed size whose centre lies at an offset from a point of its parent.</summary>
    public static UIRect At(Vector2 anchor, float x, float y, float width, float height) =>
        new() { anchorMin = anchor, anchorMax = anchor, anchoredPosition = new(x, y), sizeDelta = new(width, height) };

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        m_SizeDelta = max - min;
        m_AnchoredPosition = min + m_SizeDelta * m_Pivot;
        Recalculate();
    }

    /// <summary>An object scaled to nothing contains no point.</summary>
    public bool ContainsWorldPoint(Vector2 point) =>
        sceneObject.worldMatrix.GetDeterminant() != 0 && localRect.Contains(sceneObject.ToLocal(point));

    internal void FollowLocalPosition() => m_AnchoredPosition = sceneObject.localPosition.XY() - anchorPoint;

    internal void Recalculate()
    {
        var old = localRect;
        var newSize = anchorSpan + m_SizeDelta;
        localRect = new Rect(-newSize * m_Pivot, newSize);
        if (sceneObject is null)
            return;

        sceneObject.MoveLocally((anchorPoint + m_AnchoredPosition).WithZ(sceneObject.localPosition.Z));
        if (localRect == old)
            return;

        for (var i = 0; i < sceneObject.children.Count; i++)
            sceneObject.children[i].rect?.Recalculate();
        if (newSize != old.size)
            sceneObject.Notify(Callback.RectResized);
    }

    protected override void OnEnabled() => Layout.MarkParentDirty(sceneObject);

    protected override void OnDisabled() => Layout.MarkParentDirty(sceneObject);

    protected override void OnRectResized() => Layout.MarkParentDirty(sceneObject);

    UIRect WithOffsets(float left, float top, float right, float bottom)
    {
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Recalculate();
    }
}

/// <summary>The nine usual points of a rectangle, as fractions of it.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
