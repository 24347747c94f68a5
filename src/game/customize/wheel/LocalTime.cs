namespace Tervanholt.Gameplay;

/// <summary>The game's clock, which is in UTC whatever the device's time zone.</summary>
public class LocalTime : ClockTime
{
    public virtual DateTime Now => Time.utcNow;

    public virtual long GetCurrentTimeLongMs() => DateUtils.DateTimeToUnixMs(Now);

    /// <summary>The start of the day's last second.</summary>
    public long GetEndOfDayMS() => DateUtils.DateTimeToUnixMs(DateUtils.EndOfDay(Now));
}
