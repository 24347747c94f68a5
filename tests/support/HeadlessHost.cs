using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tervanholt.Testing;

/// <summary>
/// Runs the engine with no window: a stepped clock, seeded chance and a temporary data folder. Disposing it fails the
/// test if an error was logged that the test did not claim.
/// </summary>
public sealed class HeadlessHost : IPlatform, IDisposable
{
    public const double FrameTime = 1 / 60.0;

    const int FramesBeforeWaitingInRealTime = 600;
    static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(30);

    public HeadlessHost(int seed = 1, int width = 1280, int height = 720)
    {
        // A test that failed before it could dispose its host must not take the next one down too.
        Runtime.Stop();
        Rng.Seed(seed);
        Screen.Resize(width, height);
        App.hasDebugConsole = false;
        // A sound is decoded as it is mixed, so that what a test hears does not depend on the machine's speed.
        AudioOutput.decodesAhead = false;
        Runtime.Start(this);
        running = this;
    }

    /// <summary>The host that runs the engine now, whose painter a picture taken paints through.</summary>
    internal static HeadlessHost? running { get; private set; }

    /// <summary>
    /// Paints every frame of this run, as a window's does; a restart has a new one paint the first frame of the next
    /// as a first.
    /// </summary>
    public FramePainter painter { get; private set; } = new();

    public string dataFolder { get; } = Directory.CreateTempSubdirectory("tervanholt-").FullName;
    public CultureInfo systemLanguage { get; set; } = CultureInfo.GetCultureInfo("en-GB");
    public DateTime utcNow { get; set; } = new(2030, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    public bool isNetworkAvailable { get; set; } = true;
    public bool canOpenAddresses { get; set; } = true;
    public List<object> services { get; } = [];
    public List<Uri> openedAddresses { get; } = [];
    public RecordedLog log { get; } = new();
    public RecordedSound sound { get; } = new();

    IEnumerable<object> IPlatform.services => services;

    /// <summary>Paints each frame that is stepped, as a window does; with none, only a picture taken paints.</summary>
    public Action? draw { get; set; }

    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            // Disk work takes no game time, so that a run does not depend on the machine's speed.
            Tasks.FinishBackgroundWork();
            utcNow = utcNow.AddSeconds(frameTime);
            Runtime.Step(frameTime, draw);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>
    /// Steps until a condition holds. A long wait slows down, so that a real server has time to answer.
    /// </summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        for (var frames = 0; !condition(); frames++)
        {
            if (watch.Elapsed > RealTimeLimit)
                throw new TimeoutException($"Gave up waiting for: {what}\n{log}");
            if (frames > FramesBeforeWaitingInRealTime)
                Thread.Sleep(2);
            Step();
        }
    }

    /// <summary>Steps until a task has ended, and rethrows its failure.</summary>
    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Ends the run as a crash would, with no quit, and starts an empty one on the same data folder.</summary>
    public void Restart()
    {
        Runtime.Stop();
        painter.Dispose();
        painter = new FramePainter();
        Runtime.Start(this);
    }

    public void Dispose()
    {
        Runtime.Stop();
        painter.Dispose();
        if (running == this)
            running = null;
        Directory.Delete(dataFolder, recursive: true);
        sound.Dispose();
        log.Dispose();
    }

    bool IPlatform.Open(Uri address)
    {
        if (canOpenAddresses)
            openedAddresses.Add(address);
        return canOpenAddresses;
    }
}
