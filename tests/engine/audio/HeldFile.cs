namespace Tervanholt.Engine.Tests;

/// <summary>
/// A file in memory whose reads, while it is held, wait as they would on a stalled disk; only the thread that made it
/// reads on. A hold gives way after a long while by itself, so that a failed test cannot leave a thread stuck.
/// </summary>
sealed class HeldFile(byte[] bytes) : MemoryStream(bytes, writable: false)
{
    static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);

    readonly int maker = Environment.CurrentManagedThreadId;
    readonly ManualResetEventSlim letGo = new(initialState: true);
    readonly ManualResetEventSlim held = new();
    readonly ManualResetEventSlim closed = new();

    /// <summary>How far into the file it had been read when it was closed.</summary>
    public long closedAt { get; private set; }

    public void Hold()
    {
        held.Reset();
        letGo.Reset();
    }

    public void LetGo() => letGo.Set();

    /// <summary>Whether a read came to wait on the hold within the time given.</summary>
    public bool HoldsARead(TimeSpan within) => held.Wait(within);

    public bool IsClosedWithin(TimeSpan within) => closed.Wait(within);

    public override int Read(byte[] buffer, int offset, int count)
    {
        WaitIfHeld();
        return base.Read(buffer, offset, count);
    }

    public override int Read(Span<byte> buffer)
    {
        WaitIfHeld();
        return base.Read(buffer);
    }

    public override int ReadByte()
    {
        WaitIfHeld();
        return base.ReadByte();
    }

    protected override void Dispose(bool disposing)
    {
        if (!closed.IsSet)
            closedAt = Position;
        closed.Set();
        base.Dispose(disposing);
    }

    void WaitIfHeld()
    {
        if (letGo.IsSet || Environment.CurrentManagedThreadId == maker)
            return;
        held.Set();
        letGo.Wait(LongestHold);
    }
}
