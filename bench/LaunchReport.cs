namespace Tervanholt.Bench;

/// <summary>
/// Starts the published game, and the least program that shows a picture, in turns: how long each takes from launch
/// to the line that it prints when its first picture is shown, and the game to its title screen.
/// </summary>
static class LaunchReport
{
    const int Runs = 7;
    // As the floor program prints it.
    const string FloorLine = "Shown the first picture";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public readonly record struct Launch(double floor, double firstPicture, double titleReady);

    public static Launch Measure(string game, string floor)
    {
        var data = Directory.CreateTempSubdirectory("tervanholt-bench-").FullName;
        try
        {
            // The first launch makes the save and reads every file from the disk; it is not counted.
            string[] gameArgs = ["--data-dir", data];
            TimeLines(game, gameArgs, GameWindow.FirstPictureLine, SplashDialog.ReadyLine);
            TimeLines(floor, [], FloorLine);

            var launches = new List<Launch>();
            for (var run = 0; run < Runs; run++)
            {
                var times = TimeLines(game, gameArgs, GameWindow.FirstPictureLine, SplashDialog.ReadyLine);
                launches.Add(new Launch(TimeLines(floor, [], FloorLine)[0], times[0], times[1]));
            }

            return new Launch(
                Median(launches.Select(launch => launch.floor)),
                Median(launches.Select(launch => launch.firstPicture)),
                Median(launches.Select(launch => launch.titleReady)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Runs / 2);

    /// <summary>Milliseconds from the launch to each line, in order; the program is then ended.</summary>
    static double[] TimeLines(string program, string[] args, params string[] lines)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            var times = new double[lines.Length];
            for (var seen = 0; seen < lines.Length;)
            {
                var line = ReadLine(process, clock) ?? throw new InvalidOperationException(
                    $"{Path.GetFileName(program)} ended before it printed '{lines[seen]}'");
                if (line.Contains(lines[seen], StringComparison.Ordinal))
                    times[seen++] = clock.Elapsed.TotalMilliseconds;
            }

            return times;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    static string? ReadLine(Process process, Stopwatch clock)
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(Patience - clock.Elapsed))
            throw new TimeoutException($"no picture after {Patience.TotalSeconds} s");
        return line.Result;
    }
}
