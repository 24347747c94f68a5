/*
 * Checks conversion to Unix milliseconds, the server clock and the threshold counter.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class TimeTests
{
    /// <summary>
    /// A millisecond is 10,000 ticks, so -15,000 ticks is -1.5 ms and gives -1, not -2.
    /// </summary>
    [Theory]
    [InlineData(9_990_000, 999)]
    [InlineData(5_000, 0)]
    [InlineData(-15_000, -1)]
    public void MillisecondsAreTruncatedTowardsZero(long ticks, long ms)
    {
        var time = DateUtils.epoch.AddTicks(ticks);

        Assert.Equal(ms, DateUtils.DateTimeToUnixMs(time));
        Assert.Equal(ms, new LapsedTimeCounter(DateUtils.epoch).CountLapsedTime(time));
    }

    [Fact]
    public void TheServerClockFollowsOnlyItsFastestSample()
    {
        using var host = new HeadlessHost();
        var clock = new ServerTime();
        foreach (var (serverMs, responseTime) in new[] { (1_000, 300), (2_000, 400), (3_000, 200), (4_000, 200) })
            clock.SetCurrentTime(serverMs, responseTime);
        clock.AddDebugMinutes(5);

        // The samples at 300 and 200 ms are taken; 400 is slower and the second 200 only ties.
        // That leaves 3,000, plus five minutes or 300,000.
        Assert.Equal(303_000, clock.NowMs);
        Assert.Equal(host.utcNow, clock.ServerToLocalTime(clock.NowMs));
        Assert.Equal((0, 86_399_000), (clock.GetStartOfDayMS(), clock.GetEndOfTodayMS()));
    }

    [Fact]
    public void ACounterResetsOnlyAtItsThreshold()
    {
        var counter = new Counter(2);
        // Select is lazy, so the counter moves only when ToList runs. Counts go 1, 2, 1, 2, 1.
        var resets = Enumerable.Range(0, 5).Select(_ =>
        {
            counter.Increase();
            return counter.ResetAtThreshold();
        });

        Assert.Equal([false, true, false, true, false], resets.ToList());
    }
}
