/*
 * Sets the object's own size on each chosen axis, before its layout group places children within
 * it.
 */
namespace Tervanholt.Engine;

/// <summary>Gives its object the size that its content prefers.</summary>
public sealed class ContentSizeFitter : LayoutFitter
{
    public bool fitsWidth { get; set => SetLayoutValue(ref field, value); }
    public bool fitsHeight { get; set => SetLayoutValue(ref field, value); }

    protected internal override void Fit(Axis axis)
    {
        // Without content or a stated size, the preferred size is 0.
        if (axis == Axis.Horizontal ? fitsWidth : fitsHeight)
            rect.SetSize(axis, Layout.Measure(sceneObject, axis).preferred);
    }
}
