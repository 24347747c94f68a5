/*
 * Drives a bar and its text from one whole number, rawValue, which changes at once while the
 * display catches up. Init sets the bounds and shows a value directly; Set stores a new target and
 * starts the Count routine, which moves animationValue towards rawValue frame by frame and redraws
 * both displays. The bar and the text each turn the running total into what they show under their
 * own wrap mode. The bar is eased on top of the count, and Update carries on with that easing when
 * no count is running.
 */
using System.Globalization;

namespace Tervanholt.Toolkit;

/// <summary>How the value in a slider's text is bounded.</summary>
public enum TextWrapMode
{
    Unclamped,
    Clamped,
    Wrapped,
}

/// <summary>How a slider's position is bounded.</summary>
public enum SliderWrapMode
{
    Clamped,
    Wrapped,
}

/// <summary>Formats an amount as text.</summary>
public delegate string CurrencyDisplayFunction(long amount);

/// <summary>
/// Shows a whole number on a bar and in a text such as "40/100", and counts from one value to the next.
/// </summary>
public class SliderController : Component
{
    public readonly AuthoredEvent<(int oldValue, int newValue)> onValueIncreased = new();
    public readonly AuthoredEvent<(int oldValue, int newValue)> onValueDecreased = new();
    public Slider slider = null!;
    public Label valueText = null!;

    /// <summary>Played while counting.</summary>
    public SimpleAnimation? animator;

    /// <summary>
    /// Needs to be above zero for a count to make progress. At 150, going from 0 to 300 takes about
    /// two seconds.
    /// </summary>
    public float countUpUnitsPerSecond = 150;
    public float countDownUnitsPerSecond = 150;
    public float smoothingTime;
    /// <summary>
    /// The rawValue setter reads this on assignment, so a later switch leaves the stored value
    /// alone until it is next assigned.
    /// </summary>
    public TextWrapMode textWrapMode;
    public SliderWrapMode sliderWrapMode;
    public bool includeMaxInValueFormat = true;

    /// <summary>{0} is the value and {1} the maximum.</summary>
    public string valueFormat = "{0}/{1}";

    public CurrencyDisplayFunction? currencyDisplayFunction;
    public bool showTextWhenFull;
    public string completeMessage = "";

    float animationValue;
    /// <summary>
    /// Compared with rawValue to tell which way the value is heading, which decides whether the bar
    /// eases or jumps.
    /// </summary>
    int previousValue;
    Routine? sliderRoutine;

    /// <summary>Never below the minimum; above the maximum unless the text is clamped. Changes no display.</summary>
    public int rawValue
    {
        get;
        set => field = Maths.Clamp(value, minValue, textWrapMode == TextWrapMode.Clamped ? maxValue : int.MaxValue);
    }

    /// <summary>
    /// The tuple assigns from left to right, so rawValue is clamped again under the new bound.
    /// </summary>
    public int minValue { get => (int)slider.minValue; set => (slider.minValue, rawValue) = (value, rawValue); }
    public int maxValue { get => (int)slider.maxValue; set => (slider.maxValue, rawValue) = (value, rawValue); }
    public int range => maxValue - minValue;
    public float displayedSliderValue => slider.value;
    public bool animationInProgress => isCounting || smoothing.smoothingInProgress;

    public bool sliderValueTextVisible
    {
        get;
        set
        {
            field = value;
            valueText?.sceneObject.SetActive(value);
        }
    } = true;

    /// <summary>
    /// Made on first use, so a smoothingTime set after that has no effect.
    /// </summary>
    SmoothedFloat smoothing => field ??= new SmoothedFloat(smoothingTime);
    bool isCounting => sliderRoutine is { isRunning: true };

    public void Init(int value, int maxValue, int minValue = 0)
    {
        (this.minValue, this.maxValue, rawValue, previousValue) = (minValue, maxValue, value, value);
        valueText.sceneObject.SetActive(sliderValueTextVisible);
        ShowRawValue();
    }

