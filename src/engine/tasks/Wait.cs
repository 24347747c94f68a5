using System.Runtime.CompilerServices;

namespace Tervanholt.Engine;

/// <summary>
/// Something to wait for in the frame loop: awaited by a task, or yielded by a routine. Either goes on on the main
/// thread. A cancelled token ends the waiting task with an <see cref="OperationCanceledException"/>.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    Wait(WaitKind kind, CancellationToken token, float seconds = 0, Func<bool>? condition = null) =>
        (this.kind, this.token, this.seconds, this.condition) = (kind, token, seconds, condition);

    internal WaitKind kind { get; }
    internal CancellationToken token { get; }
    internal float seconds { get; }
    internal Func<bool>? condition { get; }

    public bool IsCompleted => Scheduler.isMainThread
        && (token.IsCancellationRequested || kind == WaitKind.MainThread || (condition?.Invoke() ?? false));

    public static Wait NextFrame(CancellationToken token = default) => new(WaitKind.NextFrame, token);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame(CancellationToken token = default) => new(WaitKind.EndOfFrame, token);

    /// <summary>On the scaled clock. Even 0 seconds last to the next frame.</summary>
    public static Wait Seconds(float seconds, CancellationToken token = default) =>
        new(WaitKind.Seconds, token, seconds);

    public static Wait RealSeconds(float seconds, CancellationToken token = default) =>
        new(WaitKind.RealSeconds, token, seconds);

    /// <summary>Checks at once, without yielding if the condition holds, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition, CancellationToken token = default) =>
        new(WaitKind.Condition, token, condition: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    public static Wait For(Routine routine) => Until(() => !routine.isRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Does not yield when already on the main thread.</summary>
    public static Wait MainThread(CancellationToken token = default) => new(WaitKind.MainThread, token);

    public Wait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => Scheduler.Add(this, continuation);

    public void GetResult()
    {
        Scheduler.ThrowIfConditionFailed();
        token.ThrowIfCancellationRequested();
    }
}

enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    MainThread,
}
