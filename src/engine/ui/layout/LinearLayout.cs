namespace Tervanholt.Engine;

/// <summary>How a row or a column sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>A child keeps its own size, unless its layout element states one.</summary>
    Keep,

    /// <summary>A child gets the size that its content prefers.</summary>
    Preferred,

    /// <summary>The children share all the room.</summary>
    Fill,
}

/// <summary>Lays children out one after another.</summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    public Axis direction { get; } = direction;
    public float spacing { get; set => SetLayoutValue(ref field, value); }
    public ChildSizing childWidths { get; set => SetLayoutValue(ref field, value); }
    public ChildSizing childHeights { get; set => SetLayoutValue(ref field, value); }

    protected override LayoutSize Measure(List<UIRect> members, Axis axis)
    {
        var gaps = axis == direction ? spacing * Math.Max(0, members.Count - 1) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        foreach (var member in members)
        {
            var size = SizeOf(member, axis);
            (min, preferred, flexible) = axis == direction
                ? (min + size.min, preferred + size.preferred, flexible + size.flexible)
                : (MathF.Max(min, size.min), MathF.Max(preferred, size.preferred), MathF.Max(flexible, size.flexible));
        }

        return new LayoutSize(min, preferred, flexible);
    }

    protected override void Arrange(List<UIRect> members, Axis axis)
    {
        if (axis == direction)
            ArrangeInLine(members);
        else
            ArrangeAcross(members, axis);
    }

    // Short of room, all children shrink alike towards their minimum; spare room goes to the flexible ones.
    void ArrangeInLine(List<UIRect> members)
    {
        var total = Measure(members, direction);
        var room = InnerSize(direction);
        var growth = Maths.InverseLerp(total.min, total.preferred, room);
        var sparePerWeight = total.flexible > 0 ? MathF.Max(0, room - total.preferred) / total.flexible : 0;
        var used = Maths.Lerp(total.min, total.preferred, growth) + sparePerWeight * total.flexible;
        var start = MathF.Max(0, AlignedStart(direction, used));
        foreach (var member in members)
        {
            var wish = SizeOf(member, direction);
            var size = Maths.Lerp(wish.min, wish.preferred, growth) + sparePerWeight * wish.flexible;
            PlaceMember(member, direction, start, size);
            start += size + spacing;
        }
    }

    void ArrangeAcross(List<UIRect> members, Axis axis)
    {
        foreach (var member in members)
        {
            var wish = SizeOf(member, axis);
            var size = Maths.Clamp(InnerSize(axis), wish.min, wish.flexible > 0 ? float.MaxValue : wish.preferred);
            PlaceMember(member, axis, AlignedStart(axis, size), size);
        }
    }

    LayoutSize SizeOf(UIRect member, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? childWidths : childHeights;
        if (sizing == ChildSizing.Keep && member.Get<LayoutElement>()?.StatesSize(axis) != true)
            return new LayoutSize(member.size.Along(axis), member.size.Along(axis), 0);

        var size = Layout.Measure(member.sceneObject, axis);
        return sizing == ChildSizing.Fill ? size with { flexible = MathF.Max(size.flexible, 1) } : size;
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(Axis.Vertical);
