namespace Tervanholt.Engine;

/// <summary>
/// What only the host can free: the native heap that it allocates from, and what its graphics context keeps on the
/// card. <see cref="MemoryHousekeeping"/> decides when.
/// </summary>
public interface IHousekeepingHost
{
    /// <summary>Hands what the native heap holds free back to the system, without holding up the frame.</summary>
    void TrimNativeHeap();

    /// <summary>Frees what the graphics card holds and no frame has drawn for so long, where there is a card.</summary>
    void PurgeUnusedGraphics(TimeSpan unusedFor);
}
