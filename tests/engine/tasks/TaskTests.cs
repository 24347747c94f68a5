/*
 * Checks in which frame asynchronous waits resume, on which thread, and what ends them. Tasks and
 * routines share the Wait type: NoteAfterEach awaits its waits one by one and NoteEveryFrame
 * yields one per frame, and both write Time.frameCount into the shared frames list. The tests move
 * frames on through the host and compare that list with the expected numbers.
 */
namespace Tervanholt.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<long> frames = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachWaitLastsItsNumberOfFrames()
    {
        host.Await(NoteAfterEach(
            Wait.MainThread(), Wait.Until(() => true), Wait.Seconds(0), Wait.EndOfFrame(), Wait.NextFrame(),
            Wait.Seconds(0.5f), Wait.Until(() => Time.frameCount >= 40)));

        // The first two waits are already over and take no frame. Seconds(0) takes one, EndOfFrame
        // stays in frame 1 and NextFrame leads to 2. Half a second is then 30 frames, to 32,
        // counted from when it is awaited and not from when it was created.
        Assert.Equal([0, 0, 1, 1, 2, 32, 40], frames);
    }

    [Fact]
    public void OnlyTheRealClockRunsAtTimeScaleZero()
    {
        Time.timeScale = 0;
        var (scaled, real) = (NoteAfterEach(Wait.Seconds(0.1f)), NoteAfterEach(Wait.RealSeconds(0.1f)));
        host.Run(1);

        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));
    }

    [Fact]
    public void ARoutineDiesWithItsObjectsActivityButATaskOnlyWithItsToken()
    {
        var owner = SceneObject.Spawn("owner").Add<Probe>();
        var routine = owner.StartRoutine(NoteEveryFrame());
        var task = NoteAfterEach(Wait.Seconds(9, owner.destroyToken));
        task.Forget();
        host.Step();

        owner.sceneObject.SetActive(false);
        owner.sceneObject.SetActive(true);
        host.Step(2);
        // Switching the object off ended the routine, and switching it on again does not revive
        // it. The task keeps waiting, as only destruction cancels its token.
        Assert.Equal((false, false), (routine.isRunning, task.IsCompleted));

        owner.sceneObject.Destroy();
        host.Step(2);
        Assert.True(task.IsCanceled);
        // The routine noted frames 0 and 1 before it ended. The cancelled wait throws, so the task
        // adds nothing.
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstRealWaitAndAFailureEndsOnlyThatRoutine()
    {
        var owner = SceneObject.Spawn("owner").Add<Probe>();
        var survivor = owner.StartRoutine(NoteEveryFrame());
        var failing = owner.StartRoutine(FailInTheNextFrame());
        // One entry is the survivor's and two are the failing routine's, whose first two waits are
        // over at once and let it run on within StartRoutine.
        Assert.Equal([0, 0, 0], frames);

        host.Step(2);

        host.log.ExpectError("boom");
        Assert.Equal((true, false), (survivor.isRunning, failing.isRunning));
        Assert.Equal([0, 0, 0, 1, 2], frames);

        IEnumerator<Wait> FailInTheNextFrame()
        {
            yield return Wait.Until(() => true);
            frames.Add(Time.frameCount);
            yield return Wait.MainThread();
            frames.Add(Time.frameCount);
            yield return Wait.NextFrame();
            throw new IOException("boom");
        }
    }

    [Fact]
    public void AFailureIsLoggedInItsFrameAndEndsOnlyThatTask()
    {
        // The condition is false in frame 0 and throws in frame 1, where the other task must still
        // resume.
        NoteAfterEach(Wait.Until(() => Time.frameCount > 0 ? throw new IOException("boom") : false)).Forget();
        NoteAfterEach(Wait.NextFrame()).Forget();
        host.Step();

        host.log.ExpectError("boom");
        Assert.Equal([1], frames);
    }

    [Fact]
    public void WorkOnOtherThreadsComesBackToTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        Assert.Equal(main, host.Await(AfterBackgroundWork()));
        // The work sleeps for 20 ms, yet its result arrives in the first frame.
        Assert.Equal(1, Time.frameCount);
        // Task.Run starts the method on a pool thread, so only the wait inside can bring it to the
        // main thread.
        Assert.Equal(main, host.Await(Task.Run(AfterSwitching)));

        static async Task<int> AfterBackgroundWork()
        {
            await Tasks.InBackground(() => Thread.Sleep(20));
            return Environment.CurrentManagedThreadId;
        }

        static async Task<int> AfterSwitching()
        {
            await Wait.MainThread();
            return Environment.CurrentManagedThreadId;
        }
    }

    // The runner waits for whatever is posted to the context that it puts up around a test, and runs no frames.
    [Fact]
    public void BackgroundWorkThatNoFrameFollowsDoesNotHoldUpTheTestRunner()
    {
        var waiter = AfterBackgroundWork();
        Tasks.FinishBackgroundWork();
        // The work is done, but its continuation is left for a frame to run, and none follows.
        Assert.False(waiter.IsCompleted);

        static async Task AfterBackgroundWork() => await Tasks.InBackground(() => Thread.Sleep(20));
    }

    async Task NoteAfterEach(params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            await wait;
            frames.Add(Time.frameCount);
        }
    }

    /// <summary>
    /// Notes the frame before waiting, so the first entry is made at once when the routine starts.
    /// It has no end of its own and runs until its owner stops it.
    /// </summary>
    IEnumerator<Wait> NoteEveryFrame()
    {
        while (true)
        {
            frames.Add(Time.frameCount);
            yield return Wait.NextFrame();
        }
    }
}
