namespace Tervanholt.Engine;

/// <summary>Sizes its own object whenever layout is rebuilt.</summary>
public abstract class LayoutFitter : UIComponent
{
    protected internal abstract void Fit(Axis axis);

    protected override void OnEnabled() => Layout.MarkDirty(sceneObject);

    protected override void OnRectResized() => Layout.MarkDirty(sceneObject);

    protected override void OnParentChanged() => Layout.MarkDirty(sceneObject);
}
