/*
 * Tests pointer-driven widgets through simulated presses, drags, flings and holds. Show places the
 * widget on a touchable square in the middle of a fresh canvas, and the tests then act at the
 * screen's centre. Callbacks add to the shared reports counter, or the test reads the widget's
 * state directly.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class PointerWidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Driver hand;
    readonly Vector2 middle = Screen.size / 2;
    int reports;

    public PointerWidgetTests() => hand = new Driver(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyAPressThatStaysOnTheObjectIsATap()
    {
        Show(new PointerClickDetector()).onClick.AddListener(() => reports++);

        hand.Press(middle);
        hand.MoveTo(Vector2.One);
        hand.MoveTo(middle);
        hand.Release();
        // The finger came back before it let go, but leaving the object once already spoils the
        // tap.
        Assert.Equal(0, reports);

        hand.Tap(middle);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void APressSwipesAtMostOnceAndOnlyWhenItMovesFast()
    {
        Show(new PointerSwipeDetector { swipeThreshold = 15 })
            .onSwipe.AddListener(report => reports += Math.Sign(report.swipe.X));

        // Same path as the fling below, only slower, so speed alone makes the difference.
        hand.Drag(middle, middle + new Vector2(120, 0));
        Assert.Equal(0, reports);
        hand.Fling(middle, middle + new Vector2(120, 0));
        // The finger moves right but the reported swipe has a negative X. A sum of exactly -1 also
        // rules out a second report in the same direction.
        Assert.Equal(-1, reports);
    }

    [Fact]
    public void AHoldFiresOnceDrainsWhenLetGoAndStartsAfreshAfterAReset()
    {
        var button = Show(new TimerHoldButton());
        button.SetTimer(2, null, newUndoTimer: true);
        button.onTimerFinished += () => reports++;

        hand.Hold(middle, 1);
        hand.Wait(0.5);
        // One second held of two fills half, and half a second of draining at the same rate leaves
        // 0.25.
        Assert.Equal(0.25f, button.radialImage!.fillAmount, tolerance: 0.02f);
        // Finishes only because 0.5 s was left over: 0.5 + 1.7 passes the two seconds, while 1.7
        // alone would not.
        hand.Hold(middle, 1.7);
        Assert.Equal(1, reports);

        button.ResetTimer();
        hand.Hold(middle, 0.2);
        Assert.Equal(1, reports);
    }

    [Theory]
    [InlineData(90, 20, true)]
    [InlineData(20, 90, false)]
    public void ANestedViewHandsOverDragsAcrossItsAxis(float x, float y, bool listScrolls)
    {
        var page = new SceneObject
        {
            UIRect.Sized(400, 2000),
            new SceneObject
            {
                UIRect.Sized(400, 400),
                new HitArea(),
                new SceneObject { UIRect.Sized(2000, 400).As(out var list) },
                new ScrollRectNested { vertical = false, content = list },
            },
        }.rect!;
        Show(new ScrollView { horizontal = false, content = page }, page.sceneObject);

        hand.Drag(middle, middle + new Vector2(x, y));

        // Exactly one of the two views may move: the inner one for a mostly horizontal drag, the
        // outer one for a mostly vertical drag.
        Assert.Equal((listScrolls, !listScrolls), (list.anchoredPosition != default, page.anchoredPosition != default));
    }

    [Fact]
    public void ATapTogglesAnimationsAndObjects()
    {
        var toggler = new ClickAnimToggler { enabledSceneObjectState = false };
        var (shade, glow, animator) = (SceneObject.Spawn("shade"), SceneObject.Spawn("glow"), new Animator());
        // Glow is not given to the toggler; it follows shade through the matcher, so checking it
        // covers both components.
        shade.Add(new SceneObjectStateMatcher { objectsToCopyEnabledValueTo = [glow] });
        (toggler.sceneObjectsToChange, toggler.animatorsToToggle) = ([shade], [animator]);
        Show(toggler);
        host.Step();
        Assert.Equal((false, true), (glow.activeSelf, animator.GetBool("Animate")));

        hand.Tap(middle);
        Assert.Equal((true, false), (glow.activeSelf, animator.GetBool("Animate")));
    }

    static T Show<T>(T widget, params SceneObject[] children) where T : Component
    {
        var holder = new SceneObject { UIRect.Sized(400, 400), new HitArea(), widget, children };
        new SceneObject { new Canvas(), holder }.Place();
        return widget;
    }
}
