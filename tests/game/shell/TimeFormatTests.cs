/*
 * Pins down how time spans and moments are turned into text, in words and as a clock. The
 * formatter gets its unit names from the English texts and the present from the game's clock,
 * which the last test sets through the host.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class TimeFormatTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalTime clock = new();
    readonly LocalisationHandler texts = new(Language.English, new RemoteConfigHandler());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The unit count includes units that are zero and left out: one day and three minutes needs
    /// three units, as the empty hours use one. A month is 30 days and a year 365, so 400 days is
    /// 365 + 30 + 5.
    /// </summary>
    [Theory]
    [InlineData("1.02:03:00", 2, "1d 2h", "1:2")]
    [InlineData("1.00:03:00", 3, "1d 3m", "1:3")]
    [InlineData("01:00:30", 2, "1h", "1")]
    [InlineData("00:05:07", 2, "5m 07s", "5:07")]
    [InlineData("00:00:00", 2, "00s", "00")]
    [InlineData("-00:00:05", 2, "00s", "00")]
    [InlineData("360.00:00:00", 2, "12mo", "12")]
    [InlineData("400.00:00:00", 3, "1y 1mo 5d", "1:1:5")]
    public void SpansShowTheirLargestUnits(string span, int units, string inWords, string asClock)
    {
        Assert.Equal(inWords, TimeFormatHelper.FormatTimeSpanText(TimeSpan.Parse(span), texts, units));
        Assert.Equal(asClock, TimeFormatHelper.FormatTimeSpanAsClock(TimeSpan.Parse(span), units));
    }

    [Fact]
    public void MomentsAreMeasuredFromTheClock()
    {
        var now = clock.GetCurrentTimeLongMs();
        Assert.Equal("0s", TimeFormatHelper.FormatRemainingTime(now - 1, clock, texts, formatAsClock: false));
        Assert.Equal("1:2", TimeFormatHelper.FormatRemainingTime(now + 3_723_000, clock, texts, true, units: 3));
        Assert.Equal("just now", TimeFormatHelper.TimeAgo(now - 59_000, clock, texts));
        Assert.Equal("1m 00s ago", TimeFormatHelper.TimeAgo(now - 60_000, clock, texts));
        // Whole days are dropped from this format, so 26 hours shows as two.
        Assert.Equal("02:00:00", TimeFormatHelper.ConvertTimeToCountDownFormat(now + 26 * 3_600_000, clock));
    }

    [Fact]
    public void TheDayEndsASecondBeforeMidnightInUtc()
    {
        host.utcNow = new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // From noon to 23:59:59 is 11 h 59 min 59 s, or 43,199 seconds.
        Assert.Equal(43_199_000, clock.GetEndOfDayMS() - clock.GetCurrentTimeLongMs());
    }
}
