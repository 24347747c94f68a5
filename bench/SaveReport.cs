/*
 * Shows how much PlayerSaveStore adds to the least work that replaces a file with the same bytes
 * flushed to disk. Run puts a big save where the store looks for it, loads it, then times a store
 * save and a bare write in each round. Rounds that end within the warm-up are dropped, and the
 * medians and their ratio are printed.
 */
namespace Tervanholt.Bench;

/// <summary>
/// A whole synchronous save beside a bare write, flush and rename of the same bytes. The two take turns, because a
/// disk's speed changes from one second to the next.
/// </summary>
static class SaveReport
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        using var host = new HeadlessHost();
        var bytes = MessageWriter.ToBytes(BigSave.Create());
        var bareFile = Path.Combine(host.dataFolder, "bare");
        // The file must be there before LoadSave reads it, so that the store holds the big save
        // when it is timed.
        File.WriteAllBytes(PlayerSaveStore.SavePath, bytes);
        PlayerSaveStore.LoadSave(new GameConfig { root = new() });

        var rounds = new List<(double save, double bare)>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp + Measured;)
        {
            var round = (Time(PlayerSaveStore.UpdateSaveOnDisk), Time(() => WriteBare(bareFile, bytes)));
            // The watch is read again after the round, so one that starts at 1.99 s and ends at
            // 2.01 s counts.
            if (watch.Elapsed > WarmUp)
                rounds.Add(round);
        }

        var save = Median(rounds.Select(round => round.save));
        var bare = Median(rounds.Select(round => round.bare));
        Console.WriteLine($"{bytes.Length:N0} bytes in {Path.GetTempPath()}, medians of {rounds.Count} rounds");
        Console.WriteLine($"whole save  {save:F2} ms\nbare write  {bare:F2} ms\nratio       {save / bare:F2}");
    }

    static void WriteBare(string file, byte[] bytes)
    {
        using (var stream = new FileStream(file + ".tmp", FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(file + ".tmp", file, overwrite: true);
    }

    static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 4 times, the one at index
    /// 2. An empty sequence throws.
    /// </summary>
    static double Median(IEnumerable<double> times) => times.Order().ElementAt(times.Count() / 2);
}
