namespace Tervanholt.Toolkit;

/// <summary>A calendar clock in UTC.</summary>
public interface ClockTime
{
    DateTime Now { get; }

    /// <summary>Now, in Unix milliseconds.</summary>
    long GetCurrentTimeLongMs();
}

/// <summary>A clock that is set by hand.</summary>
public sealed class SimulatedTime : ClockTime
{
    /// <summary>Unix milliseconds.</summary>
    public long time;

    public DateTime Now => DateUtils.UnixMsToDateTime(time);

    public long GetCurrentTimeLongMs() => time;
}

/// <summary>When a request was made.</summary>
public sealed class RequestTime
{
    public long timestamp;
}
