namespace Tervanholt.Bench;

/// <summary>
/// Starts the published game, a peer program for children and the least program that shows a picture, in turns, and
/// times each from launch to its first picture on the screen, all three the same way; and the game to its title.
/// </summary>
static class LaunchReport
{
    const int Runs = 7;
    const string Peer = "/usr/bin/tuxpaint";
    static readonly string[] PeerArgs =
        ["--windowed", "--1280x720", "--nosound", "--nosysconfig", "--noprint", "--nolockfile"];
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Medians in milliseconds; the peer's is NaN where it is not installed.</summary>
    public readonly record struct Launch(double firstPicture, double peer, double floor, double titleReady);

    public static bool hasPeer => File.Exists(Peer);

    public static Launch Measure(string game, string floor)
    {
        var data = Directory.CreateTempSubdirectory("tervanholt-bench-").FullName;
        using var screen = new ScreenWatch();
        try
        {
            // The first launch of each makes its files and reads every file from the disk; it is not counted.
            string[] gameArgs = ["--data-dir", data];
            var launches = new List<Launch>();
            for (var run = -1; run < Runs; run++)
            {
                var (gamePicture, gameLines) = Time(screen, game, gameArgs, data, SplashDialog.ReadyLine);
                var peer = hasPeer ? Time(screen, Peer, PeerArgs, data).picture : double.NaN;
                var bare = Time(screen, floor, [], data).picture;
                if (run >= 0)
                    launches.Add(new Launch(gamePicture, peer, bare, gameLines[0]));
            }

            return new Launch(
                Median(launches.Select(launch => launch.firstPicture)),
                Median(launches.Select(launch => launch.peer)),
                Median(launches.Select(launch => launch.floor)),
                Median(launches.Select(launch => launch.titleReady)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Runs / 2);

    /// <summary>
    /// Milliseconds from the launch to the first picture on the screen, and to each line that the program prints, in
    /// order; the program is then ended, and its window gone before this returns.
    /// </summary>
    static (double picture, double[] lines) Time(
        ScreenWatch screen, string program, string[] args, string home, params string[] lines)
    {
        AwaitBlankScreen(screen);
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["HOME"] = home;
        var times = new double[lines.Length];
        var seen = 0;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += (_, line) =>
        {
            lock (times)
            {
                if (seen < lines.Length && line.Data?.Contains(lines[seen], StringComparison.Ordinal) == true)
                    times[seen++] = clock.Elapsed.TotalMilliseconds;
            }
        };
        var lastError = "";
        process.ErrorDataReceived += (_, line) => lastError = line.Data ?? lastError;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var picture = double.NaN;
            while (double.IsNaN(picture) || Volatile.Read(ref seen) < lines.Length)
            {
                if (double.IsNaN(picture) && screen.ShowsAPicture())
                    picture = clock.Elapsed.TotalMilliseconds;
                if (process.HasExited)
                    throw new InvalidOperationException($"{Path.GetFileName(program)} ended early with {process.ExitCode}: {lastError}");
                if (clock.Elapsed > Patience)
                    throw new TimeoutException($"{Path.GetFileName(program)} showed no picture, or printed no "
                        + $"'{lines.ElementAtOrDefault(seen)}', in {Patience.TotalSeconds:0} s");
            }

            return (picture, times);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    static void AwaitBlankScreen(ScreenWatch screen)
    {
        var clock = Stopwatch.StartNew();
        while (screen.ShowsAPicture())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The screen still shows the last program's picture.");
            Thread.Sleep(10);
        }
    }
}
