namespace Tervanholt.Toolkit;

/// <summary>Which count of a grid is fixed.</summary>
public enum FitMode
{
    None,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Sizes the cells of the grid beside it so that a fixed number of columns, or of rows, fills it.</summary>
public sealed class DynamicGridLayout : UIComponent
{
    public FitMode fitMode;
    public int constraintCount = 4;

    /// <summary>A cell's height over its width; with fixed rows, its width over its height.</summary>
    public float aspectRatio = 1;

    /// <summary>Pads the sides, which shrinks the cells, until all the children fit.</summary>
    public bool fitToSize;

    int childCount;

    public GridLayout gridLayout => Require<GridLayout>();

    public void UpdateGrid()
    {
        constraintCount = Math.Max(1, constraintCount);
        if (fitMode == FitMode.None)
            return;

        var fixesColumns = fitMode == FitMode.FixedColumnCount;
        var (along, across) = fixesColumns ? (Axis.Horizontal, Axis.Vertical) : (Axis.Vertical, Axis.Horizontal);
        var cells = fixesColumns ? sceneObject.children.Count(LayoutGroup.TakesPart) : sceneObject.children.Count;
        if (fitToSize && cells > 0)
            PadToFit(cells, along, across);

        var cellSize = CellSizeFor(constraintCount, along);
        gridLayout.cellSize = new Vector2(cellSize * aspectRatio).With(along, cellSize);
        gridLayout.constraint = fixesColumns ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        gridLayout.constraintCount = constraintCount;
    }

    protected override void OnEnabled() => UpdateGrid();

    protected override void OnRectResized() => UpdateGrid();

    protected override void LateUpdate()
    {
        if (!fitToSize || childCount == sceneObject.children.Count)
            return;

        childCount = sceneObject.children.Count;
        UpdateGrid();
    }

    float GapsBetween(int count, Axis axis) => gridLayout.spacing.Along(axis) * (count - 1);

    float CellSizeFor(int count, Axis axis) =>
        ((rect.size - gridLayout.padding.size).Along(axis) - GapsBetween(count, axis)) / count;

    void PadToFit(int cells, Axis along, Axis across)
    {
        var lines = (cells + constraintCount - 1) / constraintCount;
        var cellSize = CellSizeFor(lines, across) / aspectRatio;
        var lineLength = constraintCount * cellSize + GapsBetween(constraintCount, along);
        var margin = MathF.Max(0, MathF.Truncate((rect.size.Along(along) - lineLength) / 2));
        gridLayout.padding = along == Axis.Horizontal
            ? gridLayout.padding with { left = margin, right = margin }
            : gridLayout.padding with { top = margin, bottom = margin };
    }
}
