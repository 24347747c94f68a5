/*
 * Tests the animation players on a headless host whose clock moves only when Run is called, so
 * poses and frames can be checked at exact times. SimpleAnimation evaluates curves,
 * SpriteAnimation and UISpriteAnimation step through sprites, and TransformAnimationPlayer starts
 * a group of both. Players are configured before their object is placed in the scene where placing
 * starts playback. The last tests cover the sprite sheet pool, which needs no clock.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Ten separate instances, so that a comparison by reference tells the frames apart.
    /// </summary>
    readonly Sprite[] frames = [.. Enumerable.Range(0, 10).Select(_ => new Sprite(new Texture(1, 1), Vector2.Zero))];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scale runs from 1 to 3 in one second and is read after 1.25 s. Once is over and back at
    /// 1, ClampForever stays at 3, Loop is 0.25 into its second round at 1.5, and PingPong is on
    /// its way back at 0.75, which gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1, 1)]
    [InlineData(WrapMode.ClampForever, 3, 0)]
    [InlineData(WrapMode.Loop, 1.5f, 0)]
    [InlineData(WrapMode.PingPong, 2.5f, 0)]
    public void ACurveClipWrapsAndStoppingRestoresThePose(WrapMode mode, float scale, int ends)
    {
        var player = SceneObject.Spawn("toy").Add(new SimpleAnimation { clips = [Grow(mode)] });
        var ended = 0;
        player.onAnimationEnd += () => ended++;

        player.Play();
        // The object is moved during playback. The clip has no position track, so stopping must
        // restore the scale but leave this position alone.
        player.sceneObject.At(4, 5);
        host.Run(1.25);
        Assert.Equal(scale, player.sceneObject.localScale.Y, tolerance: 0.01f);
        Assert.Equal(ends, ended);

        // The end event has fired once in all modes afterwards: Stop raises it for a clip still
        // running, and does not raise it again for the Once clip that already ended.
        player.Stop();
        Assert.Equal(
            (Vector3.One, new Vector3(4, 5, 0), 1), (player.sceneObject.localScale, player.sceneObject.position, ended));
    }

    [Fact]
    public void AnAutomaticClipMovesTurnsAndFadesFromItsStartTimeAndIsUndoneWhenHidden()
    {
        var clip = new SimpleAnimationClip
        {
            name = "leave",
            positionTrack = { xCurve = Curve.Linear(0, 100) },
            rotationTrack = { zCurve = Curve.Linear(0, 40) },
            opacityTrack = { animationCurve = Curve.Linear(1, 0) },
        };
        var card = new SceneObject
        {
            new UIRect(),
            new CanvasGroup().As(out var group),
            new SimpleAnimation { clips = [clip], playAutomatically = true, startTime = 0.5f },
        }.At(7, 8).Place();

        host.Run(0.25);
        // Starting at 0.5 and running 0.25 s puts the clip at 0.75, so x is 75, the turn 30 and
        // the alpha 0.25. The position track also takes over y, which goes from 8 to 0 for lack of
        // a curve. Packing the four into one vector checks them with a single tolerance.
        var pose = new Vector4(card.anchoredPosition.XY(), card.localRotation, group.alpha);
        Assert.Equal(0, Vector4.Distance(new(75, 0, 30, 0.25f), pose), tolerance: 0.01f);

        // Hiding the object has to put back the pose it had before the clip, not the one at its
        // start time.
        card.SetActive(false);
        Assert.Equal((new Vector3(7, 8, 0), 0, 1), (card.anchoredPosition, card.localRotation, group.alpha));
    }

    [Fact]
    public void HoldsKeepTheEndsOfTheCurves()
    {
        var clip = Grow(WrapMode.Once);
        (clip.length, clip.holdAtStartTime, clip.holdAtEndTime) = (1.5f, 0.25f, 0.25f);

        // The holds take 0.25 s from each end of 1.5 s, so the curve itself runs from 0.25 to 1.25
        // and is halfway, at 2, at 0.75.
        Assert.Equal([1, 2, 3], new[] { 0.25f, 0.75f, 1.25f }.Select(time => clip.GetScale(time).X));
    }

    /// <summary>
    /// Frames advance only after the 0.2 s hold: 0.1 is still inside it, and 0.25 is 0.05 s past it
    /// and already on frame 1. A time far beyond the end stays on the last frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.59f, 9)]
    [InlineData(7, 9)]
    public void AFlipBookShowsTheFrameOfItsTime(float elapsed, int frame)
    {
        var clip = new SpriteAnimationClip { sprites = frames, holdOnStartTime = 0.2f };

        Assert.Same(frames[frame], clip.GetSpriteAtTime(elapsed));
    }

    [Fact]
    public void TheQueueFollowsTheDefaultClipAndNeverRunsBesideIt()
    {
        var player = FlipBook();
        // The unknown name has to be passed over, and "SECOND" has to find the clip "Second"
        // regardless of case.
        player.animationQueue = ["missing", "SECOND"];
        var shown = new List<Sprite?>();
        player.onFrameChanged += () => shown.Add(player.spriteRenderer.sprite);

        player.sceneObject.Place();
        host.Run(2);

        // The event may repeat a sprite, so runs of the same one are collapsed first. What remains
        // must be frames 0 to 4 of the default clip and then 5 to 9 of the queued one; two clips
        // running together would mix them.
        Assert.Equal(frames, shown.Where((sprite, i) => i == 0 || sprite != shown[i - 1]));
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void ALoopingQueueAlternatesOnAnImageUntilAClipThatPlaysOnceTurnsItOff()
    {
        var image = new SceneObject { new UIRect() }.Add<Image>();
        var player = image.sceneObject.Add(new UISpriteAnimation
        {
            image = image,
            clips = [Half("a", WrapMode.ClampForever), Half("b", WrapMode.ClampForever), Half("last", WrapMode.Once)],
            animationQueue = ["a", "b"],
            loopQueue = true,
        });
        image.sceneObject.Place();

        // Each clip lasts 0.5 s, so checks at 0.3, 0.85 and 1.4 s fall within the first, second
        // and third clip.
        host.Run(0.3);
        foreach (var name in "aba")
        {
            Assert.Equal($"{name}", player.currentClipName);
            host.Run(0.55);
        }

        // The queue is emptied first so that nothing follows the clip that plays once. Its end
        // then turns the image off, which the clamped clips did not do.
        player.animationQueue.Clear();
        player.Play("last");
        host.Run(0.7);
        Assert.Equal((false, false), (player.isPlaying, image.enabled));

        SpriteAnimationClip Half(string name, WrapMode mode) =>
            new() { name = name, wrapMode = mode, sprites = frames, length = 0.5f };
    }

    [Fact]
    public void AGroupStartsAfterItsDelayAndANamedClipLeavesTheOtherPlayersAlone()
    {
        var flipBook = FlipBook();
        flipBook.playAutomatically = false;
        var curves = flipBook.sceneObject.Add(new SimpleAnimation { clips = [Grow(WrapMode.Loop)] });
        var group = flipBook.sceneObject.Place().Add(new TransformAnimationPlayer
        {
            animations = [curves],
            spriteAnimations = [flipBook],
            playAutomatically = true,
            randomStartDelay = true,
            randomStartDelayMin = 1,
            randomStartDelayMax = 2,
        });

        // The delay is drawn from 1 to 2 s, so 0.9 s is before any possible start and 2.1 s is
        // after the latest one.
        host.Run(0.9);
        Assert.False(group.isPlaying);
        host.Run(1.2);
        // Only the flip book has a clip of this name; the curve player must keep its own clip.
        group.Play("second");
        Assert.Equal(("grow", "Second"), (curves.currentClipName, flipBook.currentClipName));
    }

    [Fact]
    public void AGroupPlaysAtItsForcedSpeedAndReportsAnEmptyDefaultSlot()
    {
        var flipBook = FlipBook();
        var curves = flipBook.sceneObject.Add(new SimpleAnimation { clips = [Grow(WrapMode.Once)] });
        var unfilled = SceneObject.Spawn("unfilled").Add(new SimpleAnimation { clips = [null] });
        var group = flipBook.sceneObject.Place().Add(new TransformAnimationPlayer
        {
            animations = [curves, null, unfilled],
            spriteAnimations = [flipBook],
            useSpeedOverride = true,
            speedOverride = 2,
        });

        // The engine logger is needed for the error to reach host.log. Loggers are process-wide,
        // hence the finally block.
        QZLogger.Init([new LoggerToEngine()]);
        try
        {
            group.Play();
        }
        finally
        {
            QZLogger.Init([new ConsoleLogger()]);
        }

        // One error is expected, from the player whose only clip slot is null; the null entry in
        // the group's own list adds none.
        Assert.Equal(1, host.log.ExpectError("SimpleAnimation failed to play a clip as it was null"));
        host.Run(0.4);
        // At double speed the one-second clip lasts 0.5 s, so the group still plays at 0.4 s and
        // has finished at 0.6 s.
        Assert.Equal((0.5f, true), (group.GetMaxLength(0), group.isPlaying));
        host.Run(0.2);
        Assert.False(group.isPlaying);
    }

    [Fact]
    public void ThePoolKeepsTheFirstSheetOfANameUntilItIsUnloaded()
    {
        var pool = new SpritesheetPool();
        pool.AddSprites("coins", new() { ["gold"] = frames[0] });
        pool.AddSprites("coins", new() { ["gold"] = frames[1] });
        // A sheet that cannot be found still counts as loaded.
        pool.LoadSpritesheet("nowhere");
        Assert.Equal((frames[0], true), (pool.GetSprite("coins", "gold"), pool.HasLoadedSheet("nowhere")));

        pool.UnloadSpritesheet("coins");
        Assert.Null(pool.GetSprite("coins", "gold"));
    }

    [Fact]
    public void ReloadingRefillsASheetAndRefreshingDropsThoseNotNamed()
    {
        // The sheet is named "currency" but is looked up by the path "money" it was loaded from.
        Resources.Add("money", () => new SpriteSheet("currency"));
        var pool = new SpritesheetPool();
        pool.AddSprites("old", []);
        pool.LoadSpritesheet("money");

        pool.ReloadSpriteSheet("money");
        Assert.NotNull(pool.GetSprite("money", "coin"));

        pool.RefreshCache(["money"], paths: null);
        Assert.Equal((false, true), (pool.HasLoadedSheet("old"), pool.GetSprite("money", "coin") is not null));
    }

    /// <summary>
    /// Only x has a curve; lockAxes carries its value to the other axes, which is why a test can
    /// read the scale's Y.
    /// </summary>
    static SimpleAnimationClip Grow(WrapMode mode) =>
        new() { name = "grow", wrapMode = mode, scaleTrack = { xCurve = Curve.Linear(1, 3), lockAxes = true } };

    /// <summary>
    /// Returned outside the scene, so a test can still change the queue or autoplay before placing
    /// it.
    /// </summary>
    SpriteAnimation FlipBook()
    {
        var renderer = new SceneObject().Add<SpriteRenderer>();
        return renderer.sceneObject.Add(new SpriteAnimation
        {
            spriteRenderer = renderer,
            defaultClipName = "first",
            clips = [new() { name = "First", sprites = frames[..5] }, new() { name = "Second", sprites = frames[5..] }],
        });
    }
}
