namespace Tervanholt.Engine;

/// <summary>
/// Keeps the game's memory from only ever growing. The game and the host report moments, and this decides what each
/// calls for: a collection, and of which generations; a trim of the native heap; a purge of what the graphics card
/// holds unused. What only the host can free, it asks of <see cref="host"/>.
/// </summary>
public static class MemoryHousekeeping
{
    // The young generations only: what a moment at rest has built is moved out of them.
    const int YoungGenerations = 1;

    static int framesSinceTrim;
    static int fullCollectionsAtTrim;

    static MemoryHousekeeping() => Runtime.stopped += Reset;

    public static HousekeepingSettings settings { get; set; } = new();

    /// <summary>Set by a host with a native heap or a graphics card to tidy; with none, only collections run.</summary>
    public static IHousekeepingHost? host { get; set; }

    /// <summary>The bytes of sprites' pixels kept off screen, unless the sprite library is told otherwise.</summary>
    public static long pictureBytesKept =>
        (long)settings.screensOfPicturesKept * Screen.width * Screen.height * sizeof(uint);

    /// <summary>
    /// A new scene is in place, and the one before it is garbage, while a loading screen still covers the frame.
    /// Collected in full and compacted now, its memory goes back to the system, instead of staying set aside for
    /// allocations that a screen at rest never makes; the next frame shown trims the native heap after it.
    /// </summary>
    public static void SceneReplaced() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>
    /// The game is at rest, and has built what will live on. Moving that out of the young generations now spares the
    /// collection that would otherwise do so, and take as long, in the middle of what the player does next.
    /// </summary>
    public static void AtRest() => GC.Collect(YoungGenerations, GCCollectionMode.Forced, blocking: true);

    /// <summary>The host has shown a frame.</summary>
    public static void FrameShown()
    {
        if (host is not { } tidier)
            return;

        tidier.PurgeUnusedGraphics(settings.keepUnusedOnCard);
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        if (++framesSinceTrim < settings.framesBetweenTrims && fullCollections == fullCollectionsAtTrim)
            return;

        (framesSinceTrim, fullCollectionsAtTrim) = (0, fullCollections);
        tidier.TrimNativeHeap();
    }

    static void Reset() => (host, settings, framesSinceTrim, fullCollectionsAtTrim) = (null, new(), 0, 0);
}
