namespace Tervanholt.Data;

/// <summary>Works out a reward for time spent away, which counts between a shortest and a longest absence.</summary>
public sealed class OfflineRewardsService(int minMinutes, int maxMinutes, float rewardPerSecond)
{
    readonly long minMS = minMinutes * TimeSpan.MillisecondsPerMinute;
    readonly long maxMS = maxMinutes * TimeSpan.MillisecondsPerMinute;

    public int GetOfflineReward(long logoutTimeMS, long nowMS)
    {
        var elapsed = nowMS - logoutTimeMS;
        if (elapsed <= minMS)
            return 0;

        var seconds = Math.Min(elapsed, maxMS) / TimeSpan.MillisecondsPerSecond;
        return (int)MathF.Floor(seconds * rewardPerSecond);
    }
}
