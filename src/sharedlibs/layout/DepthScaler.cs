namespace Tervanholt.Toolkit;

/// <summary>Corrects the depth scale of an object inside a scaled canvas.</summary>
public abstract class DepthScaler : Component
{
    Canvas? thisCanvas;

    public void UpdateScale()
    {
        if ((thisCanvas ??= GetInParents<Canvas>()) is { } canvas)
            sceneObject.localScale = sceneObject.localScale with { Z = DepthScaleFor(canvas.scaleFactor) };
    }

    protected abstract float DepthScaleFor(float canvasScale);

    // The object may have been given another parent while it was hidden.
    protected override void OnEnabled() => OnParentChanged();

    protected override void OnRectResized() => UpdateScale();

    protected override void OnParentChanged()
    {
        thisCanvas = null;
        UpdateScale();
    }
}

/// <summary>Keeps depth from being magnified with the canvas.</summary>
public sealed class ZScaleCanceller : DepthScaler
{
    protected override float DepthScaleFor(float canvasScale) => 1 / canvasScale;
}

/// <summary>Scales depth with the width, in the direction that it had at first.</summary>
public sealed class RectTransformZScaler : DepthScaler
{
    float? direction;

    protected override float DepthScaleFor(float canvasScale) =>
        sceneObject.localScale.X * (direction ??= Maths.Sign(sceneObject.localScale.Z)) * canvasScale;
}
