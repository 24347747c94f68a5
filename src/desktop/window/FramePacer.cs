using System.Diagnostics;

namespace Tervanholt.Desktop;

/// <summary>
/// Times the frames, and holds them to the display's rate where showing a picture does not wait for it.
/// </summary>
sealed class FramePacer
{
    // Slightly ahead of the display, so that where showing a picture does wait, this never sleeps as well.
    const double Lead = 0.98;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double nextFrameDue;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        var previous = frameStart;
        frameStart = clock.Elapsed.TotalSeconds;
        return frameStart - previous;
    }

    public void AwaitNextFrame(float refreshRate)
    {
        var now = clock.Elapsed.TotalSeconds;
        nextFrameDue = Math.Max(nextFrameDue + Lead / refreshRate, now);
        if (nextFrameDue > now)
            SDL_DelayNS((ulong)TimeSpan.FromSeconds(nextFrameDue - now).TotalNanoseconds);
    }
}
