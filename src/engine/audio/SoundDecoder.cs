namespace Tervanholt.Engine;

/// <summary>
/// The one thread that decodes compressed sounds ahead of the mixer. It looks round every playing stream a hundred
/// times a second and tops up each ring, and at once again while one has more to decode; with nothing playing it
/// sleeps. A stream leaves the round when it has been closed.
/// </summary>
static class SoundDecoder
{
    const int LookRoundMilliseconds = 10;

    static readonly Lock gate = new();
    static readonly List<CompressedReader> readers = [];
    static readonly AutoResetEvent woken = new(initialState: false);
    static CompressedReader[] round = new CompressedReader[8];
    static Thread? thread;

    public static void Add(CompressedReader reader)
    {
        lock (gate)
        {
            readers.Add(reader);
            thread ??= Start();
        }
        woken.Set();
    }

    /// <summary>Has the thread look round at once.</summary>
    public static void Wake() => woken.Set();

    public static void Remove(CompressedReader reader)
    {
        lock (gate)
            readers.Remove(reader);
    }

    static Thread Start()
    {
        var started = new Thread(Run)
        {
            IsBackground = true,
            Name = "Sound decoder",
            Priority = ThreadPriority.AboveNormal,
        };
        started.Start();
        return started;
    }

    static void Run()
    {
        while (true)
        {
            var count = TakeRound();
            var behind = false;
            for (var i = 0; i < count; i++)
                behind |= round[i].FillAhead();
            woken.WaitOne(count == 0 ? Timeout.Infinite : behind ? 0 : LookRoundMilliseconds);
        }
    }

    // The round is copied, so that starting a sound never waits for a stream to be decoded.
    static int TakeRound()
    {
        lock (gate)
        {
            if (round.Length < readers.Count)
                round = new CompressedReader[readers.Count * 2];
            Array.Clear(round);
            readers.CopyTo(round);
            return readers.Count;
        }
    }
}
