namespace Tervanholt.Engine;

/// <summary>
/// The pixels of every drawing that has some, within a budget in bytes: past it the images that went longest undrawn
/// are freed at once, and now and then those not drawn since the time before are freed whatever the budget.
/// </summary>
static class RasterCache
{
    const int SweepInterval = 300;

    // Two seconds at sixty frames: a picture drawn as recently as that stays even over the budget, so that looking
    // back and forth along a house does not draw its pictures anew.
    internal const int LeastFramesKept = 120;

    static readonly List<VectorArt> Loaded = [];
    static readonly List<VectorArt> LeftOut = [];
    static int framesSinceSweep;
    static bool sweepsAfterNextFrame;

    /// <summary>The frames drawn so far, which tell how lately each image was drawn.</summary>
    public static int frame { get; private set; }

    /// <summary>The bytes of every image that has been shown and is kept for drawing again.</summary>
    public static long imageBytes { get; set; }

    /// <inheritdoc cref="SpriteLibrary.imageBudget"/>
    public static long? budget { get; set; }

    static long imageBudget => budget ?? MemoryHousekeeping.pictureBytesKept;

    public static void Add(VectorArt art) => Loaded.Add(art);

    public static void Remove(VectorArt art) => Loaded.Remove(art);

    /// <summary>Frees every size of a picture once the frame under way, which may still draw from them, ends.</summary>
    public static void ReleaseAfterFrame(VectorArt art) => LeftOut.Add(art);

    /// <summary>Counts a drawn frame, and frees what it is time to free.</summary>
    public static void EndFrame()
    {
        var ended = frame++;
        foreach (var art in LeftOut)
            art.Release();
        LeftOut.Clear();
        if (imageBytes > imageBudget)
            KeepWithinBudget();
        if (++framesSinceSweep < SweepInterval && !sweepsAfterNextFrame)
            return;
        var drawnSince = sweepsAfterNextFrame ? ended : ended - SweepInterval;
        (framesSinceSweep, sweepsAfterNextFrame) = (0, false);
        for (var i = Loaded.Count - 1; i >= 0; i--)
            Loaded[i].Sweep(drawnSince);
    }

    /// <inheritdoc cref="SpriteLibrary.ReleaseUnused"/>
    public static void ReleaseUnused() => sweepsAfterNextFrame = true;

    /// <summary>Waits for every picture being drawn on other cores.</summary>
    public static void AwaitDrawing()
    {
        foreach (var art in Loaded)
            art.AwaitDrawn();
    }

    // What was drawn lately is kept over the budget, or a screen that needs more would draw its pictures anew each
    // frame.
    static void KeepWithinBudget()
    {
        while (imageBytes > imageBudget && FindLeastRecentlyDrawn() is { } art)
            art.FreeLeastRecentlyDrawn();
    }

    static VectorArt? FindLeastRecentlyDrawn()
    {
        var (found, oldest) = ((VectorArt?)null, frame - LeastFramesKept);
        foreach (var art in Loaded)
        {
            if (art.leastRecentlyShown is { } drawn && drawn < oldest)
                (found, oldest) = (art, drawn);
        }

        return found;
    }
}
