namespace Tervanholt.Gameplay;

/// <summary>A slider along a blend of two colours.</summary>
public sealed class ColorPickerSlider : Component
{
    public UIGradient shownGradient = null!;

    /// <summary>When unset, the one on this object.</summary>
    public Slider colorSlider { get => field ??= Require<Slider>(); set; }

    public Color colorPicked { get; private set; }
    public Color initialColor { get; private set; }

    public void Init(Color start, Color end) => (shownGradient.startColor, shownGradient.endColor) = (start, end);

    /// <summary>Shows one colour along the whole slider.</summary>
    public void Init(Color color, float value)
    {
        initialColor = color;
        Init(color, color);
        colorSlider.value = value;
        ValueChangeCheck(value);
    }

    public void ValueChangeCheck(float value) =>
        colorPicked = Color.Lerp(shownGradient.startColor, shownGradient.endColor, Maths.Clamp01(value));
}
