namespace Tervanholt.Toolkit;

/// <summary>
/// Follows a server's clock by the offset learned from its fastest answer, which had the least delay in it.
/// </summary>
public sealed class ServerTime : ClockTime
{
    /// <summary>The log channel of the time code.</summary>
    public const string CH = "comms";

    int debugOffsetMs;

    public long serverTimeMsOffset { get; private set; }
    public long minResponseTime { get; private set; } = long.MaxValue;
    public DateTime Now => GetCurrentTime();
    public long NowMs => GetCurrentTimeLongMs();

    TimeSpan offset => TimeSpan.FromMilliseconds(serverTimeMsOffset + debugOffsetMs);

    public void SetCurrentTime(long serverUnixUtcTime, long newMinResponseTime)
    {
        if (newMinResponseTime >= minResponseTime)
            return;

        minResponseTime = newMinResponseTime;
        serverTimeMsOffset = serverUnixUtcTime - DateUtils.nowMs;
    }

    public DateTime GetCurrentTime() => LocalToServerTime(Time.utcNow);

    public long GetCurrentTimeLongMs() => DateUtils.DateTimeToUnixMs(GetCurrentTime());

    public DateTime LocalToServerTime(DateTime local) => local + offset;

    public DateTime ServerToLocalTime(long serverUnixMs) => ServerToLocalTime(DateUtils.UnixMsToDateTime(serverUnixMs));

    public DateTime ServerToLocalTime(DateTime server) => server - offset;

    public void AddDebugMinutes(int amount) => debugOffsetMs += (int)DateUtils.MinutesToMillis(amount);
}

/// <summary>The bounds of the server's current day.</summary>
public static class ServerTimeExtensions
{
    public static long GetStartOfDayMS(this ServerTime clock) => DateUtils.DateTimeToUnixMs(clock.Now.Date);

    public static DateTime GetEndOfDay(this ServerTime clock) => DateUtils.EndOfDay(clock.Now);

    public static long GetEndOfTodayMS(this ServerTime clock) => DateUtils.DateTimeToUnixMs(clock.GetEndOfDay());
}
