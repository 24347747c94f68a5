namespace Tervanholt.Testing;

/// <summary>Keeps what the engine logs. Disposing it throws if an error was left unclaimed.</summary>
public sealed class RecordedLog : IDisposable
{
    readonly List<(LogLevel level, string text)> entries = [];

    public RecordedLog() => Log.written += Record;

    public List<string> lines => Texts(null);
    public List<string> warnings => Texts(LogLevel.Warning);
    public List<string> errors => Texts(LogLevel.Error);

    /// <summary>
    /// Claims the errors that contain a text, and returns how many there were. Throws if there was none.
    /// </summary>
    public int ExpectError(string text)
    {
        lock (entries)
        {
            var count = entries.RemoveAll(entry => entry.level == LogLevel.Error && entry.text.Contains(text));
            return count > 0 ? count : throw new InvalidOperationException($"No error contains '{text}':\n{this}");
        }
    }

    public void Dispose()
    {
        Log.written -= Record;
        if (errors is { Count: > 0 } unexpected)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', unexpected.Distinct())}");
    }

    public override string ToString() => string.Join('\n', lines);

    void Record(LogLevel level, string text)
    {
        lock (entries)
            entries.Add((level, text));
    }

    List<string> Texts(LogLevel? level)
    {
        lock (entries)
            return [.. entries.Where(entry => level is null || entry.level == level).Select(entry => entry.text)];
    }
}
