namespace Tervanholt.Engine;

/// <summary>How a rectangle is given its proportions.</summary>
public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>The largest rectangle inside the parent.</summary>
    FitInParent,

    /// <summary>The smallest rectangle that covers the parent.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its object's width and height in proportion.</summary>
public sealed class AspectRatioFitter : LayoutFitter
{
    public AspectMode aspectMode { get; set => SetLayoutValue(ref field, value); } = AspectMode.FitInParent;

    /// <summary>The width divided by the height.</summary>
    public float aspectRatio { get; set => SetLayoutValue(ref field, value); } = 1;

    protected internal override void Fit(Axis axis)
    {
        if (!float.IsFinite(aspectRatio) || aspectRatio <= 0)
            return;

        if (aspectMode == AspectMode.WidthControlsHeight)
            rect.height = rect.width / aspectRatio;
        else if (aspectMode == AspectMode.HeightControlsWidth)
            rect.width = rect.height * aspectRatio;
        else if (aspectMode != AspectMode.None && sceneObject.parent?.rect is { } parent)
            FitTo(parent.size);
    }

    // Stretched anchors make every change of the parent's size a change of this one's, which asks for the next fit.
    void FitTo(Vector2 room)
    {
        var widthAtFullHeight = room.Y * aspectRatio;
        var width = aspectMode == AspectMode.FitInParent
            ? MathF.Min(room.X, widthAtFullHeight)
            : MathF.Max(room.X, widthAtFullHeight);
        (rect.anchorMin, rect.anchorMax, rect.anchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        rect.size = new Vector2(width, width / aspectRatio);
    }
}
