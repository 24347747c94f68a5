using System.Collections.Concurrent;

namespace Tervanholt.Engine;

/// <summary>Brings a task that awaited other threads' work back to the frame loop.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> posted = new();
    readonly int threadId = Environment.CurrentManagedThreadId;
    readonly SynchronizationContext? previous = Current;

    public bool isCurrentThread => Environment.CurrentManagedThreadId == threadId;

    public static MainThreadContext Install()
    {
        var context = new MainThreadContext();
        SetSynchronizationContext(context);
        return context;
    }

    public void Uninstall() => SetSynchronizationContext(previous);

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next frame, so that a frame always ends.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.callback(work.state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
