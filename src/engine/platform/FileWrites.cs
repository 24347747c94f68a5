namespace Tervanholt.Engine;

/// <summary>
/// Writes the game's files off the main thread, so that a slow disk never holds up a frame: one write at a time, in
/// the order asked. A write asked for a file whose last write has not begun takes that one's place. The game does not
/// end before every write asked for has been made.
/// </summary>
public static class FileWrites
{
    static readonly object gate = new();
    static readonly List<Request> waiting = [];
    static Request? running;
    static bool isDraining;

    /// <summary>
    /// Queues a write of the file, which <paramref name="write"/> makes, and which says whether it wrote anything. The
    /// task ends in a frame, with false when a newer write took its place before it began, and with the write's own
    /// failure when it failed. The main thread must never block on it.
    /// </summary>
    public static Task<bool> Enqueue(string file, Func<bool> write)
    {
        var request = new Request(Path.GetFullPath(file), write);
        Request? replaced = null;
        lock (gate)
        {
            var index = waiting.FindIndex(other => other.file == request.file);
            if (index >= 0)
            {
                replaced = waiting[index];
                waiting.RemoveAt(index);
            }

            waiting.Add(request);
            if (!isDraining)
            {
                isDraining = true;
                _ = Tasks.InBackground(Drain);
            }
        }

        replaced?.End(() => replaced.ended.SetResult(false));
        return request.ended.Task;
    }

    /// <summary>
    /// Replaces a file whole off the main thread, as <see cref="DataFolder.Write(string, ReadOnlySpan{byte})"/> does;
    /// a failure is handed to <paramref name="failed"/> on the writer's thread.
    /// </summary>
    public static void Write(string file, byte[] bytes, Action<Exception> failed) =>
        Enqueue(file, () =>
        {
            try
            {
                DataFolder.Write(file, bytes);
            }
            catch (Exception exception)
            {
                failed(exception);
            }

            return true;
        });

    /// <summary>Blocks until no write of the file is waiting or being made. Not for the writer's own thread.</summary>
    public static void Finish(string file)
    {
        file = Path.GetFullPath(file);
        lock (gate)
        {
            while (running?.file == file || waiting.Exists(request => request.file == file))
                Monitor.Wait(gate);
        }
    }

    static void Drain()
    {
        while (true)
        {
            Request request;
            lock (gate)
            {
                running = null;
                Monitor.PulseAll(gate);
                if (waiting.Count == 0)
                {
                    isDraining = false;
                    return;
                }

                request = running = waiting[0];
                waiting.RemoveAt(0);
            }

            try
            {
                var isWritten = request.write();
                request.End(() => request.ended.SetResult(isWritten));
            }
            catch (Exception exception)
            {
                request.End(() => request.ended.SetException(exception));
            }
        }
    }

    sealed class Request(string file, Func<bool> write)
    {
        public readonly string file = file;
        public readonly Func<bool> write = write;
        public readonly TaskCompletionSource<bool> ended = new();

        // As the background work does: in a frame, so that its awaiters go on on the main thread.
        public void End(Action ending) => Scheduler.Post(ending);
    }
}
