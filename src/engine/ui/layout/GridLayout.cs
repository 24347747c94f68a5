namespace Tervanholt.Engine;

/// <summary>What decides the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,

    FixedColumnCount,

    /// <summary>The grid grows sideways, and fills column by column.</summary>
    FixedRowCount,
}

/// <summary>Lays children out in cells of one size.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Cells that were sized to fill a row exactly must not lose a column to rounding.
    const float Slack = 0.01f;

    public Vector2 cellSize { get; set => SetLayoutValue(ref field, value); } = new(100);
    public Vector2 spacing { get; set => SetLayoutValue(ref field, value); }
    public GridConstraint constraint { get; set => SetLayoutValue(ref field, value); }
    public int constraintCount { get; set => SetLayoutValue(ref field, Math.Max(1, value)); } = 2;

    Vector2 pitch => cellSize + spacing;
    Axis fillAxis => constraint == GridConstraint.FixedRowCount ? Axis.Vertical : Axis.Horizontal;

    int cellsPerLine => constraint == GridConstraint.Flexible && pitch.X > 0
        ? Math.Max(1, (int)((InnerSize(Axis.Horizontal) + spacing.X + Slack) / pitch.X))
        : constraintCount;

    protected override LayoutSize Measure(List<UIRect> members, Axis axis)
    {
        var size = BlockSize(members.Count, axis);
        var canWrap = axis == Axis.Horizontal && constraint == GridConstraint.Flexible;
        return new LayoutSize(canWrap ? MathF.Min(size, cellSize.X) : size, size, 0);
    }

    protected override void Arrange(List<UIRect> members, Axis axis)
    {
        var start = AlignedStart(axis, BlockSize(members.Count, axis));
        var perLine = cellsPerLine;
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == fillAxis ? i % perLine : i / perLine;
            PlaceMember(members[i], axis, start + cell * pitch.Along(axis), cellSize.Along(axis));
        }
    }

    float BlockSize(int count, Axis axis)
    {
        var cells = axis == fillAxis ? Math.Min(count, cellsPerLine) : (count + cellsPerLine - 1) / cellsPerLine;
        return MathF.Max(0, cells * pitch.Along(axis) - spacing.Along(axis));
    }
}
