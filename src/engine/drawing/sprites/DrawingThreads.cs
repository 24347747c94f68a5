using System.Collections.Concurrent;

namespace Tervanholt.Engine;

/// <summary>
/// Where pictures are drawn away from the frame: a few threads that are started once and stay, or an executor that is
/// given in their place, so that a test decides when that work is done.
/// </summary>
static class DrawingThreads
{
    // Few, and always the same: each thread that draws keeps memory of its own after it is done.
    const int Count = 4;

    static BlockingCollection<Action>? m_Queue;

    static DrawingThreads() => Runtime.stopped += () => executor = null;

    /// <summary>Takes the work in place of the drawing threads until the engine stops; unset, they do it.</summary>
    public static Action<Action>? executor { get; set; }

    static BlockingCollection<Action> queue => m_Queue ??= Start();

    public static void Run(Action work)
    {
        if (executor is { } given)
            given(work);
        else
            queue.Add(work);
    }

    static BlockingCollection<Action> Start()
    {
        var work = new BlockingCollection<Action>();
        for (var i = 0; i < Count; i++)
        {
            var thread = new Thread(() =>
            {
                foreach (var next in work.GetConsumingEnumerable())
                    next();
            });
            (thread.IsBackground, thread.Name) = (true, "Drawing");
            thread.Start();
        }

        return work;
    }
}
