namespace Tervanholt.Bench;

/// <summary>
/// What a screen costs while nobody touches it: the process time, as the system counts it, over a stretch at the
/// display's rate, in hundredths of one core, and the pixels that each frame painted anew. Other programs for children
/// are measured the same way beside it.
/// </summary>
static class RestReport
{
    const double DisplayRate = 60;
    const string TuxPaint = "/usr/bin/tuxpaint";
    // Debian puts games in a folder of their own.
    const string GCompris = "/usr/games/gcompris-qt";
    static readonly string[] TuxPaintArgs =
        ["--windowed", "--1280x720", "--nosound", "--nosysconfig", "--noprint", "--nolockfile"];
    static readonly string[] GComprisArgs = ["--window"];
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    /// <summary>What a screen cost at rest: the process time, and the pixels of the areas that a frame painted.</summary>
    public readonly record struct AtRest(double percent, long pixelsPerFrame);

    /// <summary>Plays frames at the display's rate, left to settle, then measured.</summary>
    public static AtRest Here(Action frame, GameWindow window)
    {
        Pace(frame, window, Settling);
        using var process = Process.GetCurrentProcess();
        var (used, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        var (frames, pixels) = Pace(frame, window, Measured);
        process.Refresh();
        return new AtRest(100 * (process.TotalProcessorTime - used) / clock.Elapsed, pixels / frames);
    }

    /// <summary>Tux Paint, just started, or null where it is not installed.</summary>
    public static double? PercentOfTuxPaint(string home) => PercentOf(TuxPaint, TuxPaintArgs, home);

    /// <summary>GCompris on its menu, or null where it is not installed.</summary>
    public static double? PercentOfGCompris(string home) => PercentOf(GCompris, GComprisArgs, home);

    static double? PercentOf(string program, string[] args, string home)
    {
        if (!File.Exists(program))
            return null;
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["HOME"]) = ("dummy", home);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Thread.Sleep(Settling);
            var (used, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
            Thread.Sleep(Measured);
            process.Refresh();
            return 100 * (process.TotalProcessorTime - used) / clock.Elapsed;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    // Each frame waits for its turn, as the window's pacing has it where showing a picture does not wait. A frame in
    // which nothing changed paints no area.
    static (long frames, long pixels) Pace(Action frame, GameWindow window, TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        var (frames, pixels) = (0L, 0L);
        while (clock.Elapsed < length)
        {
            frame();
            frames++;
            foreach (var area in window.repaintedAreas)
                pixels += (long)area.Width * area.Height;
            var due = TimeSpan.FromSeconds(frames / DisplayRate) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        return (frames, pixels);
    }
}