    public void InitEmpty() => Init(0, 1);

    public void InitFull() => Init(1, 1);

    /// <summary>Counts to a value. A count that is running just changes its target, and keeps its callbacks.</summary>
    public void Set(
        int newValue, float animationDelayTime = 0, Action<float>? onValueChanged = null, Action? onComplete = null)
    {
        var oldValue = rawValue;
        // Raised before rawValue is stored, with the requested number as it was before clamping.
        if (newValue != oldValue)
            (newValue > oldValue ? onValueIncreased : onValueDecreased).Invoke((oldValue, newValue));
        (previousValue, rawValue) = (oldValue, newValue);
        // Count reads rawValue afresh each frame, so storing the new target is enough to redirect
        // it.
        if (isCounting)
            return;

        animationValue = previousValue;
        if (sceneObject.activeInTree)
        {
            sliderRoutine = StartRoutine(Count(animationDelayTime, onValueChanged, onComplete));
            return;
        }

        // An inactive object skips the count: onComplete is called at once and onValueChanged not
        // at all.
        ShowRawValue();
        onComplete?.Invoke();
    }

    /// <summary>
    /// Adds to the target, not to the number on show: during a count from 0 to 100, adding 10 makes
    /// the target 110.
    /// </summary>
    public void Add(
        int amountToAdd, float animationDelayTime = 0, Action<float>? onValueChanged = null,
        Action? onComplete = null) =>
        Set(rawValue + amountToAdd, animationDelayTime, onValueChanged, onComplete);

    public void DisplayTextWhenFull(string completeMessage)
    {
        (this.completeMessage, showTextWhenFull) = (completeMessage, true);
        SetValueText(rawValue);
    }

    /// <summary>
    /// The text keeps its old format until it is next written.
    /// </summary>
    public void SetCurrencyDisplayFormat(CurrencyDisplayFunction? format) => currencyDisplayFunction = format;

    public int GetRequiredSliderValue() => GetRequiredSliderValue(rawValue);

    /// <summary>When wrapped, a completed cycle reads as full, not as empty.</summary>
    public int GetRequiredSliderValue(int totalValue)
    {
        if (sliderWrapMode == SliderWrapMode.Clamped)
            return Maths.Clamp(totalValue, minValue, maxValue);

        // With a maximum of 100, a total of 250 gives 50, 200 gives 100 and 0 gives 0. The test
        // for 0 avoids a division by zero.
        var remainder = maxValue == 0 ? 0 : totalValue % maxValue;
        return remainder == 0 && totalValue > 0 ? maxValue : remainder;
    }

    public int GetTextDisplayValue() => GetTextDisplayValue(rawValue);

    /// <inheritdoc cref="GetRequiredSliderValue(int)"/>
    public int GetTextDisplayValue(int totalValue)
    {
        if (textWrapMode != TextWrapMode.Wrapped)
            return Maths.Clamp(totalValue, minValue, textWrapMode == TextWrapMode.Clamped ? maxValue : int.MaxValue);

        // With bounds 0 and 100, 250 reads as 50 and 200 as 100. An empty range cannot divide, so
        // the distance from the minimum is used as it is.
        var remainder = range == 0 ? totalValue - minValue : (totalValue - minValue) % range;
        return remainder == 0 && totalValue > minValue ? maxValue : remainder;
    }

    public virtual string GetFormattedValue(int valueToDisplay) =>
        currencyDisplayFunction?.Invoke(valueToDisplay) ?? valueToDisplay.ToString("N0", CultureInfo.CurrentCulture);

    public virtual string GetFormattedMaxValue() =>
        GetFormattedValue(textWrapMode == TextWrapMode.Wrapped ? range : maxValue);

    public void SetValueText(float valueToDisplay) => valueText.text = TextFor((int)MathF.Round(valueToDisplay));

