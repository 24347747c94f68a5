/*
 * Checks when components get their callbacks and how long objects, scenes and shared assets live.
 * Most tests place a Probe, which records the callbacks it gets; TakeCalls returns them in order
 * and clears them, so each assertion covers only what happened since the last. Frames pass only
 * through host.Step, or while host.Await waits for a task, which lets a test tell what happens at
 * once from what waits for a frame.
 */
namespace Tervanholt.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CallbacksWaitUntilTheObjectIsActiveInTheTree()
    {
        var root = new SceneObject { new SceneObject { new Probe().As(out var probe) } }.Inactive().Place();
        host.Step();
        Assert.Equal("", probe.TakeCalls());
        Assert.True(probe.sceneObject is { activeSelf: true, activeInTree: false });

        root.SetActive(true);
        // Activation calls these two at once, without a frame; "start" waits for the next one.
        Assert.Equal("created enabled", probe.TakeCalls());
        host.Step();
        Assert.Equal("start physics update late", probe.TakeCalls());

        probe.enabled = false;
        host.Step();
        probe.enabled = true;
        host.Step();
        // Switching off and on again brings no second "start", and the frame in between adds
        // nothing.
        Assert.Equal("disabled enabled physics update late", probe.TakeCalls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame()
    {
        var root = new SceneObject { new SceneObject { new Probe().As(out var probe) } }.Place();
        var token = probe.destroyToken;
        host.Step();
        probe.TakeCalls();

        root.Destroy();
        // The second call must not lead to a second "disabled destroyed".
        root.Destroy();
        Assert.True(probe.Exists());
        host.Step();

        // A doomed object still lives through its last frame in full and is taken down only after
        // "late".
        Assert.Equal("physics update late disabled destroyed", probe.TakeCalls());
        Assert.False(probe.Exists() || root.Exists());
        Assert.True(token.IsCancellationRequested);
        Assert.Empty(Scenes.roots);
    }

    [Fact]
    public void AFailingOrDestructiveCallbackLeavesTheOthersRunning()
    {
        var victim = new Probe();
        var survivor = new Probe();
        var villain = new Probe();
        SceneObject.Spawn("all").With(villain, victim, survivor);
        host.Step();
        survivor.TakeCalls();

        // The villain was added first, so it removes the victim before the victim's turn in the
        // same frame, and it then throws in each of its three callbacks.
        villain.onCall = _ =>
        {
            victim.RemoveNow();
            throw new InvalidOperationException("boom");
        };
        host.Step();
        // Without this, the callbacks at the end of the run would throw as well.
        villain.onCall = null;

        // The victim's first frame was never taken, so its "late" is from then; nothing of the
        // second frame may stand between it and the removal.
        Assert.EndsWith("late disabled destroyed", victim.TakeCalls());
        Assert.Equal("physics update late", survivor.TakeCalls());
        Assert.Equal(3, host.log.ExpectError("boom"));
    }

    [Fact]
    public void FocusPauseAndQuitReachTheActiveComponentsOnceForEachChange()
    {
        var awake = SceneObject.Spawn("awake").Add<Probe>();
        var asleep = new SceneObject { new Probe().As(out var hidden) }.Inactive().Place();
        host.Step();
        awake.TakeCalls();

        Runtime.SetFocus(false);
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
        Runtime.Quit();

        // Each repeated call changes nothing and so goes unheard; quitting also destroys what is
        // left.
        Assert.Equal("blur pause resume focus quit disabled destroyed", awake.TakeCalls());
        Assert.Equal("", hidden.TakeCalls());
        Assert.False(Runtime.isRunning || asleep.Exists());
    }

    [Fact]
    public void SearchesGoDepthFirstAndSkipInactiveObjectsUnlessAsked()
    {
        var template = new SceneObject
        {
            new SceneObject("off") { new Probe() }.Inactive(),
            new SceneObject { new SceneObject("deep") { new Probe() } },
            new SceneObject("near") { new Probe() },
        };

        // The template is never placed, so a search needs no scene. "deep" comes before "near"
        // because a branch is followed to its end first.
        Assert.Equal(["deep", "near"], template.GetAllInChildren<Probe>().Select(probe => probe.name));
        Assert.Equal("off", template.GetInChildren<Probe>(includeInactive: true)!.name);
    }

    [Fact]
    public void ASceneReplacesAllButPersistentRootsAndAFailedLoadReplacesNothing()
    {
        Scenes.Add("garden", () => new SceneObject("garden"));
        var old = new SceneObject { new SceneObject("keeper").As(out var keeper) }.Place();
        // The keeper is a child of the old root, so it has to become a root itself to outlive it.
        keeper.KeepAcrossScenes();

        Assert.Throws<UnknownAddressException>(() => host.Await(Scenes.Load("nowhere").task));
        // The address is found to be unknown before the old scene is touched.
        Assert.True(old.Exists());

        var load = Scenes.Load("garden");
        Assert.Equal(0, load.progress);
        host.Await(load.task);
        Assert.Equal(["keeper", "garden"], Scenes.roots.Select(root => root.name));
    }

    [Fact]
    public void AnOpenedSceneIsInPlaceAndStartedByTheFirstFrameWhereALoadedOneComesLater()
    {
        Scenes.Add("garden", () => new SceneObject("garden") { new Probe() });
        Scenes.Add("pond", () => new SceneObject("pond"));
        var old = new SceneObject { new SceneObject("keeper").As(out var keeper) }.Place();
        keeper.KeepAcrossScenes();

        Assert.Throws<UnknownAddressException>(() => Scenes.Open("nowhere"));
        Assert.True(old.Exists());

        var garden = Scenes.Open("garden");
        Assert.Equal(["keeper", "garden"], Scenes.roots.Select(root => root.name));
        Assert.Equal("garden", Scenes.current);
        var probe = garden.Require<Probe>();
        Assert.Equal("created enabled", probe.TakeCalls());
        host.Step();
        Assert.Equal("start physics update late", probe.TakeCalls());

        var load = Scenes.Load("pond");
        host.Step();
        // One frame after Load the old scene still stands, whereas Open had replaced it before
        // returning.
        Assert.Same(garden, Scenes.roots[^1]);
        host.Await(load.task);
        Assert.Equal(["keeper", "pond"], Scenes.roots.Select(root => root.name));
    }

    [Fact]
    public void ACatalogueAssetIsSharedUntilItsLastHandleIsReleased()
    {
        Catalogue.Add("toy", () => new SceneObject());
        var (first, second) = (Catalogue.Load<SceneObject>("toy"), Catalogue.Load<SceneObject>("toy"));
        Assert.Same(host.Await(first.task), host.Await(second.task));

        first.Release();
        // A handle counts once however often it is released. If this call gave up the second
        // handle's share, the asset would be dropped and the third load would make a new one.
        first.Release();
        var third = Catalogue.Load<SceneObject>("toy");
        Assert.Same(first.result, host.Await(third.task));

        second.Release();
        third.Release();
        Assert.NotSame(first.result, host.Await(Catalogue.Load<SceneObject>("toy").task));
    }
}
