namespace Tervanholt.Engine;

/// <summary>Steps that a component runs over frames. They end with its object's activity, or when stopped.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly Action advance;
    CancellationTokenSource? polling;

    internal Routine(IEnumerator<Wait> steps)
    {
        this.steps = steps;
        advance = Advance;
    }

    public bool isRunning { get; private set; } = true;

    public void Stop()
    {
        isRunning = false;
        polling?.Cancel();
    }

    internal void Advance()
    {
        try
        {
            Scheduler.ThrowIfConditionFailed();
            while (isRunning && steps.MoveNext())
            {
                if (isRunning && TryWait(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        isRunning = false;
    }

    bool TryWait(Wait wait)
    {
        if (wait.IsCompleted)
            return false;

        // A stopped routine's condition must not be asked again: what it reads may be gone.
        Scheduler.Add(wait.condition is null ? wait : Wait.Until(wait.condition, (polling ??= new()).Token), advance);
        return true;
    }
}
