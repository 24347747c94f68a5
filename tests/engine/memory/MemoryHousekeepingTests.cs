namespace Tervanholt.Engine.Tests;

/// <summary>Which moments lead to which housekeeping, and how often the host is asked to tidy.</summary>
public sealed class MemoryHousekeepingTests : IDisposable
{
    // Room for what the test itself allocates, so that no collection of the runtime's own falls among the frames.
    const long AllocationsWithoutCollection = 4 << 20;

    readonly HeadlessHost host = new();
    readonly CountingHost tidier = new();

    public MemoryHousekeepingTests() => MemoryHousekeeping.host = tidier;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryFrameShownPurgesTheCardAndTheHeapIsTrimmedAtTheCadenceAfterCatchingUp()
    {
        var keep = TimeSpan.FromMilliseconds(40);
        MemoryHousekeeping.settings = new HousekeepingSettings { framesBetweenTrims = 3, keepUnusedOnCard = keep };
        var trimmedAfter = new List<int>();
        // A full collection that no frame has seen yet, which the first frame trims after.
        GC.Collect();
        Assert.True(GC.TryStartNoGCRegion(AllocationsWithoutCollection));
        try
        {
            for (var frame = 1; frame <= 7; frame++)
            {
                var trims = tidier.trims;
                MemoryHousekeeping.FrameShown();
                if (tidier.trims > trims)
                    trimmedAfter.Add(frame);
            }
        }
        finally
        {
            GC.EndNoGCRegion();
        }

        Assert.Equal([1, 4, 7], trimmedAfter);
        Assert.Equal((7, keep), (tidier.purges, tidier.lastKept));
    }

    [Fact]
    public void AReplacedSceneIsCollectedInFullAndCompactedAndTheNextFrameTrimsTheHeap()
    {
        MemoryHousekeeping.settings = new HousekeepingSettings { framesBetweenTrims = int.MaxValue };
        MemoryHousekeeping.FrameShown();
        var (trims, lastFull) = (tidier.trims, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

        MemoryHousekeeping.SceneReplaced();
        var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(full.Index > lastFull && full.Compacted && full.Generation == GC.MaxGeneration);
        Assert.Equal(trims, tidier.trims);

        MemoryHousekeeping.FrameShown();
        Assert.Equal(trims + 1, tidier.trims);
    }

    // The runtime may take a collection that it is asked for further, into the oldest generation, when that is due.
    [Fact]
    public void RestingCollectsTheYoungGenerationsAndAsksNothingOfTheHost()
    {
        var youngCollections = GC.CollectionCount(1);
        MemoryHousekeeping.AtRest();

        Assert.True(GC.CollectionCount(1) > youngCollections);
        Assert.Equal((0, 0), (tidier.trims, tidier.purges));
    }

    [Fact]
    public void TheEndOfARunForgetsTheHostAndTheSettings()
    {
        MemoryHousekeeping.settings = new HousekeepingSettings { framesBetweenTrims = 1 };
        host.Restart();
        MemoryHousekeeping.FrameShown();

        Assert.Null(MemoryHousekeeping.host);
        Assert.Equal(new HousekeepingSettings(), MemoryHousekeeping.settings);
        Assert.Equal((0, 0), (tidier.trims, tidier.purges));
    }

    sealed class CountingHost : IHousekeepingHost
    {
        public int trims { get; private set; }
        public int purges { get; private set; }
        public TimeSpan lastKept { get; private set; }

        public void TrimNativeHeap() => trims++;

        public void PurgeUnusedGraphics(TimeSpan unusedFor) => (purges, lastKept) = (purges + 1, unusedFor);
    }
}
