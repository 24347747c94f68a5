namespace Tervanholt.Toolkit;

/// <summary>A slider whose bar eases towards the value that was set.</summary>
public sealed class SmoothedSlider : Slider
{
    const float SmoothingTime = 0.1f;

    readonly SmoothedFloat smoothedSliderValue = new(SmoothingTime);
    bool created;

    /// <summary>The target; the bar is drawn at <see cref="smoothedValue"/>.</summary>
    public override float value => smoothedSliderValue.rawValue;

    public float smoothedValue => smoothedSliderValue.smoothedValue;

    public override void Set(float input, bool sendCallback)
    {
        // A template's value is authored rather than changed, and its copy starts from the bar it shows.
        if (!created)
            smoothedSliderValue.UpdateWithoutSmoothing(input);
        smoothedSliderValue.UpdateValue(input);
        Show(smoothedValue, sendCallback);
    }

    public void SetWithoutSmoothing(float input, bool sendCallback)
    {
        smoothedSliderValue.UpdateWithoutSmoothing(input);
        Show(input, sendCallback);
    }

    protected override void OnCreated()
    {
        created = true;
        smoothedSliderValue.UpdateWithoutSmoothing(base.value);
    }

    protected override void Update()
    {
        smoothedSliderValue.UpdateSmoothing();
        Show(smoothedValue, sendCallback: true);
    }
}
