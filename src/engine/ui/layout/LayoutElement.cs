namespace Tervanholt.Engine;

/// <summary>
/// States the room that an object takes in a layout, in place of its content's. -1 leaves a value unset.
/// </summary>
public sealed class LayoutElement : UIComponent
{
    /// <summary>The object's group neither counts nor places it.</summary>
    public bool ignoreLayout { get; set => SetLayoutValue(ref field, value); }

    public float minWidth { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;
    public float minHeight { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;
    public float preferredWidth { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;
    public float preferredHeight { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;
    public float flexibleWidth { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;
    public float flexibleHeight { get; set => SetLayoutValue(ref field, value); } = LayoutSize.Unset;

    internal LayoutSize SizeAlong(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(minWidth, preferredWidth, flexibleWidth)
        : new LayoutSize(minHeight, preferredHeight, flexibleHeight);

    internal bool StatesSize(Axis axis) =>
        enabled && SizeAlong(axis) is not { min: < 0, preferred: < 0, flexible: < 0 };

    protected override void OnEnabled() => Layout.MarkDirty(sceneObject);

    protected override void OnDisabled() => Layout.MarkDirty(sceneObject);
}
