namespace Tervanholt.Gameplay;

/// <summary>Keeps an object placed and scaled as one cell of a grid over the unit square around its parent.</summary>
public sealed class TransformGridSquare : Component
{
    public SceneObject? thisTransform;
    public Vector2 spacing;

    /// <summary>The cell's column and row, counted from the lower left.</summary>
    public (int x, int y) position;

    public (int x, int y) totalNumber = (1, 1);

    public void Refresh()
    {
        if (!thisTransform.Exists())
            return;

        var cell = Vector2.One / new Vector2(totalNumber.x, totalNumber.y);
        var center = cell * new Vector2(position.x + 0.5f, position.y + 0.5f) - new Vector2(0.5f);
        thisTransform.localScale = Vector2.Max(cell - spacing, Vector2.Zero).WithZ(1);
        thisTransform.localPosition = center.WithZ(thisTransform.localPosition.Z);
    }

    protected override void Update() => Refresh();
}
