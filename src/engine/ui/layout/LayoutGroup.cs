namespace Tervanholt.Engine;

/// <summary>The margins inside a rectangle.</summary>
public readonly record struct Padding(float left, float top, float right, float bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    /// <summary>Both margins of each axis together.</summary>
    public Vector2 size => new(left + right, top + bottom);
}

/// <summary>Places the active children of its object, starting from the top left.</summary>
public abstract class LayoutGroup : UIComponent
{
    public Padding padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>
    /// Where the children gather when they leave room to spare: one of the <see cref="Anchor"/> points.
    /// </summary>
    public Vector2 childAlignment { get; set => SetLayoutValue(ref field, value); } = Anchor.Center;

    public static bool TakesPart(SceneObject child) =>
        child is { activeSelf: true, rect: not null }
        && child.Get<LayoutElement>() is not { enabled: true, ignoreLayout: true };

    /// <summary>The room that the children and the padding need.</summary>
    public LayoutSize Measure(Axis axis)
    {
        using var loan = ListPool<UIRect>.Rent(out var members);
        var (min, preferred, flexible) = Measure(CollectMembers(members), axis);
        var margins = padding.size.Along(axis);
        return new LayoutSize(min + margins, preferred + margins, flexible);
    }

    /// <summary>Sizes and places the children along one axis.</summary>
    public void Arrange(Axis axis)
    {
        using var loan = ListPool<UIRect>.Rent(out var members);
        Arrange(CollectMembers(members), axis);
    }

    protected abstract LayoutSize Measure(List<UIRect> members, Axis axis);

    protected abstract void Arrange(List<UIRect> members, Axis axis);

    protected float InnerSize(Axis axis) => (rect.size - padding.size).Along(axis);

    /// <summary>How far from the left or top padding something of this size starts.</summary>
    protected float AlignedStart(Axis axis, float size) =>
        (InnerSize(axis) - size) * (axis == Axis.Horizontal ? childAlignment.X : 1 - childAlignment.Y);

    protected void PlaceMember(UIRect member, Axis axis, float start, float size)
    {
        var anchor = Anchor.TopLeft.Along(axis);
        member.anchorMin = member.anchorMin.With(axis, anchor);
        member.anchorMax = member.anchorMax.With(axis, anchor);
        member.SetSize(axis, size);
        var pivot = axis == Axis.Horizontal
            ? padding.left + start + size * member.pivot.X
            : -(padding.top + start + size * (1 - member.pivot.Y));
        member.anchoredPosition = member.anchoredPosition.With(axis, pivot);
    }

    protected override void OnEnabled() => Layout.MarkDirty(sceneObject);

    protected override void OnDisabled() => Layout.MarkDirty(sceneObject);

    protected override void OnChildrenChanged() => Layout.MarkDirty(sceneObject);

    protected override void OnRectResized() => Layout.MarkDirty(sceneObject);

    List<UIRect> CollectMembers(List<UIRect> members)
    {
        for (var i = 0; i < sceneObject.children.Count; i++)
        {
            if (TakesPart(sceneObject.children[i]))
                members.Add(sceneObject.children[i].rect!);
        }

        return members;
    }
}
