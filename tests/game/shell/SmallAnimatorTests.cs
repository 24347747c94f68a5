/*
 * Tests small animation components on a single toy object: turning, scaling, clip playback,
 * swaying, particle pausing and slow motion. Each test adds its component, lets the host run for a
 * chosen time and compares the toy's state with the value worked out for that moment.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class SmallAnimatorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject toy = SceneObject.Spawn("toy");

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATurnGoesTheShortWayAndYieldsToOtherCode()
    {
        var animator = toy.Add(new RotationAnimator { degreesPerSecond = 180 });
        host.Step();
        toy.rotation = 270;

        animator.ResetRotation(animate: true);
        host.Run(0.25);
        // 270 degrees is the same as -90, so the short way home is up through -45, reached after
        // 0.25 s at 180 degrees a second.
        Assert.Equal(-45, toy.rotation, tolerance: 4f);

        // Written in the middle of the turn, which must then give up instead of pulling the toy
        // back to zero.
        toy.rotation = 100;
        host.Run(1);
        Assert.Equal(100, toy.rotation);
    }

    /// <summary>
    /// The extra cases are a scale time of zero, which must not spoil the result, and an alternate
    /// scale equal to the normal one, which leaves nothing to animate.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void ScalingKeepsTheMirrorAndAlwaysArrives(float alternate, float scaleTime)
    {
        var animator = toy.Scaled(-1, 1)
            .Add(new ScaleAnimator { alternateScale = new(alternate), scaleTime = scaleTime });

        animator.ToggleScale();
        host.Run(1.1);
        Assert.Equal(new Vector3(-alternate, alternate, alternate), toy.localScale);

        animator.ToggleScale();
        host.Run(1.1);
        Assert.Equal(new Vector3(-1, 1, 1), toy.localScale);
    }

    [Fact]
    public void AnIteratorAdvancesOnlyDuringAClipAndALoopPlayerEndsIt()
    {
        var animation = toy.Add(new SimpleAnimation
        {
            clips = [new() { name = "a", wrapMode = WrapMode.Loop }, new() { name = "b" }],
        });
        var group = toy.Add(new TransformAnimationPlayer { animations = [animation] });
        var iterator = toy.Add(new AnimationIterator { animationPlayer = group, numClips = 2 });

        iterator.PlayNext();
        // Called while a is playing, so it moves on to b. After two seconds b has ended, and the
        // third call plays b again instead of going round to a.
        iterator.PlayNext();
        host.Run(2);
        iterator.PlayNext();
        Assert.Equal("b", animation.currentClipName);

        toy.Add(new SimpleAnimationLoopPlayer { simpleAnimation = animation, duration = 3 }).Play();
        host.Run(2.9);
        Assert.True(animation.isPlaying);
        host.Run(0.2);
        // The looping player was given three seconds: still playing at 2.9, stopped by 3.1.
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void AWaveSwaysAboutTheAngleThatItFound()
    {
        toy.rotation = 20;
        toy.Add(new WaveRotationAnimator { offsetDegrees = 10, speed = MathF.PI });

        host.Run(1.5);

        // The sway is centred on the 20 degrees found at the start: 20 + 10 * sin(1.5 * pi) = 10.
        Assert.Equal(10, toy.rotation, tolerance: 0.1f);
    }

    [Fact]
    public void ParticlesFreezeJustBeforeTheirEnd()
    {
        var particles = toy.Add(new ParticleSystem { duration = 2, ratePerSecond = 5, playOnEnable = true });
        toy.Add<ParticlePauser>();

        host.Run(1.85);
        Assert.False(particles.isPaused);
        host.Run(0.1);
        Assert.True(particles.isPaused);
    }

    [Fact]
    public void SlowMotionEasesInAndOutAgain()
    {
        // The toggler is there only as a component on which the routine can run.
        var routine = toy.Add<SceneObjectActiveToggler>()
            .StartRoutine(TimeController.PlaySlowMotionForSeconds_Routine(4));

        host.RunUntil(() => Time.timeScale <= TimeController.slowmotionTimeScale + 1e-6f);
        Assert.Equal(1, Time.time, tolerance: 0.05);
        host.RunUntil(() => !routine.isRunning);
        Assert.Equal(1, Time.timeScale);
    }
}
