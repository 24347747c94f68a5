namespace Tervanholt.Engine;

/// <summary>Starting work that nobody awaits, and work for other threads.</summary>
public static class Tasks
{
    static readonly HashSet<Task> background = [];

    /// <summary>Lets a task run on by itself. A failure is logged at once; cancellation is quiet.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>
    /// Runs short work, such as a file write, off the main thread; the game does not end before it has. The task ends
    /// in a frame, so the main thread must never block on it.
    /// </summary>
    public static Task InBackground(Action work)
    {
        var done = new TaskCompletionSource();
        // Ending it in a frame lets its awaiters go straight on, whatever context the host had put up around them.
        var running = Task.Run(work).ContinueWith(
            ended => Scheduler.Post(() => done.SetFromTask(ended)), TaskScheduler.Default);
        lock (background)
        {
            background.RemoveWhere(static task => task.IsCompleted);
            background.Add(running);
        }

        return done.Task;
    }

    /// <summary>Blocks until the background work has ended and its awaiters are queued for the next frame.</summary>
    public static void FinishBackgroundWork()
    {
        Task[] running;
        lock (background)
        {
            if (background.Count == 0)
                return;

            running = [.. background];
            background.Clear();
        }

        Task.WaitAll(running);
    }
}
