/*
 * Times one call and counts the bytes its own thread allocates meanwhile, then ranks such
 * measurements by time.
 */
namespace Tervanholt.Bench;

/// <summary>What one frame cost.</summary>
readonly record struct Frame(double milliseconds, long bytes)
{
    public static Frame Measure(Action frame)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        frame();
        var time = Stopwatch.GetElapsedTime(start);
        return new Frame(time.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// The index rounds down: of 40 frames, 99 picks index 38, the second slowest. An empty list
    /// throws.
    /// </summary>
    public static double Percentile(List<Frame> frames, int percent) =>
        frames.Select(frame => frame.milliseconds).Order().ElementAt((frames.Count - 1) * percent / 100);
}
