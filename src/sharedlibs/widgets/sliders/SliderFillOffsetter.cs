namespace Tervanholt.Toolkit;

/// <summary>Keeps a slider's fill wide enough for its round ends, and hides it at zero.</summary>
public sealed class SliderFillOffsetter : Component
{
    public Slider slider = null!;

    /// <summary>The fill's width at value zero, in canvas units.</summary>
    public float zeroValuePx;

    Graphic? sliderFillGraphic;
    UIRect? sliderFillParent;

    protected override void OnCreated()
    {
        sliderFillGraphic = slider.fillRect?.Get<Graphic>();
        sliderFillParent = slider.fillRect?.sceneObject.parent?.rect;
    }

    protected override void LateUpdate()
    {
        if (sliderFillParent is not { width: > 0 and var width } || zeroValuePx <= 0)
            return;

        var fill = slider.fillRect!;
        fill.anchorMax = fill.anchorMax with { X = Maths.Lerp(zeroValuePx / width, 1, slider.normalizedValue) };
        sliderFillGraphic?.enabled = slider.value > 0;
    }
}
