namespace Tervanholt.Toolkit;

/// <summary>Shows a whole number as the fill of an image, and animates changes as a whole or unit by unit.</summary>
public sealed class ImageFillSlider : Component
{
    public readonly AuthoredEvent<(float from, float to)> onValueIncreased = new();
    public readonly AuthoredEvent<(float from, float to)> onValueDecreased = new();
    public Image fillImage = null!;

    /// <summary>
    /// The fills that the values between empty and full map onto, which keeps them clear of the ends.
    /// </summary>
    public float minFillValue;

    /// <inheritdoc cref="minFillValue"/>
    public float maxFillValue = 1;

    public InterpolationMode interpolationMode;

    /// <summary>Steps a second, a step being one unit or else the whole change.</summary>
    public float unitsPerSecond = 1;

    [Authored] int m_RawValue;
    Routine? valueChangeRoutine;

    public int minValue { get; set => (field, sliderValue) = (value, m_RawValue); }
    public int maxValue { get; set => (field, sliderValue) = (value, m_RawValue); }

    /// <summary>Setting it shows the value at once, and ends an animation without its callback.</summary>
    public int sliderValue
    {
        get => m_RawValue;
        set
        {
            valueChangeRoutine?.Stop();
            m_RawValue = Maths.Clamp(value, minValue, maxValue);
            SetSliderValue(m_RawValue);
        }
    }

    /// <summary>
    /// Animates to a value. An animation that is running just changes its target, and keeps its callback.
    /// </summary>
    public void Set(
        int newValue, bool incremental, float animationDelayTime = 0, Action? onAnimationComplete = null,
        bool sendEvents = true)
    {
        var oldValue = m_RawValue;
        m_RawValue = Maths.Clamp(newValue, minValue, maxValue);
        if (valueChangeRoutine is { isRunning: true })
            return;

        var animation = Animate(oldValue, incremental, animationDelayTime, onAnimationComplete, sendEvents);
        valueChangeRoutine = StartRoutine(animation);
    }

    public void Add(
        int amountToAdd, bool incremental, float animationDelayTime = 0, Action? onAnimationComplete = null,
        bool sendEvents = true) =>
        Set(m_RawValue + amountToAdd, incremental, animationDelayTime, onAnimationComplete, sendEvents);

    // Hiding the bar ends its animation half-way.
    protected override void OnEnabled() => SetSliderValue(m_RawValue);

    void SetSliderValue(float value)
    {
        var fraction = Maths.InverseLerp(minValue, maxValue, value);
        fillImage?.fillAmount = fraction is 0 or 1 ? fraction : Maths.Lerp(minFillValue, maxFillValue, fraction);
    }

    IEnumerator<Wait> Animate(int from, bool incremental, float delay, Action? onComplete, bool sendEvents)
    {
        yield return Wait.Seconds(delay);
        // A count keeps the way it set out in: a target moved behind it ends the count at the next unit.
        var direction = m_RawValue < from ? -1 : 1;
        do
        {
            if (incremental && (m_RawValue - from) * direction <= 0)
                break;

            var unitEnd = from + direction;
            for (var t = 0f; t < 1; t += unitsPerSecond * Time.deltaTime)
            {
                var end = incremental ? unitEnd : m_RawValue;
                SetSliderValue(Interpolator.Interpolate(from, end, t, interpolationMode));
                yield return Wait.NextFrame();
            }

            var to = incremental ? unitEnd : m_RawValue;
            if (sendEvents && to != from)
                (to > from ? onValueIncreased : onValueDecreased).Invoke((from, to));
            from = to;
        }
        while (incremental);

        SetSliderValue(m_RawValue);
        // Forgotten first, so that the callback can start the next animation.
        valueChangeRoutine = null;
        onComplete?.Invoke();
    }
}
