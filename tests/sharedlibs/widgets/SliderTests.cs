/*
 * Tests sliders whose shown value trails the value they were given: counting bars, image fills,
 * smoothed sliders and sprite or offset fills. A test sets a target, lets driver.Wait pass the
 * time, and compares what is shown, what was reported and which callbacks ran. ShowBar and
 * ShowFill build the two kinds of bar used most and return the one on the canvas. Expected
 * positions follow from speed times time, so waits and speeds must be changed together.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class SliderTests : CanvasFixture
{
    [Fact]
    public void ACountRunsAtItsSpeedAndTurnsRoundForANewTarget()
    {
        var bar = ShowBar(new SliderController { countDownUnitsPerSecond = 60 }, 0, 300);
        var increases = Record(bar.onValueIncreased);
        var ends = 0;

        bar.Set(300, animationDelayTime: 0.5f, onComplete: () => ends++);
        driver.Wait(1.5);
        // The delay leaves one second of counting, which covers about 150 units. The 60 per second
        // applies to the way down: half a second from 150 gives about 120, and 90 is reached after
        // a full second.
        Assert.InRange(bar.displayedSliderValue, 147, 153);
        bar.Set(90, onComplete: () => ends += 10);
        driver.Wait(0.5);
        Assert.InRange(bar.displayedSliderValue, 116, 124);
        driver.Wait(0.6);

        // The second Set moves the target of a count already running. The first callback still
        // runs, once, and the second does not, so ends is 1, not 10 or 11.
        Assert.Equal(("90/300", 1, false), (bar.valueText.text, ends, bar.animationInProgress));
        Assert.Equal([(0, 300)], increases);
    }

    /// <summary>
    /// Wrapping keeps the remainder, 250 giving 50, but an exact multiple such as 200 shows a full
    /// bar, not an empty one. A maximum of 0 must not fail. The "Full" text is set for each case,
    /// yet shows only where the text is clamped at the maximum.
    /// </summary>
    [Theory]
    [InlineData(TextWrapMode.Wrapped, SliderWrapMode.Wrapped, 100, 250, 50, "50/100")]
    [InlineData(TextWrapMode.Wrapped, SliderWrapMode.Wrapped, 100, 200, 100, "100/100")]
    [InlineData(TextWrapMode.Wrapped, SliderWrapMode.Wrapped, 100, 0, 0, "0/100")]
    [InlineData(TextWrapMode.Wrapped, SliderWrapMode.Wrapped, 0, 7, 0, "7/0")]
    [InlineData(TextWrapMode.Unclamped, SliderWrapMode.Clamped, 100, 250, 100, "250/100")]
    [InlineData(TextWrapMode.Clamped, SliderWrapMode.Clamped, 100, 250, 100, "Full")]
    [InlineData(TextWrapMode.Clamped, SliderWrapMode.Clamped, 100, -5, 0, "0/100")]
    public void ValuesBeyondTheBoundsClampOrWrap(
        TextWrapMode textMode, SliderWrapMode barMode, int max, int value, float position, string text)
    {
        var bar = ShowBar(new SliderController { textWrapMode = textMode, sliderWrapMode = barMode }, 0, max);
        bar.DisplayTextWhenFull("Full");

        bar.Set(value);
        driver.Wait(2);

        Assert.Equal((position, text), (bar.displayedSliderValue, bar.valueText.text));
    }

    [Fact]
    public void AWrappedBarJumpsBackInsteadOfRunningBackwards()
    {
        var authored = new SliderController { sliderWrapMode = SliderWrapMode.Wrapped, smoothingTime = 0.1f };
        var bar = ShowBar(authored, 90, 100);
        var positions = Record(bar.slider.onValueChanged);

        bar.Set(110);
        driver.Wait(2);

        // From 90 the bar may run up to 100 and go on from 0 to 10. Values between 11 and 89 would
        // mean that it travelled backwards.
        Assert.DoesNotContain(positions, position => position is > 11 and < 89);
        Assert.Equal(10, positions[^1], 0.01);
    }

    [Fact]
    public void ACountDownToAValueAboveTheMaximumStaysAboveIt()
    {
        var bar = ShowBar(new SliderController(), 300, 100);
        var shown = new List<float>();

        bar.Set(200, onValueChanged: shown.Add);
        driver.Wait(1);

        Assert.InRange(shown.Count, 40, 41);
        // The lowest value seen is the target, 200, so the count must not drop to the maximum of
        // 100 on its way.
        Assert.Equal((200, "200/100"), (shown.Min(), bar.valueText.text));
    }

    [Fact]
    public void AHiddenBarShowsItsValueAtOnceAndACallbackCanStartTheNextCount()
    {
        var bar = ShowBar(new SliderController(), 0, 100);
        var ends = new List<int>();

        // The inner Add starts from within the first count's callback, when that count must
        // already be over; it goes from 10 to 20.
        bar.Set(10, onComplete: () => bar.Add(10, onComplete: () => ends.Add(bar.rawValue)));
        driver.Wait(1);
        bar.sceneObject.SetActive(false);
        bar.Set(70, onComplete: () => ends.Add((int)bar.displayedSliderValue));

        // No time passes after the second Set, so a hidden bar has to show 70 and run its callback
        // before Set returns.
        Assert.Equal([20, 70], ends);
    }

    /// <summary>
    /// Between the ends the fill is 0.1 + 0.8 × value / 10, so 1 gives 0.18 and 5 gives 0.5. Only 0
    /// gives an empty image and only a full bar a whole one; 99 is cut to the maximum of 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.18)]
    [InlineData(5, 0.5)]
    [InlineData(99, 1)]
    public void AnImageFillKeepsClearOfItsEndsUntilEmptyOrFull(int value, double fill)
    {
        var bar = ShowFill();

        bar.sliderValue = value;

        Assert.Equal(fill, bar.fillImage.fillAmount, 0.001);
    }

    [Fact]
    public void AnImageFillReportsEachUnitOrTheWholeChange()
    {
        var bar = ShowFill();
        var (rises, falls) = (Record(bar.onValueIncreased), Record(bar.onValueDecreased));

        bar.Set(3, incremental: true, onAnimationComplete: () => bar.Add(-2, incremental: false));
        driver.Wait(0.35);
        // At 4 units a second each takes 0.25 s, so after 0.35 s only the first has been reported.
        Assert.Equal([(0, 1)], rises);
        driver.Wait(1);

        Assert.Equal([(0, 1), (1, 2), (2, 3)], rises);
        // The callback's change is not incremental, so two units are reported as one fall, from 3
        // to 1.
        Assert.Equal([(3, 1)], falls);
        Assert.Equal(0.18, bar.fillImage.fillAmount, 0.001);
    }

    [Fact]
    public void AUnitCountWhoseTargetMovesBehindItEndsThereAfterItsUnit()
    {
        var bar = ShowFill();
        var (rises, falls) = (Record(bar.onValueIncreased), Record(bar.onValueDecreased));
        var ends = 0;

        bar.Set(5, incremental: true, onAnimationComplete: () => ends++);
        driver.Wait(0.6);
        // After 0.6 s two units are done and the third is running. It finishes and is reported,
        // then the bar goes to 1 without reporting a fall, and only the first Set's callback runs.
        bar.Set(1, incremental: true, onAnimationComplete: () => ends += 10);
        driver.Wait(0.4);

        Assert.Equal([(0, 1), (1, 2), (2, 3)], rises);
        Assert.Empty(falls);
        Assert.Equal(0.18, bar.fillImage.fillAmount, 0.001);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ASmoothedSliderAnswersWithItsTargetWhileTheBarCatchesUp()
    {
        var slider = ShowCopy<SmoothedSlider>(Box("slider").With(new SmoothedSlider { value = 0.25f }));

        driver.Tap(new Vector2(550, 500));
        Assert.Equal(0.75f, slider.value);
        // The value is the target at once, while normalizedValue is what the bar shows, which has
        // only just left 0.25.
        Assert.InRange(slider.normalizedValue, 0.26f, 0.5f);

        driver.Wait(1);
        Assert.Equal(0.75, slider.normalizedValue, 0.001);
    }

    [Fact]
    public void ASmoothedSliderSetWhileHiddenEasesThereOnceShown()
    {
        var slider = ShowCopy<SmoothedSlider>(Box("slider").With(new SmoothedSlider { value = 0.25f }));
        Assert.Equal(0.25f, slider.normalizedValue);

        slider.sceneObject.SetActive(false);
        slider.value = 0.75f;
        Assert.Equal((0.75f, 0.25f), (slider.value, slider.normalizedValue));

        slider.sceneObject.SetActive(true);
        // A single frame after showing, the bar must be on its way: neither still at 0.25 nor
        // already at 0.75.
        host.Step();
        Assert.InRange(slider.normalizedValue, 0.26f, 0.74f);
        driver.Wait(1);
        Assert.Equal(0.75, slider.normalizedValue, 0.001);
    }

    [Fact]
    public void ASpriteSliderLightsUpOnlyOnceItsFillHasArrived()
    {
        var (fill, glow) = (new SceneObject(), new SpriteRenderer());
        var slider = new SpriteSlider { sliderFill = fill, fullSliderGraphics = [glow], smoothingTime = 0.1f };
        Show(new SceneObject { fill, glow, slider });
        Assert.Equal(0.5f, fill.localScale.X);

        slider.value = 1;
        host.Step();
        // The value is already 1 here, so the graphics must go by the fill's progress and not by
        // the value.
        Assert.False(glow.enabled);
        driver.Wait(2);

        Assert.Equal((1, true), (fill.localScale.X, glow.enabled));
    }

    /// <summary>
    /// The fill grows from 40 to the slider's full 200, so 0.5 gives 40 + 0.5 × 160 = 120. At 0 the
    /// width is still 40, and the image is switched off instead.
    /// </summary>
    [Theory]
    [InlineData(0, 40, false)]
    [InlineData(0.5, 120, true)]
    [InlineData(1, 200, true)]
    public void AnOffsetFillStartsAtItsLeastWidthAndHidesAtZero(float value, float width, bool shown)
    {
        Show(Box("slider").With(Sheet("fill").With(new Image().As(out var fill))).With(
            new Slider { fillRect = fill.rect, value = value }.As(out var slider),
            new SliderFillOffsetter { slider = slider, zeroValuePx = 40 }));

        Assert.Equal(width, fill.rect.width, 0.01);
        Assert.Equal(shown, fill.enabled);
    }

    /// <summary>
    /// Init runs on the bar that ShowCopy returned, not on the authored one. It sets the starting
    /// value and maximum before a test attaches its recorders.
    /// </summary>
    SliderController ShowBar(SliderController authored, int value, int max)
    {
        var bar = ShowCopy<SliderController>(Box("bar")
            .With(authored.slider = new Slider(), authored)
            .With(Sheet("text").With(authored.valueText = new Label())));
        bar.Init(value, max);
        return bar;
    }

    ImageFillSlider ShowFill() => ShowCopy<ImageFillSlider>(Sheet("bar").With(
        new Image().As(out var image),
        new ImageFillSlider
        {
            fillImage = image,
            maxValue = 10,
            minFillValue = 0.1f,
            maxFillValue = 0.9f,
            unitsPerSecond = 4,
        }));
}
