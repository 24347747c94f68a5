using System.Runtime.ExceptionServices;

namespace Tervanholt.Engine;

/// <summary>Resumes waiting tasks and routines at their place in the frame, in the order they began to wait.</summary>
static class Scheduler
{
    // Frame times are sums of floats; without this, a wait of exactly so many frames could last one more.
    const double Tolerance = 1e-5;

    static readonly List<Waiter> afterUpdate = [];
    static readonly List<Waiter> afterDrawing = [];
    static MainThreadContext? context;
    static ExceptionDispatchInfo? conditionFailure;

    public static bool isMainThread => context?.isCurrentThread ?? false;

    public static void Start() => context = MainThreadContext.Install();

    public static void Stop()
    {
        context?.Uninstall();
        context = null;
        afterUpdate.Clear();
        afterDrawing.Clear();
    }

    public static void Add(in Wait wait, Action resume)
    {
        if (!isMainThread)
        {
            AddFromAnotherThread(wait, resume);
            return;
        }

        var now = wait.kind == WaitKind.RealSeconds ? Time.realTime : Time.time;
        var waiters = wait.kind == WaitKind.EndOfFrame ? afterDrawing : afterUpdate;
        waiters.Add(new Waiter(wait, resume, Time.frameCount, now + wait.seconds - Tolerance));
    }

    /// <summary>Runs an action in the next frame, from any thread.</summary>
    public static void Post(Action action) => context?.Post(_ => action(), null);

    public static void ResumeAfterUpdate()
    {
        context?.RunPosted();
        ResumeDue(afterUpdate);
    }

    public static void ResumeAfterDrawing() => ResumeDue(afterDrawing);

    /// <summary>Hands the failure of a polled condition to the task or routine that is being resumed for it.</summary>
    public static void ThrowIfConditionFailed()
    {
        var failure = conditionFailure;
        conditionFailure = null;
        failure?.Throw();
    }

    static void AddFromAnotherThread(Wait wait, Action resume) => Post(() => Add(wait, resume));

    static void ResumeDue(List<Waiter> waiters)
    {
        var count = waiters.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = waiters[i];
            if (IsDue(waiter))
                waiter.resume();
            else
                waiters[kept++] = waiter;
        }

        waiters.RemoveRange(kept, count - kept);
    }

    static bool IsDue(in Waiter waiter)
    {
        var wait = waiter.wait;
        if (wait.token.IsCancellationRequested || wait.kind is WaitKind.EndOfFrame or WaitKind.MainThread)
            return true;

        return waiter.frame < Time.frameCount && wait.kind switch
        {
            WaitKind.Seconds => Time.time >= waiter.due,
            WaitKind.RealSeconds => Time.realTime >= waiter.due,
            WaitKind.Condition => HoldsOrFails(wait.condition!),
            _ => true,
        };
    }

    static bool HoldsOrFails(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            conditionFailure = ExceptionDispatchInfo.Capture(exception);
            return true;
        }
    }

    readonly record struct Waiter(Wait wait, Action resume, long frame, double due);
}
