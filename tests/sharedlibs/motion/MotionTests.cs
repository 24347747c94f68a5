/*
 * Checks easing curves and the animators built on time: angles, fades, list entries, moves,
 * resizes and rotators. Each test starts an animation, lets the headless host run frames or
 * seconds, and reads the value reached so far. Many also record callbacks, because an animation
 * that is replaced must stay silent while one that ends reports once. The host is created per test
 * and must be running before objects are spawned.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class MotionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Between 0 and 1 the result is the weight itself. EaseIn at 0.5 matches 1 - cos(45°) = 0.293,
    /// and EaseInOut at 0.25 matches 3 × 0.25² - 2 × 0.25³ = 0.156. EaseOut is not clamped: at 2 it
    /// is back at 0. Wobble passes 1 on its way and rests there; an undefined mode stops at 1.
    /// </summary>
    [Theory]
    [InlineData(InterpolationMode.Wobble, 0.2f, 0.557f)]
    [InlineData(InterpolationMode.Wobble, 0.6f, 1.082f)]
    [InlineData(InterpolationMode.Wobble, 3, 1)]
    [InlineData(InterpolationMode.EaseIn, 0.5f, 0.293f)]
    [InlineData(InterpolationMode.EaseOut, 2, 0)]
    [InlineData(InterpolationMode.EaseInOut, 0.25f, 0.156f)]
    [InlineData((InterpolationMode)7, 1.5f, 1)]
    public void EasingWeights(InterpolationMode mode, float progress, float weight) =>
        Assert.Equal(weight, Interpolator.Interpolate(0, 1, progress, mode), tolerance: 0.001f);

    [Fact]
    public void ASmoothedAngleTurnsTheShortWayWithoutOvershooting()
    {
        var angle = new SmoothedAngle(0.1f);
        angle.UpdateWithoutSmoothing(350);
        angle.UpdateValue(10);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = angle.smoothedValue;
            host.Step();
            angle.UpdateSmoothing();
            // The short way from 350 to 10 is 20 degrees upward, so the value runs on to 370
            // instead of wrapping. No frame may fall back or pass that.
            Assert.InRange(angle.smoothedValue, before, 370);
        }

        Assert.Equal(370, angle.smoothedValue, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0.21f, 7)]
    [InlineData(0, 1)]
    public void AFadeTakesItsShareOfTheTimeAndReplacesTheOneBefore(float fadeTime, int frames)
    {
        var group = SceneObject.Spawn("group").Add(new CanvasGroup { alpha = 0.5f });
        var fader = group.sceneObject.Add(
            new GUIFader { canvasGroup = group, affectRaycasts = true, fadeOutRaycastThreshold = 0.3f });
        var ended = new List<string>();

        // The next call replaces this fade, so its callback must stay silent.
        fader.SetVisible(true, () => ended.Add("in"));
        // From alpha 0.5 only half the way is left, so a fade time of 0.21 seconds needs just
        // 0.105.
        fader.SetVisible(false, () => ended.Add("out"), fadeTime);
        host.Step(frames);
        // Alpha 0 is under the threshold of 0.3, so pointers pass through. The callback comes
        // later than the final alpha.
        Assert.Equal((0, false, 0), (group.alpha, group.blocksPointers, ended.Count));
        host.Run(1);
        Assert.Equal(["out"], ended);
    }

    [Fact]
    public void AListEntryGrowsToItsSizeAndShrinksAway()
    {
        var entry = new SceneObject
        {
            new LayoutElement { preferredWidth = 80 }.As(out var element),
            new SceneObject().As(out var content),
            new ListItemAnimator { graphicsRoot = content, appearOnEnable = true }.As(out var animator),
        }.Place();

        host.Run(0.25);
        // Halfway through, the width is about 80 / 2 and the content is still hidden; it must be
        // active by the time the width is full.
        Assert.Equal(40, element.preferredWidth, tolerance: 3f);
        Assert.False(content.activeSelf);
        host.Run(0.5);
        Assert.Equal((80, true), (element.preferredWidth, content.activeSelf));

        var gone = false;
        animator.Disappear(0.1f, destroyWhenComplete: true, () => gone = true);
        host.Run(1);
        Assert.Equal((true, false), (gone, entry.Exists()));
    }

    [Fact]
    public void AnEntryThatWobblesAwayKeepsResizingItsHeight()
    {
        var entry = new SceneObject
        {
            new LayoutElement { preferredWidth = 80, preferredHeight = 50 }.As(out var element),
            new ListItemAnimator { shrinkEaseMode = InterpolationMode.Wobble }.As(out var animator),
        }.Place();
        var heights = new List<float>();

        animator.Disappear(0, destroyWhenComplete: false, null);
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            heights.Add(element.preferredHeight);
        }

        // Wobble overshoots: a weight of 1.082 would take the height to 50 × (1 - 1.082) = -4.1,
        // so it has to be held at 0.
        Assert.True(heights.Min() >= 0, $"The height went down to {heights.Min()}.");
        Assert.Equal((0, 80), (element.preferredHeight, element.preferredWidth));
    }

    [Fact]
    public void AFadeStartedFromACallbackCanStillBeReplaced()
    {
        var group = SceneObject.Spawn("group").Add(new CanvasGroup { alpha = 1 });
        var fader = group.sceneObject.Add(new GUIFader { canvasGroup = group });

        fader.SetVisible(false, () => fader.SetVisible(true, fadeTime: 5), fadeTime: 0);
        host.Step(3);
        // If the fader lost track of the fade begun inside the callback, that fade would go on
        // raising alpha during the run below.
        fader.SetVisible(false, fadeTime: 0);
        host.Run(1);

        Assert.Equal(0, group.alpha);
    }

    [Fact]
    public void AMoveHoldsThenArrivesAndItsCallbackCanStartTheNext()
    {
        var mover = new SceneObject { new UIRect() }.Place().Add(new UIPositionAnimator { holdAtStartTime = 0.3f });
        var target = new SceneObject { UIRect.Sized(30, 40) }.At(-50, 0).Place().rect!;

        mover.AnimatePosition(
            new Vector2(100, 20), () => mover.AnimateSizeAndPosition(target, null), localPosition: true);
        // 0.28 seconds lie within the hold of 0.3, so nothing has moved yet.
        host.Run(0.28);
        Assert.Equal(Vector2.Zero, mover.rectTransform.anchoredPosition);
        host.Run(0.9);
        // After 1.18 seconds the first move is done and its callback has begun the second, which
        // is still holding, so the position is exact.
        Assert.Equal((new Vector2(100, 20), true), (mover.rectTransform.anchoredPosition, mover.isAnimating));
        host.Run(1);
        Assert.Equal(target.worldRect, mover.rectTransform.worldRect);
    }

    [Fact]
    public void ANewResizeTakesOverFromTheOneRunning()
    {
        var mover = new SceneObject { UIRect.Sized(10, 10) }.Place().Add<UIPositionAnimator>();
        var wide = new SceneObject { UIRect.Sized(200, 10) }.rect!;
        var tall = new SceneObject { UIRect.Sized(10, 60) }.rect!;
        var finished = new List<string>();

        mover.AnimateSize(wide, 1, () => finished.Add("wide"));
        host.Run(0.5);
        mover.AnimateSize(tall, 1, () => finished.Add("tall"));
        host.Run(1.2);

        // The width is back at 10 although the first resize was heading for 200.
        Assert.Equal(new Vector2(10, 60), mover.rectTransform.size);
        Assert.Equal(["tall"], finished);
    }

    [Fact]
    public void AMoveBetweenObjectsFollowsItsEndAndAStopCallsBackOnlyOnce()
    {
        var mover = new SceneObject { new UIRect() }.Place().Add<UIPositionAnimator>();
        var (start, end, arrivals) = (SceneObject.Spawn("start"), SceneObject.Spawn("end"), 0);

        mover.AnimateBetweenTransforms(start, end, () => arrivals++);
        // The end moves after the start of the animation: the mover is at 40 after half a second
        // only if it follows the end's current position.
        end.At(80, 0);
        host.Run(0.5);
        mover.Stop(triggerCallbacks: true);
        mover.Stop(triggerCallbacks: true);
        host.Run(1);

        Assert.Equal((40, 1), (MathF.Round(mover.sceneObject.position.X), arrivals));
    }

    [Fact]
    public void RotatorsTurnSteadilyOrInTicks()
    {
        var (fan, hand) = (SceneObject.Spawn("fan"), SceneObject.Spawn("hand"));
        fan.Add(
            new RotatorConstant { degreesPerSecond = 10, randomizeOnEnable = false, resetRotationOnDisable = true });
        hand.Add(new RotatorConstantInterval
        {
            timeBetweenRotation = 1,
            rotationIntervalDegrees = 90,
            randomizeOnEnable = false,
        });

        host.Run(5.5);
        // The fan makes 10 × 5.5 = 55 degrees. The hand ticks five times the other way, and -450
        // is a full turn and -90.
        Assert.Equal((55, -90), (MathF.Round(fan.rotation), hand.rotation));
        fan.SetActive(false);
        Assert.Equal(0, fan.rotation);
    }
}
