using System.Runtime.CompilerServices;

namespace Tervanholt.Engine;

/// <summary>A load that can be watched, awaited and, when its result is no longer needed, released.</summary>
public sealed class LoadHandle<T>
{
    Action? release;

    internal LoadHandle(Func<LoadHandle<T>, Task<T>> load, Action? release = null)
    {
        this.release = release;
        task = load(this);
    }

    public Task<T> task { get; }

    /// <summary>True after a failure too.</summary>
    public bool isDone => task.IsCompleted;

    public bool succeeded => task.IsCompletedSuccessfully;

    /// <summary>From 0 to 1.</summary>
    public float progress { get => isDone ? 1 : field; internal set; }

    /// <summary>What was loaded; rethrows the failure of a load that failed.</summary>
    public T result => isDone ? GetAwaiter().GetResult() : throw new InvalidOperationException("Still loading.");

    public TaskAwaiter<T> GetAwaiter() => task.GetAwaiter();

    public void Release()
    {
        release?.Invoke();
        release = null;
    }
}
