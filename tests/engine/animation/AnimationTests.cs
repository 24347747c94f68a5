/*
 * Runs curves, tweens and animator layers on a headless host. Except for the curves, which are
 * evaluated directly, each test spawns or instantiates scene objects, advances time with host.Run
 * and then reads a rotation or counter that the animation has changed.
 */
namespace Tervanholt.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 0.25 the linear curve gives 2 + 4 * 0.25 = 3. The eased one gives 2 + 4 * (3 * 0.25² - 2
    /// * 0.25³) = 2.625. Times outside the keys give the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 2)]
    [InlineData(0.25f, 3, 2.625f)]
    [InlineData(9, 6, 6)]
    public void CurvesFollowTheirSlopesAndAreFlatOutsideTheirKeys(float time, float linear, float eased)
    {
        Assert.Equal(linear, Curve.Linear(2, 6).Evaluate(time), tolerance: 1e-5f);
        Assert.Equal(eased, Curve.Eased(2, 6).Evaluate(time), tolerance: 1e-5f);
    }

    [Fact]
    public void ATweenArrivesExactlyUnlessItsOwnerIsDestroyed()
    {
        var (kept, lost) = (SceneObject.Spawn("kept"), SceneObject.Spawn("lost"));
        var arrivals = 0;
        // OutBack swings past its target before it settles, so landing on exactly 90 is not a
        // given.
        Tween.To(kept, 0, 90, 0.5f, angle => kept.localRotation = angle, Ease.OutBack).Then(() => arrivals++);
        Tween.To(lost, 0, 90, 0.5f, angle => lost.localRotation = angle).Then(() => arrivals++);
        // Destroyed before the first step, so its follow-up never runs and only one arrival is
        // counted.
        lost.Destroy();
        host.Run(1);

        Assert.Equal((90, 1), (kept.localRotation, arrivals));
    }

    [Fact]
    public void ASwitchTurnsRoundMidWayAndReportsWhenItIsOffAgain()
    {
        var template = new SceneObject();
        var layer = new SwitchLayer("open", new AnimationClip(1).Turn(template, Curve.Linear(0, 100)));
        // The callback receives the instance's own object even though it was bound on the
        // template, which is why the template survives at the end.
        layer.onSwitchedOff.Bind(template, static door => door.Destroy());
        var animator = template.Add(new Animator { layers = [layer] }).Instantiate();
        host.Run(1);

        animator.SetBool("open", true);
        host.Run(0.5);
        animator.SetBool("open", false);
        host.Run(0.25);
        // Half a second on turns it to 50, and a quarter of a second back leaves 25.
        Assert.Equal(25, animator.sceneObject.localRotation, tolerance: 0.01f);

        // The remaining quarter of a second fits into 0.3, so the layer reaches its start and
        // reports that it is off.
        host.Run(0.3);
        Assert.Equal((false, true), (animator.Exists(), template.Exists()));
    }

    [Fact]
    public void ATriggerWaitsUntilATransitionCanTakeIt()
    {
        var template = new SceneObject();
        var hop = new AnimationClip(0.5f).Call(0, template, static frog => frog.localRotation++);
        var layer = new StateLayer().State("Asleep").State("Awake").State("Hop", hop)
            .When("awake", true, to: "Awake", from: "Asleep")
            .OnTrigger("hop", to: "Hop", from: "Awake")
            .After("Hop", to: "Awake");
        var animator = template.Add(new Animator { layers = [layer] }).Instantiate();

        // No transition leaves Asleep on this trigger, so it stays pending.
        animator.SetTrigger("hop");
        host.Run(1);
        Assert.Equal(0, animator.sceneObject.localRotation);

        animator.SetBool("awake", true);
        host.Run(2);
        // Waking lets the pending trigger through once: one hop in two seconds, then back to
        // Awake.
        Assert.Equal((1, "Awake"), (animator.sceneObject.localRotation, ((StateLayer)animator.layers[0]).currentState));
    }
}
