namespace Tervanholt.Toolkit;

/// <summary>A bar in the world: it shows a value by scaling a sprite, and lights extra graphics when full.</summary>
public sealed class SpriteSlider : Component
{
    public readonly AuthoredEvent<float> onValueChanged = new();
    public SceneObject sliderFill = null!;
    public Renderer[] fullSliderGraphics = [];
    public float smoothingTime;

    float m_Value = 0.5f;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1;
    public float value { get => m_Value; set => SetValue(value, invokeCallbacks: true); }

    SmoothedFloat smoothedSliderValue =>
        field ??= new SmoothedFloat(smoothingTime, m_Value) { smoothedValue = m_Value };

    /// <param name="invokeCallbacks">Without callbacks there is no smoothing either.</param>
    public void SetValue(float newValue, bool invokeCallbacks)
    {
        ScaleFill();
        m_Value = Maths.Clamp(newValue, minValue, maxValue);
        if (!invokeCallbacks)
        {
            smoothedSliderValue.UpdateWithoutSmoothing(newValue);
            return;
        }

        smoothedSliderValue.UpdateValue(newValue);
        onValueChanged.Invoke(m_Value);
    }

    protected override void Start() => ShowFullGraphics(false);

    protected override void Update()
    {
        // The smoothing only ever nears its target, and a full bar must reach it.
        if (smoothedSliderValue.smoothingInProgress)
            smoothedSliderValue.UpdateSmoothing();
        else
            smoothedSliderValue.UpdateWithoutSmoothing(smoothedSliderValue.rawValue);
        ScaleFill();
        ShowFullGraphics(smoothedSliderValue.smoothedValue >= maxValue);
    }

    void ScaleFill()
    {
        var fraction = Maths.InverseLerp(minValue, maxValue, smoothedSliderValue.smoothedValue);
        sliderFill?.localScale = sliderFill.localScale with { X = fraction };
    }

    void ShowFullGraphics(bool shown)
    {
        foreach (var graphic in fullSliderGraphics)
            graphic.enabled = shown;
    }
}
