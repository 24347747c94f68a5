namespace Tervanholt.Toolkit;

/// <summary>Measures the time since a start.</summary>
public sealed class LapsedTimeCounter(DateTime startTime = default)
{
    public void StartAt(DateTime time) => startTime = time;

    /// <summary>In whole milliseconds; negative for an end before the start.</summary>
    public long CountLapsedTime(DateTime end) => (end - startTime).Ticks / TimeSpan.TicksPerMillisecond;
}
