/*
 * Divides the ticks since the epoch by whole units, and goes back by adding a time span to the
 * epoch. Subtraction ignores the kind of a date, so callers must pass UTC to get true Unix time.
 */
namespace Tervanholt.Toolkit;

/// <summary>Converts between dates and Unix time, truncating towards zero and never changing time zones.</summary>
public static class DateUtils
{
    public static readonly DateTime epoch = DateTime.UnixEpoch;

    public static long nowMs => DateTimeToUnixMs(Time.utcNow);

    public static long DateTimeToUnixMs(DateTime time) => (time - epoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime UnixMsToDateTime(long ms) => epoch + TimeSpan.FromMilliseconds(ms);

    public static int DateTimeToUnixSecs(DateTime time) => (int)((time - epoch).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime UnixSecondsToDateTime(long seconds) => epoch + TimeSpan.FromSeconds(seconds);

    public static float DateTimeToUnixTimestampFloat(DateTime time) => (float)(time - epoch).TotalSeconds;

    public static long MinutesToMillis(int minutes) => minutes * TimeSpan.MillisecondsPerMinute;

    /// <summary>
    /// The constant is a long, so the product is too: 25 days give 2,160,000,000, more than an int
    /// can hold.
    /// </summary>
    public static long DaysToMillis(int days) => days * TimeSpan.MillisecondsPerDay;

    /// <summary>23:59:59 on the same date.</summary>
    public static DateTime EndOfDay(DateTime time) => time.Date.AddDays(1).AddSeconds(-1);
}