    /// <summary>
    /// Eases the bar towards a value. A bar that has wrapped round jumps instead of running backwards.
    /// </summary>
    public void SetSliderDisplayValue(int totalValue)
    {
        var (target, current) = (GetRequiredSliderValue(totalValue), (int)slider.value);
        // Counting up past a maximum of 100, a total of 101 gives target 1 while the bar is at
        // 100. The bar would move down while the value rises, so it jumps. From 94 to 95 the signs
        // agree and it eases.
        if (target == current || Maths.Sign(target - current) == Maths.Sign(rawValue - previousValue))
            smoothing.UpdateValue(target);
        else
            smoothing.UpdateWithoutSmoothing(target);
        smoothing.UpdateSmoothing();
        slider.value = smoothing.smoothedValue;
    }

    protected override void OnCreated()
    {
        // The text stays hidden until Init or sliderValueTextVisible switches it on.
        valueText.sceneObject.SetActive(false);
        slider.value = 0;
    }

    protected override void OnEnabled()
    {
        ShowRawValue();
        // A count cut off by OnDisabled never reaches its own Stop of the animator.
        animator.OrNull()?.Stop();
    }

    protected override void Update()
    {
        if (smoothing.smoothingInProgress && !isCounting)
            SetSliderDisplayValue(rawValue);
    }

    /// <summary>
    /// The stopped count does not call onComplete; OnEnabled later shows the target directly.
    /// </summary>
    protected override void OnDisabled() => sliderRoutine?.Stop();

    string TextFor(int value)
    {
        // Under the other modes a value can run past the maximum, so the message is used only when
        // both are clamped.
        var canFill = textWrapMode == TextWrapMode.Clamped && sliderWrapMode == SliderWrapMode.Clamped;
        if (showTextWhenFull && canFill && value >= maxValue)
            return completeMessage;

        var amount = GetFormattedValue(GetTextDisplayValue(value));
        return includeMaxInValueFormat
            ? string.Format(CultureInfo.CurrentCulture, valueFormat, amount, GetFormattedMaxValue())
            : amount;
    }

    void ShowRawValue()
    {
        smoothing.UpdateWithoutSmoothing(GetRequiredSliderValue());
        slider.value = smoothing.smoothedValue;
        SetValueText(rawValue);
    }

    IEnumerator<Wait> Count(float delay, Action<float>? onValueChanged, Action? onComplete)
    {
        yield return Wait.Seconds(delay);
        animator.OrNull()?.Play();
        // Ends only on exact equality, so MoveTowards has to land on the target itself.
        while (animationValue != rawValue)
        {
            CountOneFrame(onValueChanged);
            yield return Wait.NextFrame();
        }

        SetSliderDisplayValue(rawValue);
        SetValueText(rawValue);
        animator.OrNull()?.Stop();
        // Stored after the last bar update, which still needs the old value to know the direction.
        previousValue = rawValue;
        // Forgotten first, so that the callback can start the next count.
        sliderRoutine = null;
        onComplete?.Invoke();
    }

    void CountOneFrame(Action<float>? onValueChanged)
    {
        var isRising = rawValue > animationValue;
        var speed = isRising ? countUpUnitsPerSecond : countDownUnitsPerSecond;
        animationValue = Maths.MoveTowards(animationValue, rawValue, speed * Time.deltaTime);
        onValueChanged?.Invoke(animationValue);
        SetSliderDisplayValue((int)MathF.Round(animationValue));
        // The stretch outside the bounds is skipped, unless the count is to end there.
        if (isRising)
            animationValue = MathF.Max(animationValue, minValue);
        else if (rawValue <= maxValue)
            animationValue = MathF.Min(animationValue, maxValue);
        // Falling from 250 to 50 with a maximum of 100, the first frame already writes 100 or
        // less, while the callback and the bar were given the value before the skip.
        SetValueText(animationValue);
    }
}
