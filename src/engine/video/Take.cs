using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>
/// One recording, from its start until it is cut. The main thread only copies a frame whenever the real clock calls for
/// one; if the encoder has fallen behind, the frame is left out and the game is not held up. A file that cannot be
/// written further is reported on the main thread, in a frame, for the take to be cut.
/// </summary>
sealed class Take
{
    const int FrameRate = 30;
    const int MostLines = 720;
    const int MostColumns = 2560;

    /// <summary>A longer wait for a frame, as when the window is minimised, is cut out of the film.</summary>
    const double LongestStall = 1;

    const int MostHeldSamples = 4 * AudioOutput.SampleRate * AudioOutput.Channels;

    readonly FrameGrabber grabber = new();
    readonly TakeEncoder encoder;
    readonly Lock soundGate = new();
    List<short> heardSound = [];
    double lastRealTime = Time.realTime;
    double seconds;
    int nextNumber;

    public Take(string file, Action<Take, Exception> interrupted)
    {
        this.file = file;
        encoder = new TakeEncoder(new FileDraft(file), FormatFor(Screen.size),
            failure => Scheduler.Post(() => interrupted(this, failure)));
        FramePainter.painted += Film;
        AudioOutput.mixed += Listen;
    }

    public string file { get; }

    public void Cut()
    {
        FramePainter.painted -= Film;
        AudioOutput.mixed -= Listen;
        grabber.Dispose();
        encoder.End(pictureCount: Math.Max(AdvanceClock(), nextNumber), SwapSound([]));
    }

    /// <summary>Blocks until the file of a take that was cut is in place, or throws what went wrong with it.</summary>
    public void AwaitFile() => encoder.work.GetAwaiter().GetResult();

    // Many players refuse an odd number of lines or columns.
    static VideoFormat FormatFor(Vector2 screen)
    {
        var scale = MathF.Min(1, MathF.Min(MostColumns / screen.X, MostLines / screen.Y));
        return new VideoFormat(Even(screen.X * scale), Even(screen.Y * scale), FrameRate);

        static int Even(float length) => Math.Max(2, (int)MathF.Round(length) / 2 * 2);
    }

    void Film(SKSurface screen)
    {
        var number = AdvanceClock();
        if (number < nextNumber || encoder.TakeSpareShot() is not { } shot)
            return;

        grabber.Copy(screen, shot.picture);
        (shot.number, shot.sound) = (number, SwapSound(shot.sound));
        nextNumber = number + 1;
        encoder.Add(shot);
    }

    /// <summary>Returns the number of the picture that is due now.</summary>
    int AdvanceClock()
    {
        seconds += Math.Min(Time.realTime - lastRealTime, LongestStall);
        lastRealTime = Time.realTime;
        return (int)(seconds * FrameRate);
    }

    // Runs on the sound device's thread.
    void Listen(ReadOnlySpan<float> samples)
    {
        lock (soundGate)
        {
            if (heardSound.Count >= MostHeldSamples)
                return;

            foreach (var sample in samples)
                heardSound.Add((short)(sample * short.MaxValue));
        }
    }

    List<short> SwapSound(List<short> spare)
    {
        spare.Clear();
        lock (soundGate)
            (spare, heardSound) = (heardSound, spare);
        return spare;
    }
}
