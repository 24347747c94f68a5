namespace Tervanholt.Data;

/// <summary>The progress and the result of one remote file load. Its task, not its progress, tells the end.</summary>
public sealed class RemoteFileLoadStatus<T>(TaskCompletionSource completionSource) : IProgress<float> where T : class
{
    /// <summary>A load that needed no download.</summary>
    public RemoteFileLoadStatus(T file) : this(new TaskCompletionSource())
    {
        Progress = 1;
        SetComplete(file);
        completionSource.SetResult();
    }

    public event Action<float>? OnProgressUpdated;

    public float Progress { get; private set; }
    public bool Complete { get; private set; }
    public T? RemoteFile { get; private set; }
    public TaskCompletionSource completionSource { get; } = completionSource;
    public Task Task => completionSource.Task;

    public void Report(float value) => UpdateProgress(value);

    public void UpdateProgress(float newProgress)
    {
        Progress = newProgress;
        OnProgressUpdated?.Invoke(Progress);
    }

    /// <summary>Records the result. Completing <see cref="Task"/> is left to the loader.</summary>
    public void SetComplete(T file) => (RemoteFile, Complete) = (file, true);
}
