/*
 * Checks skeleton animation from track state to drawn pixels. The constructor builds a small rig,
 * an arm bone with a hook bone two units along it and a slot on the hook, and instantiates a
 * renderer for it; xUnit does this anew for each case. The tests put animations on numbered tracks
 * of the view's state, advance time through the host or by calling Update directly, then read
 * bones, slots or a picture. Turning and SkinOf supply the animations and skins.
 */
namespace Tervanholt.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    static readonly Color32 Red = new(255, 0, 0, 255);
    static readonly Color32 Blue = new(0, 0, 255, 255);

    readonly HeadlessHost host = new();
    readonly SkeletonData data = new() { name = "crane" };
    readonly BoneData arm;
    readonly BoneData hook;
    readonly SlotData load;
    readonly SkeletonRenderer view;

    /// <summary>
    /// The order matters: the hook needs the arm as its parent and the slot needs the hook, and the
    /// view is made only once the data is complete.
    /// </summary>
    public SkeletonTests()
    {
        arm = data.AddBone("arm", null, Vector2.Zero);
        hook = data.AddBone("hook", arm, new Vector2(2, 0));
        load = data.AddSlot("load", hook, "box");
        new SceneObject { new Camera() }.Place();
        view = new SceneObject { new SkeletonRenderer { data = data } }.Instantiate().Require<SkeletonRenderer>();
    }

    AnimationState state => view.animationState;
    float armAngle => view.skeleton.bones[arm.index].rotation;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHigherTrackOverridesOnlyWhatItKeysAndWhatNoTrackKeysReturnsToTheSetupPose()
    {
        var slot = view.skeleton.slots[load.index];
        slot.color = Color.Black;
        // Track 5 is set before track 0, so the result shows that the track number decides and not
        // the order of the calls.
        state.SetAnimation(5, Turning(90, 90), loop: true);
        state.SetAnimation(0, new SkeletonAnimation("reach", 0,
            new BoneTimeline(arm, BoneProperty.Rotation, Curve.Constant(10)),
            new BoneTimeline(hook, BoneProperty.X, Curve.Constant(1)),
            new AttachmentTimeline(load, (0, "crate"))), loop: true);
        view.sceneObject.At(1, 1).Scaled(2);
        host.Step();

        var bone = view.skeleton.FindBone("hook")!;
        // Track 5 turns the arm by 90 instead of 10, and track 0 moves the hook to X = 2 + 1 = 3,
        // which puts it at (0, 3). Doubled and moved by (1, 1), that is (1, 7).
        Assert.Equal(new Vector3(1, 7, 0), Vector3.Round(view.WorldPositionOf(bone) * 100) / 100);
        // The Y axis stands at 90 + 90 degrees; Abs accepts both 180 and -180.
        Assert.Equal(180, MathF.Abs(bone.worldRotationY), 0.01f);
        Assert.Equal("crate", slot.attachmentName);

        state.SetEmptyAnimation(0);
        state.SetEmptyAnimation(5);
        host.Step();
        // The hook and the attachment are back at their setup values. The colour was set by code
        // and keyed by no track, so it stays black.
        Assert.Equal((new Vector2(2, 0), "box", Color.Black), (bone.worldPosition, slot.attachmentName, slot.color));
    }

    /// <summary>
    /// A delay of 0 means the end of the current pass: a two-second animation ends at 2, and a
    /// one-second loop that is at 1.25 also completes at 2. Other delays count from the start of
    /// the current animation, so 1.5 cuts into a loop and 3 outlasts a finished animation.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 0, 2)]
    [InlineData(true, 1.5f, 1.5f)]
    [InlineData(false, 3, 3)]
    public void AQueuedAnimationStartsAtItsDelayOrWhenTheCurrentLoopCompletes(bool loop, float delay, float start)
    {
        var first = state.SetAnimation(0, Turning(0, 10, duration: loop ? 1 : 2), loop);
        state.Update(1.25f);
        var second = state.AddAnimation(0, Turning(0, 10), loop: false, delay);

        // Stops 0.125 before the expected start. The next step of 0.25 goes 0.125 past it, and the
        // new animation must have received that remainder as its time.
        state.Update(start - 1.25f - 0.125f);
        Assert.Same(first, state.GetCurrent(0));
        state.Update(0.25f);
        Assert.Same(second, state.GetCurrent(0));
        Assert.Equal(0.125f, second.time);
    }

    [Fact]
    public void SettingAnAnimationEndsTheCurrentOneAndDropsItsQueueAndAFinishedOneHoldsItsPose()
    {
        var ends = 0;
        state.SetAnimation(0, Turning(0, 10), loop: false).ended += () => ends++;
        state.AddAnimation(0, Turning(50, 50), loop: true);
        state.SetAnimation(0, Turning(0, 20), loop: false);
        host.Run(5);
        // The queued turn to 50 was dropped with the animation it followed, and the one-second
        // turn to 20 holds its last value through five seconds.
        Assert.Equal((1, 20), (ends, armAngle));

        // The handler sets a track not used before while the state is still processing the end of
        // this one, which must not disturb the update.
        state.SetAnimation(1, Turning(70, 70), loop: false).ended += () => state.SetEmptyAnimation(12);
        state.AddEmptyAnimation(1, delay: 0.5f);
        host.Run(0.4);
        Assert.Equal(70, armAngle);
        host.Run(0.2);
        // The empty animation has taken over after 0.5 seconds, the track reads as null, and the
        // arm falls back to what track 0 holds.
        Assert.Null(state.GetCurrent(1));
        Assert.Equal(20, armAngle);
    }

    [Fact]
    public void AFrozenStateStillPosesAndAMissingAnimationIsLoggedAndSkipped()
    {
        state.timeScale = 0;
        state.SetAnimation(0, Turning(30, 60), loop: true);
        state.SetAnimation(0, "juggle", loop: true);
        host.Run(0.5);

        // 30 is the value at time zero: the pose is applied though time stands still, and the
        // unknown name did not replace the running animation.
        Assert.Equal(30, armAngle);
        host.log.ExpectError("no animation 'juggle'");
    }

    [Fact]
    public void TheCurrentSkinIsDrawnOnItsBoneAndLooksTheSameOnceRepacked()
    {
        var skin = SkinOf(Red);
        view.skeleton.skin = skin;
        state.SetAnimation(0, Turning(90, 90), loop: true);
        host.Step();
        Assert.Equal(Red, Picture.Take().AtWorld(0, 2));

        // Both skins have an attachment for the same slot and name, so the added one takes the
        // place of the red one.
        skin.AddSkin(SkinOf(Blue));
        Assert.Equal(Blue, Picture.Take().AtWorld(0, 2));

        view.skeleton.skin = SkinPacker.Repack(skin, "packed", size: 64, border: 2).skin;
        var picture = Picture.Take();
        // The square is one unit wide around (0, 2), from -0.5 to 0.5 and from 1.5 to 2.5. Points
        // 0.1 inside two corners and one 0.1 above the top show that repacking kept size and
        // place.
        Assert.Equal((Blue, Blue), (picture.AtWorld(-0.4f, 1.6f), picture.AtWorld(0.4f, 2.4f)));
        Assert.NotEqual(Blue, picture.AtWorld(0, 2.6f));
    }

    [Fact]
    public void OnACanvasTheAttachmentsCanBeFittedIntoTheRectangleAndHaveBoundsWhileInactive()
    {
        var graphic = new SkeletonGraphic { data = data, fitsAttachments = true };
        var canvas =
            new SceneObject { UIRect.Fill(), new Canvas(), new SceneObject { UIRect.Sized(600, 600), graphic } };
        canvas.Inactive().Place();
        graphic.skeleton.skin = SkinOf(Red);
        // One unit square around the hook's setup position (2, 0), known before the canvas has
        // been active.
        Assert.Equal(new Rect(1.5f, -0.5f, 1, 1), graphic.skeleton.GetBounds());

        canvas.SetActive(true);
        host.Step();
        var picture = Picture.Take();
        // The fitted square is 600 canvas units, about 400 pixels here, so its edges lie near 200
        // from the centre: 190 is inside and 210 outside.
        Assert.Equal(Red, picture.At(new Vector2(640 - 190, 360 + 190)));
        Assert.NotEqual(Red, picture.At(new Vector2(640 + 210, 360)));
    }

    [Fact]
    public void PosingAllocatesNothing()
    {
        state.SetAnimation(0, Turning(0, 10), loop: true);
        state.SetAnimation(3, new SkeletonAnimation("swap", 1, new AttachmentTimeline(load, (0.5f, null))), loop: true);
        view.skeleton.skin = SkinOf(Red);
        // The first pass may allocate what is kept for later; only the second is measured.
        Pose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Pose();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Pose()
        {
            state.Update(1);
            state.Apply(view.skeleton);
            view.skeleton.GetBounds();
        }
    }

    /// <summary>
    /// Equal from and to values hold the arm at a fixed angle whatever the time.
    /// </summary>
    SkeletonAnimation Turning(float from, float to, float duration = 1) =>
        new("turn", duration, new BoneTimeline(arm, BoneProperty.Rotation, Curve.Through((0, from), (duration, to))));

    /// <summary>
    /// The name "box" matches the slot's setup attachment, so the skin shows without an animation.
    /// Its 100 by 100 pixels measure one world unit each way.
    /// </summary>
    Skin SkinOf(Color32 color)
    {
        var texture = new Texture(100, 100);
        texture.SetPixels([.. Enumerable.Repeat(color, 100 * 100)]);
        var skin = new Skin("box");
        skin.SetAttachment(load.index, "box", new Attachment(texture.sprite, Matrix3x2.Identity));
        return skin;
    }
}
